/*
 * Builds the bar along the canvas's bottom edge and returns its component with its references set.
 * Build lays out an upper line, with the gold counter and the buy button, and a tab strip below
 * it, where Tab creates each tab from its column number. Two sets of controls share their places:
 * the close button lies on the buy button, and two festival tabs lie on the four usual ones. The
 * festival tabs and the gain notice start hidden.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The bottom bar: the gold counter with its gain notice, the buy-turret button and the tabs.</summary>
internal static class BottomBarLayout
{
    public static UI_Bottom Build(Transform canvas)
    {
        RectTransform root = RectTransform.Create("UI_Bottom", canvas);
        // The anchors span the canvas's bottom edge, so the width follows the canvas: a SizeDelta
        // of 0 in x adds nothing to it, while y gives a fixed height of 250.
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = new Vector2(1f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(0f, 250f);
        // Catches the pointer, so a press between two tabs does not reach what lies behind the
        // strip.
        Picture(Node("m_Tabs_BG", root.Transform, Bottom, new Vector2(0f, 60f), new Vector2(720f, 120f)), null,
            UiLook.BarShade with { A = 0.85f }, catchesPointer: true);
        var bottom = root.GameObject.AddComponent<UI_Bottom>();

        bottom.m_GoldNum_Text = Counter("m_Gold_Obj", root.Transform, Bottom, new Vector2(-200f, 182f), 250f, "m_Gold_Img", UiIcons.Gold, "m_GoldNum_Text", UiLook.Gold, out bottom.m_Gold_Img);
        // Counter returns only the text, so the counter's object is reached as the text's parent.
        // This holds only while Counter puts the text directly under that node.
        bottom.m_Gold_Obj = bottom.m_GoldNum_Text.Transform.Parent!.GameObject;

        // Shares the counter's x and sits 234 - 182 = 52 above it, so the two must be moved
        // together.
        RectTransform gain = Node("m_AddGold_Obj", root.Transform, Bottom, new Vector2(-200f, 234f), new Vector2(230f, 44f));
        bottom.m_AddGold_Img = Picture("m_AddGold_Img", gain.Transform, Left, new Vector2(22f, 0f), new Vector2(36f, 36f), UiIcons.Gold, Color.White);
        bottom.m_AddGoldNum_Text = Words("m_AddGoldNum_Text", gain.Transform, Center, new Vector2(20f, 0f), new Vector2(180f, 40f), 28f, UiLook.Gold);
        // Next to its coin, however short the amount.
        bottom.m_AddGoldNum_Text.Alignment = Alignment.MiddleLeft;
        bottom.m_AddGold_Obj = Hidden(gain).GameObject;

        Button buy = Button("m_BuyTurret_Btn_Obj", root.Transform, Bottom, new Vector2(150f, 182f), new Vector2(300f, 88f), UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        // Has no sprite yet, as the turret on offer is not known at build time.
        bottom.m_BuyTurret_Img = Picture("m_BuyTurret_Img", buy.Transform, Left, new Vector2(46f, 6f), new Vector2(62f, 62f), null, Color.White);
        bottom.m_BuyTurretLevel_Text = Words("m_BuyTurretLevel_Text", buy.Transform, Left, new Vector2(46f, -28f), new Vector2(60f, 24f), 20f, Color.White);
        Label("lab_bottom_buy", buy.Transform, Center, new Vector2(40f, 18f), new Vector2(180f, 32f), 26f, Color.White);
        bottom.m_Price_Img = Picture("m_Price_Img", buy.Transform, Center, new Vector2(-22f, -18f), new Vector2(30f, 30f), UiIcons.Gold, Color.White);
        bottom.m_BuyPrice_Text = Words("m_BuyPrice_Text", buy.Transform, Center, new Vector2(52f, -18f), new Vector2(130f, 32f), 26f, UiLook.Gold);
        bottom.m_BuyTurret_Btn_Obj = buy.GameObject;

        // Same place and size as the buy button, so only one of the two should be shown at a time.
        // Build itself hides neither.
        Button close = Button("m_CloseUI_Btn_Obj", root.Transform, Bottom, new Vector2(150f, 182f), new Vector2(300f, 88f), UiLook.Face(UiLook.Red), UiLook.FaceTint(UiLook.Red));
        Label("lab_common_close", close.Transform, Center, Vector2.Zero, new Vector2(260f, 60f), 32f, Color.White);
        bottom.m_CloseUI_Btn_Obj = close.GameObject;

        bottom.m_Upgrade_Btn_Obj = Tab("m_Upgrade_Btn_Obj", root.Transform, 0, 4, UiIcons.Upgrade, "m_Upgrade_Info_Obj", "lab_bottom_upgrade", true, out bottom.m_Upgrade_Info_Obj);
        bottom.m_TurretShop_Btn_Obj = Tab("m_TurretShop_Btn_Obj", root.Transform, 1, 4, UiIcons.Turret, "m_TurretShop_Info_Obj", "lab_bottom_turretshop", true, out bottom.m_TurretShop_Info_Obj);
        bottom.m_Achieve_Btn_Obj = Tab("m_Achieve_Btn_Obj", root.Transform, 2, 4, UiIcons.Trophy, "m_Achieve_Info_Obj", "lab_bottom_achieve", true, out bottom.m_Achieve_Info_Obj);
        bottom.m_Shop_Btn_Obj = Tab("m_Shop_Btn_Obj", root.Transform, 3, 4, UiIcons.Shop, "m_Shop_Info_Obj", "lab_bottom_shop", false, out bottom.m_Shop_Info_Obj);
        // Two columns instead of four, so this pair fills the whole strip. It starts hidden
        // because it would cover the four tabs above.
        bottom.m_FestivalTask_Btn_Obj = Hidden(Tab("m_FestivalTask_Btn_Obj", root.Transform, 0, 2, UiIcons.FestivalTask, "m_FestivalTask_Info_Obj", "lab_bottom_festivaltask", false, out bottom.m_FestivalTask_Info_Obj));
        bottom.m_CloseFestival_Btn_Obj = Hidden(Tab("m_CloseFestival_Btn_Obj", root.Transform, 1, 2, UiIcons.Home, "m_CloseFestival_Info_Obj", "lab_bottom_closefestival", false, out bottom.m_CloseFestival_Info_Obj));
        return bottom;
    }

    // A tab: child 0 the red dot (first three only), then the label whose child 0 is the highlight.
    private static GameObject Tab(string name, Transform parent, int column, int columns, Sprite icon, string infoName, string caption, bool hasDot, out GameObject info)
    {
        // The strip is 720 wide and centred on x = 0. With four columns a tab gets 180, so column
        // 0 is centred at -270 and column 3 at 270; with two columns the centres are -180 and 180.
        // The button is 12 narrower than its column, which leaves the gap between tabs.
        float width = 720f / columns;
        Button tab = Button(name, parent, Bottom, new Vector2(-360f + width * (column + 0.5f), 60f), new Vector2(width - 12f, 110f), UiLook.TabFace, Color.White);
        // Must come before the label: the dot takes child 0 and moves the label to child 1.
        // Without a dot the label itself is child 0.
        if (hasDot) RedDot("m_RedDot_Obj", tab.Transform, new Vector2(-16f, -14f));
        RectTransform label = Node(infoName, tab.Transform, Bottom, new Vector2(0f, 22f), new Vector2(width - 20f, 34f));
        // Created before the caption to stay the label's child 0, and hidden until the tab is
        // selected.
        Hidden(Picture("m_Select_Img", label.Transform, Bottom, new Vector2(0f, -8f), new Vector2(width - 40f, 6f), null, UiLook.Gold));
        Label(caption, label.Transform, Center, Vector2.Zero, new Vector2(width - 20f, 34f), 24f, Color.White);
        Picture("m_Icon_Img", tab.Transform, Center, new Vector2(0f, 16f), new Vector2(56f, 56f), icon, Color.White);
        // Hands out the label node rather than the caption, so the highlight can be reached from
        // it.
        info = label.GameObject;
        return tab.GameObject;
    }
}
