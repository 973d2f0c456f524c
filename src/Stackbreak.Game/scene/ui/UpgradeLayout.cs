/*
 * Builds the upgrade panel's node tree in code and wires the nodes into the components that drive
 * it. UiScene calls Build while the canvas root is still inactive and stores the returned panel in
 * its slot. Build makes the tab sheet, registers Row as the maker of the row template, and places
 * one instance in the list. Row lays out the texts, buttons and notice, then hands them to a
 * UI_Upgrade_Item through its fields.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The upgrades: one row per upgrade with its name, level and effect now → next, and on the
/// right its gold, jewel and ad buttons, or the maximum-level notice in their place.
/// </summary>
internal static class UpgradeLayout
{
    private const string ItemPath = "UI/Upgrade/UI_Upgrade_Item";
    private const float RowHeight = 124f;
    private static readonly Vector2 SmallButton = new(96f, 96f);

    public static UI_Upgrade Build(Transform canvas)
    {
        var upgrade = TabSheet.Build<UI_Upgrade>("UI_Upgrade", canvas, "lab_upgrade_title", "m_UpgradeList_Tra", out ScrollRect scroll, out RectTransform list);
        upgrade.m_Scroll_Rect = scroll;
        upgrade.m_UpgradeList_Tra = list.Transform;
        upgrade.m_MaxLevel_Color = UiLook.Gold;
        upgrade.m_Item_Template = Templates.Register(ItemPath, Row);
        // Puts a first row under the canvas during the build, before UiScene activates the root
        // and the hub collects the labels.
        upgrade.m_Item_Template.Instantiate(list.Transform);
        return upgrade;
    }

    private static GameObject Row()
    {
        RectTransform row = TabSheet.Row("UI_Upgrade_Item", RowHeight);
        Transform t = row.Transform;
        Picture("m_Icon_Img", t, Left, new Vector2(42f, 0f), new Vector2(64f, 64f), UiIcons.Upgrade, Color.White);
        Text name = Words("m_Name_Text", t, TopLeft, new Vector2(194f, -26f), new Vector2(220f, 40f), 28f, UiLook.Cream);
        name.Alignment = Alignment.MiddleLeft;
        Text level = Words("m_Level_Text", t, TopLeft, new Vector2(194f, -60f), new Vector2(220f, 32f), 26f, UiLook.Gold);
        level.Alignment = Alignment.MiddleLeft;
        // Offsets are to the centre of each box: 134 - 100 / 2 = 84, the same left edge as the
        // name and level (194 - 220 / 2). This text ends at 184, the arrow spans 186 to 210 and
        // the next value starts at 212, so widening one means moving the others.
        Text now = Words("m_CurForce_Text", t, TopLeft, new Vector2(134f, -96f), new Vector2(100f, 32f), 24f, Color.White);
        now.Alignment = Alignment.MiddleLeft;
        GameObject arrow = Picture("m_Next_Obj", t, TopLeft, new Vector2(198f, -96f), new Vector2(24f, 20f), UiIcons.Arrow, Color.White).GameObject;
        Text next = Words("m_NextForce_Text", t, TopLeft, new Vector2(262f, -96f), new Vector2(100f, 32f), 24f, Color.White);
        next.Alignment = Alignment.MiddleLeft;

        // Child 0 of the gold and of the jewel button shows the price.
        Button gold = Button("m_GoldUpgrade_Btn_Obj", t, Right, new Vector2(-268f, 0f), new Vector2(112f, 96f), UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        // Created before the coin picture so that it comes first among the two; swapping the lines
        // would break the child 0 rule.
        Words("m_GoldPrice_Text", gold.Transform, Center, new Vector2(0f, -24f), new Vector2(102f, 36f), 28f, Color.White);
        Picture("m_Gold_Img", gold.Transform, Center, new Vector2(0f, 18f), new Vector2(44f, 44f), UiIcons.Gold, Color.White);
        Button jewel = Button("m_JewelUpgrade_Btn_Obj", t, Right, new Vector2(-158f, 0f), SmallButton, UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        Words("m_JewelPrice_Text", jewel.Transform, Center, new Vector2(0f, -24f), new Vector2(86f, 36f), 28f, Color.White);
        Picture("m_Jewel_Img", jewel.Transform, Center, new Vector2(0f, 18f), new Vector2(44f, 44f), UiIcons.Jewel, Color.White);
        // Orange has a kit face, so FaceTint returns white; pass the same colour to both calls, or
        // face and tint no longer match.
        Button free = Button("m_FreeUpgrade_Btn_Obj", t, Right, new Vector2(-56f, 0f), SmallButton, UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        Picture("m_Video_Img", free.Transform, Center, new Vector2(0f, 18f), new Vector2(46f, 42f), UiIcons.Video, Color.White);
        Label("lab_upgrade_free", free.Transform, Center, new Vector2(0f, -24f), new Vector2(90f, 36f), 24f, Color.White);

        // Spans 314 to 14 units from the right edge, over the area of the three buttons (324 to
        // 8).
        RectTransform max = Node("m_MaxLevel_Prompt_Obj", t, Right, new Vector2(-164f, 0f), new Vector2(300f, 72f));
        Picture(max, UiLook.Capsule, Color.White);
        Label("lab_upgrade_max", max.Transform, Center, Vector2.Zero, new Vector2(276f, 56f), 32f, UiLook.Gold);

        var item = row.GameObject.AddComponent<UI_Upgrade_Item>();
        item.m_Name_Text = name;
        item.m_Level_Text = level;
        item.m_CurForce_Text = now;
        item.m_NextForce_Text = next;
        item.m_Next_Obj = arrow;
        item.m_GoldUpgrade_Btn_Obj = gold.GameObject;
        item.m_JewelUpgrade_Btn_Obj = jewel.GameObject;
        item.m_FreeUpgrade_Btn_Obj = free.GameObject;
        // A new row starts with the notice hidden and the buttons in view.
        item.m_MaxLevel_Prompt_Obj = Hidden(max.GameObject);
        return row.GameObject;
    }
}
