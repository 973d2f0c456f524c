/*
 * Builds the festival task window and the rows of its list. Build frames the window, links it to
 * the top and bottom bars and fills in the header, then creates the scrolling list with one first
 * row. Row is the single place where a row is put together: Build calls it directly for that first
 * row, and the registered template calls it for further ones. The bars must already stand under
 * the canvas when Build runs.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The festival's ladder between the bars: what it counts, then one row per level threshold in a scrolling list.</summary>
internal static class FestivalTaskLayout
{
    /// <summary>
    /// The key the row template is registered under; a lookup has to use the same one.
    /// </summary>
    public const string ItemTemplate = "UI/FestivalTask/Item";

    private static readonly Vector2 RowSize = new(640f, 112f);
    /// <summary>
    /// Shared by the claim button, the tick and the marker, so the tick takes exactly the button's
    /// place and the marker follows when the button moves.
    /// </summary>
    private static readonly Vector2 ButtonPlace = new(232f, 0f);
    private static readonly Vector2 ButtonSize = new(150f, 68f);

    public static UI_FestivalTask Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_FestivalTask", canvas, GoalListParts.WindowSize, GoalListParts.WindowY, "lab_festival_title", out RectTransform root);
        var festival = root.GameObject.AddComponent<UI_FestivalTask>();
        // Finds the bars by name under the canvas; a bar that is not there yet leaves its
        // reference null.
        GoalListParts.AttachBars(festival, canvas);

        Picture("m_Festival_Img", box.Transform, TopLeft, new Vector2(78f, -118f), new Vector2(76f, 76f), UiIcons.FestivalGold, Color.White);
        festival.m_Name_Text = Words("m_Name_Text", box.Transform, Top, new Vector2(40f, -100f), new Vector2(520f, 40f), 30f, UiLook.Gold);
        festival.m_Name_Text.Alignment = Alignment.MiddleLeft;
        festival.m_Info_Text = Words("m_Info_Text", box.Transform, Top, new Vector2(40f, -140f), new Vector2(520f, 36f), 24f, UiLook.Cream);
        festival.m_Info_Text.Alignment = Alignment.MiddleLeft;

        // The view is as wide as a row, so rows fill it from side to side. The view object itself
        // is not needed, only the container.
        festival.m_Task_Content_Tra = GoalListParts.ScrollList("m_Task_Page_Obj", "m_Task_Content_Tra", box.Transform, new Vector2(0f, -66f), new Vector2(RowSize.X, 638f), out _);
        // The container's first child is the row every other row is built like.
        Row(festival.m_Task_Content_Tra);
        // The factory builds its row with no parent, so the row still has to be put into a list.
        festival.m_Item_Prefab = Templates.Register(ItemTemplate, () => Row(null).GameObject);

        festival.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return festival;
    }

    /// <summary>One threshold: the level it asks for, the way there, its award, and the claim button or the tick.</summary>
    public static UI_FestivalTask_Item Row(Transform? list)
    {
        RectTransform row = RectTransform.Create("UI_FestivalTask_Item", list);
        row.SizeDelta = RowSize;
        Picture(row, UiLook.Tile, Color.White);
        var item = row.GameObject.AddComponent<UI_FestivalTask_Item>();
        item.m_Level_Text = Words("m_Level_Text", row.Transform, Center, new Vector2(-150f, 24f), new Vector2(300f, 40f), 30f, UiLook.Gold);
        item.m_Level_Text.Alignment = Alignment.MiddleLeft;
        // The bar only displays progress: GoalListParts.Bar makes it non-interactive and returns
        // the text lying over it.
        item.m_Achieve_Slider = GoalListParts.Bar("m_Achieve_Slider", row.Transform, new Vector2(-160f, -24f), new Vector2(280f, 32f), "m_Progress_Text", out item.m_Progress_Text);
        // Wide enough for a turret's name, which a turret award shows in place of an amount.
        item.m_Award_Img = Picture("m_Award_Img", row.Transform, Center, new Vector2(70f, 14f), new Vector2(62f, 62f), null, Color.White);
        item.m_AwardNum_Text = Words("m_AwardNum_Text", row.Transform, Center, new Vector2(70f, -32f), new Vector2(170f, 36f), 22f, UiLook.Gold);
        item.m_Draw_Btn_Obj = GoalListParts.ClaimButton(row.Transform, ButtonPlace, ButtonSize, UI_FestivalTask_Item.ClaimKey, out item.m_Draw_Text);

        // Covers the same area as the claim button and starts hidden, so a new row shows the
        // button first.
        RectTransform tick = Node("m_Tick_Img_Obj", row.Transform, Center, ButtonPlace, ButtonSize);
        Picture("m_Tick_Img", tick.Transform, Left, new Vector2(24f, 0f), new Vector2(48f, 48f), UiIcons.Check, Color.White);
        item.m_Tick_Text = Words(UI_FestivalTask_Item.ClaimedKey, tick.Transform, Center, new Vector2(26f, 0f), new Vector2(96f, 40f), 26f, UiLook.GreenLight);
        item.m_Tick_Img_Obj = Hidden(tick.GameObject);

        // Created after the button so that it draws over it. Its centre comes to (232 + 75 - 8, 0
        // + 34 - 8) = (299, 26).
        item.m_PromptDraw_Obj = GoalListParts.ClaimMarker(row.Transform, ButtonPlace, ButtonSize);
        // Binding inside Row gives each built row a click handler on its own item, whether Build
        // or the template asked for it.
        ButtonBinding.Bind(item.m_Draw_Btn_Obj, item.OnClick_Draw_Btn);
        return item;
    }
}
