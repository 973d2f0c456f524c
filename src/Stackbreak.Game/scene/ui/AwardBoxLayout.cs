/*
 * Builds the award box under the given canvas and returns its panel component with its references
 * already set. Build takes the framed dialog from DialogFrame, adds a list node, lets Slot create
 * the tiles in index order and then adds the two buttons. The icon and amount of each tile start
 * hidden and without content, so a tile stays empty until something fills it.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The award box: nine slots, three by three, one for each slot the result screen fills, and the claim-all button.</summary>
internal static class AwardBoxLayout
{
    private const int Slots = 9;
    private const float SlotSize = 168f;
    /// <summary>
    /// Measured from centre to centre, so neighbouring tiles are 184 - 168 = 16 apart.
    /// </summary>
    private const float SlotStep = 184f;

    public static UI_AwardBox Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_AwardBox", canvas, new Vector2(640f, 900f), 20f, "lab_awardbox_title", out RectTransform root);
        var awardBox = root.GameObject.AddComponent<UI_AwardBox>();
        Label("lab_awardbox_info", box.Transform, Top, new Vector2(0f, -112f), new Vector2(560f, 50f), 28f, UiLook.Cream);

        RectTransform list = Node("m_Award_List_Tra", box.Transform, Center, new Vector2(0f, 20f), new Vector2(3 * SlotStep, 3 * SlotStep));
        // Slots run left to right, then down. Slot 5 gets column 5 % 3 - 1 = 1 and row 1 - 5 / 3 =
        // 0, hence (184, 0); slot 0 lands at (-184, 184), the upper left.
        for (int slot = 0; slot < Slots; slot++)
            Slot(list.Transform, slot, new Vector2((slot % 3 - 1) * SlotStep, (1 - slot / 3) * SlotStep));
        awardBox.m_Award_List_Tra = list.Transform;

        awardBox.m_FreeDraw_Btn_Obj = DialogFrame.WideVideo("m_FreeDraw_Btn_Obj", box.Transform, new Vector2(0f, 90f), 360f, UiLook.Green, "lab_awardbox_claim").GameObject;
        awardBox.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return awardBox;
    }

    // Child 0 is the award's icon and child 1 its amount; the slot reads them by position.
    private static void Slot(Transform list, int slot, Vector2 position)
    {
        RectTransform row = Node("m_AwardBox_Item_" + slot, list, Center, position, new Vector2(SlotSize, SlotSize));
        // Drawn on the row itself, not on a child, so the icon below stays child 0.
        Picture(row, UiLook.Tile, Color.White);
        Hidden(Picture("m_Award_Img_Obj", row.Transform, Center, new Vector2(0f, 18f), new Vector2(96f, 96f), null, Color.White));
        Hidden(Words("m_AwardNum_Text_Obj", row.Transform, Bottom, new Vector2(0f, 26f), new Vector2(156f, 40f), 26f, UiLook.Gold));
        row.GameObject.AddComponent<UI_AwardBox_Item>();
    }
}
