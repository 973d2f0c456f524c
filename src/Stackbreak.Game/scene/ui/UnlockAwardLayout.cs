using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The unlock award: one box with two pages. The merge page holds the three cards (the two of
/// the previous level that slide together, the new turret's, with its model turning over it)
/// and the confirm button; the award page the single award and the triple one for a video.
/// </summary>
internal static class UnlockAwardLayout
{
    private static readonly Vector2 BoxSize = new(660f, 800f);
    private const float BoxY = -180f;
    private static readonly Vector2 SlideCardSize = new(200f, 340f);
    private static readonly Vector2 NewCardSize = new(360f, 440f);

    // The model's size on the stage; it stands at the panel's turretPos, and the new turret's
    // card is laid around it, the name under its feet.
    private const float ModelScale = 0.36f;
    private const float CardCentreAboveFeet = 50f;

    public static UI_UnlockAward Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_UnlockAward", canvas, BoxSize, BoxY, null, out RectTransform root);
        var award = root.GameObject.AddComponent<UI_UnlockAward>();
        award.modelScale = ModelScale;
        BuildMergePage(award, box.Transform);
        BuildAwardPage(award, box.Transform);
        award.m_Retrun_Btn_Obj = Hidden(DialogFrame.CloseCross("m_Retrun_Btn_Obj", box.Transform));
        return award;
    }

    private static void BuildMergePage(UI_UnlockAward award, Transform box)
    {
        RectTransform page = Fill("m_Unlock_Panel_Obj", box);
        award.m_Unlock_Panel_Obj = page.GameObject;
        Label("lab_unlock_title", DialogFrame.Ribbon(page.Transform, BoxSize.X).Transform, Center, Vector2.Zero, new Vector2(BoxSize.X * 0.7f, 60f), 36f, Color.White);

        RectTransform list = Node("m_Turret_List_Obj", page.Transform, Center, ListPlace(award.turretPos), NewCardSize);
        award.m_Turret_List_Obj = list.GameObject;
        SlideCard(list.Transform, "m_Turret_Item_0");
        SlideCard(list.Transform, "m_Turret_Item_1");
        NewCard(list.Transform);

        award.m_Confirm_Btn_Obj = DialogFrame.Wide("m_Confirm_Btn_Obj", page.Transform, new Vector2(0f, 80f), 320f, UiLook.Green, "lab_unlock_confirm").GameObject;
        // The model belongs to the merge scene: the award page, shown instead, does not show it.
        award.m_Model_Tra = OtherCameraScene.View(page.Transform, "UI_UnlockAward").Stage!;
    }

    // A card of the previous level: 0 frame, 1 level badge (child 0 its text).
    private static void SlideCard(Transform list, string name)
    {
        RectTransform card = Node(name, list, Center, Vector2.Zero, SlideCardSize);
        Picture(Node("m_Frame_Img", card.Transform, Center, Vector2.Zero, SlideCardSize), UiLook.Tile, Color.White);
        // The badge at the top, above the model the two cards slide over.
        LevelBadge(card.Transform, new Vector2(0f, -44f), UiLook.BlueDark, Top);
    }

    // The new turret's card: 0 glow, 1 frame, 2 the "new" mark, 3 name, 4 level badge (child 0 its text).
    private static void NewCard(Transform list)
    {
        RectTransform card = Node("m_Turret_Item_2", list, Center, Vector2.Zero, NewCardSize);
        Pulse(Picture("m_Glow_Img", card.Transform, Center, new Vector2(0f, 40f), NewCardSize + new Vector2(120f, 80f), UiLook.Glow, UiLook.Gold), 1.06f, loop: true);
        Picture(Node("m_Frame_Img", card.Transform, Center, Vector2.Zero, NewCardSize), UiLook.Tile, Color.White);
        Picture("m_New_Img", card.Transform, TopRight, new Vector2(-34f, -34f), new Vector2(44f, 44f), UiIcons.Upgrade, Color.White);
        Words("m_Name_Text", card.Transform, Bottom, new Vector2(0f, 34f), new Vector2(NewCardSize.X - 30f, 50f), 34f, UiLook.Gold);
        LevelBadge(card.Transform, new Vector2(44f, -44f), UiLook.Orange, TopLeft);
    }

    private static void LevelBadge(Transform card, Vector2 position, Color color, Vector2? anchor = null)
    {
        RectTransform badge = Node("m_Level_Obj", card, anchor ?? Center, position, new Vector2(72f, 72f));
        Picture(badge, UiLook.Round, color);
        Words("m_Level_Text", badge.Transform, Center, Vector2.Zero, new Vector2(60f, 48f), 34f, Color.White);
    }

    private static void BuildAwardPage(UI_UnlockAward award, Transform box)
    {
        RectTransform page = Hidden(Fill("m_Award_Panel_Obj", box));
        award.m_Award_Panel_Obj = page.GameObject;
        Label("lab_unlock_award", DialogFrame.Ribbon(page.Transform, BoxSize.X).Transform, Center, Vector2.Zero, new Vector2(BoxSize.X * 0.7f, 60f), 36f, Color.White);

        award.m_Award_Item_Obj = AwardItem(page.Transform, "m_Award_Item_Obj", -150f, "m_Award_Img_Obj", "m_Award_Info_Text", out award.m_Award_Img_Obj, out award.m_Award_Info_Text);
        award.m_DoubleAward_Item_Obj = AwardItem(page.Transform, "m_DoubleAward_Item_Obj", 150f, "m_DoubleAward_Img_Obj", "m_DoubleAward_Info_Text", out award.m_DoubleAward_Img_Obj, out award.m_DoubleAward_Info_Text);
        Picture("m_Triple_Img", award.m_DoubleAward_Item_Obj.Transform, TopRight, new Vector2(-20f, -20f), new Vector2(70f, 44f), UiLook.Face(UiLook.Red), UiLook.FaceTint(UiLook.Red));
        Words("m_Triple_Text", award.m_DoubleAward_Item_Obj.Transform, TopRight, new Vector2(-20f, -20f), new Vector2(64f, 40f), 28f, Color.White).Content = "x3";

        award.m_Draw_Btn_Obj = DialogFrame.Wide("m_Draw_Btn_Obj", award.m_Award_Item_Obj.Transform, new Vector2(0f, -110f), 270f, UiLook.Blue, "lab_unlock_draw").GameObject;
        award.m_DoubleDraw_Btn_Obj = DialogFrame.WideVideo("m_DoubleDraw_Btn_Obj", award.m_DoubleAward_Item_Obj.Transform, new Vector2(0f, -110f), 270f, UiLook.Green, "lab_unlock_triple").GameObject;
    }

    private static GameObject AwardItem(Transform page, string name, float x, string iconName, string textName, out GameObject icon, out Text text)
    {
        RectTransform item = Node(name, page, Center, new Vector2(x, 40f), new Vector2(270f, 340f));
        Picture(item, UiLook.Tile, Color.White);
        icon = Picture(iconName, item.Transform, Center, new Vector2(0f, 60f), new Vector2(150f, 150f), null, Color.White).GameObject;
        text = Words(textName, item.Transform, Bottom, new Vector2(0f, 70f), new Vector2(246f, 110f), 30f, UiLook.Gold);
        return item.GameObject;
    }

    // The list sits where the card around the model goes, its centre a little above the model's
    // feet on the canvas (the name goes under the model), as an offset from the box's centre.
    private static Vector2 ListPlace(Vector3 turretPos)
    {
        Vector2 feet = OtherCameraScene.CanvasPoint(turretPos);
        var boxCentre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f + BoxY);
        return feet - boxCentre + new Vector2(0f, CardCentreAboveFeet);
    }
}
