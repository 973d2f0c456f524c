/*
 * Builds the goals window as a tree of UI nodes and stores the pieces in fields of the UI_Achieve
 * component it returns. Build makes the frame and bars first, then the tabs, the two lists and
 * their first rows, and last the close cross and the tap-catching overlay, which must come after
 * the rest to lie over it. Row serves both as the first child of each list and, without a parent,
 * as the body of the registered item template, so a change there reaches all rows alike.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The goals window between the bars: two page tabs (daily tasks, achievements) over a scrolling
/// list of goal rows each, and the overlay that holds taps off while a claimed row slides.
/// </summary>
internal static class AchieveLayout
{
    /// <summary>
    /// The path the row template is registered under. Build does the registering, so the path leads
    /// to nothing from here until Build has run.
    /// </summary>
    public const string ItemTemplate = "UI/Achieve/Item";

    private static readonly Vector2 RowSize = new(640f, 124f);
    private static readonly Vector2 TabSize = new(300f, 72f);
    /// <summary>
    /// One place and size for both the claim button and its marker, so the two stay aligned when
    /// either value changes.
    /// </summary>
    private static readonly Vector2 ButtonPlace = new(232f, 0f);
    private static readonly Vector2 ButtonSize = new(150f, 72f);

    public static UI_Achieve Build(Transform canvas)
    {
        // The component goes on the root, while the visible pieces hang on the box inside it.
        RectTransform box = DialogFrame.Build("UI_Achieve", canvas, GoalListParts.WindowSize, GoalListParts.WindowY, "lab_achieve_title", out RectTransform root);
        var achieve = root.GameObject.AddComponent<UI_Achieve>();
        GoalListParts.AttachBars(achieve, canvas);

        // Tabs 300 wide at 155 either side of the middle leave a gap of 10 between them.
        achieve.m_TaskPage_Btn_Obj = PageTab("m_TaskPage_Btn_Obj", box.Transform, -155f, "lab_achieve_tasks");
        achieve.m_AchievePage_Btn_Obj = PageTab("m_AchievePage_Btn_Obj", box.Transform, 155f, "lab_achieve_achievements");

        // Both pages fill the same rectangle, so changing page means showing one and hiding the
        // other.
        Vector2 listPlace = new(0f, -60f), listSize = new(RowSize.X, 650f);
        // The returned transform is the container that takes the rows; the out value is the page
        // object around it, the one to show or hide.
        achieve.m_Task_Content_Tra = GoalListParts.ScrollList("m_Task_Page_Obj", "m_Task_Content_Tra", box.Transform, listPlace, listSize, out achieve.m_Task_Page_Obj);
        achieve.m_Achieve_Content_Tra = GoalListParts.ScrollList("m_Achieve_Page_Obj", "m_Achieve_Content_Tra", box.Transform, listPlace, listSize, out achieve.m_Achieve_Page_Obj);
        // Each container's first child is the row every other row is built like.
        Row(achieve.m_Task_Content_Tra);
        Row(achieve.m_Achieve_Content_Tra);
        // The lambda builds a fresh row with no parent each time it is called.
        achieve.m_Item_Prefab = Templates.Register(ItemTemplate, () => Row(null).GameObject);
        // Leaves the tasks page as the one showing at first. Both tabs' highlights are still
        // hidden at this point.
        Hidden(achieve.m_Achieve_Page_Obj);

        achieve.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        // Over everything else in the window, nearly clear.
        achieve.m_Panel_Obj = Hidden(Picture(Fill("m_Panel_Obj", box.Transform), null, UiLook.Veil with { A = 0.01f }, catchesPointer: true)).GameObject;
        return achieve;
    }

    // Child 0 the highlight of the page shown, child 1 the red dot, then the caption.
    private static GameObject PageTab(string name, Transform box, float x, string caption)
    {
        Button tab = Button(name, box, Top, new Vector2(x, -112f), TabSize, UiLook.Face(UiLook.InkLight), UiLook.FaceTint(UiLook.InkLight));
        Hidden(Picture(Fill("m_Select_Img", tab.Transform), UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange)));
        RedDot("m_RedDot_Obj", tab.Transform, new Vector2(-10f, -10f));
        // The caption's box is 270 by 56, which keeps 15 units clear at each side and 8 above and
        // below.
        Label(caption, tab.Transform, Center, Vector2.Zero, TabSize - new Vector2(30f, 16f), 30f, Color.White);
        return tab.GameObject;
    }

    /// <summary>One goal: what it counts, its title and progress, its award and the claim button.</summary>
    public static UI_Achieve_Item Row(Transform? list)
    {
        RectTransform row = RectTransform.Create("UI_Achieve_Item", list);
        row.SizeDelta = RowSize;
        Picture(row, UiLook.Tile, Color.White);
        var item = row.GameObject.AddComponent<UI_Achieve_Item>();
        // Made before the icon at the same centre so that it lies behind it. Its left edge is at
        // -266 - 44 = -310, 10 units inside the row.
        Picture("m_TagBack_Img", row.Transform, Center, new Vector2(-266f, 0f), new Vector2(88f, 88f), UiLook.Round, UiLook.InkLight);
        item.m_Tag_Img = Picture("m_Tag_Img", row.Transform, Center, new Vector2(-266f, 0f), new Vector2(72f, 72f), null, Color.White);
        item.m_Achieve_Name_Text = Words("m_Achieve_Name_Text", row.Transform, Center, new Vector2(-92f, 28f), new Vector2(250f, 42f), 28f, UiLook.Cream);
        item.m_Achieve_Name_Text.Alignment = Alignment.MiddleLeft;
        // Shares the title's centre and width, so both run from -217 to 33 and line up on the
        // left.
        item.m_Achieve_Slider = GoalListParts.Bar("m_Achieve_Slider", row.Transform, new Vector2(-92f, -24f), new Vector2(250f, 34f), "m_Achieve_Progress_Text", out item.m_Achieve_Progress_Text);
        item.m_Award_Img = Picture("m_Award_Img", row.Transform, Center, new Vector2(88f, 14f), new Vector2(64f, 64f), null, Color.White);
        item.m_AwardNum_Text = Words("m_AwardNum_Text", row.Transform, Center, new Vector2(88f, -36f), new Vector2(120f, 30f), 22f, UiLook.Gold);
        item.m_Draw_Btn_Obj = GoalListParts.ClaimButton(row.Transform, ButtonPlace, ButtonSize, UI_Achieve_Item.ClaimKey, out item.m_Draw_Text);
        item.m_PromptDraw_Obj = GoalListParts.ClaimMarker(row.Transform, ButtonPlace, ButtonSize);
        // Comes after the button is stored, and binds to this row's own item, so a tap claims the
        // goal of the row it was made on.
        ButtonBinding.Bind(item.m_Draw_Btn_Obj, item.OnClick_Draw_Btn);
        return item;
    }
}
