/*
 * Builds the offline-earnings dialog in one call: DialogFrame.Build supplies the box and the root,
 * the component goes on the root and the visible parts go in the box. Award makes each of the two
 * tiles and hands back its icon and amount text, and Build then adds the doubling badge to the
 * second tile alone. The away time, the amounts and the award pictures are left unset for later.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The offline earnings: the single and the doubled amount side by side, the cap notice and the two ways to collect.</summary>
internal static class OffLineLayout
{
    public static UI_OffLine Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_OffLine", canvas, new Vector2(640f, 720f), 40f, "lab_offline_title", out RectTransform root);
        var offline = root.GameObject.AddComponent<UI_OffLine>();
        offline.m_AwayTime_Text = Words("m_AwayTime_Text", box.Transform, Top, new Vector2(0f, -112f), new Vector2(560f, 48f), 32f, UiLook.Gold);
        Label("lab_offline_info", box.Transform, Top, new Vector2(0f, -180f), new Vector2(560f, 80f), 28f, UiLook.Cream);

        // Tiles 260 wide at -145 and 145 leave 30 units between them and reach 275 to each side,
        // within the box's half width of 320.
        offline.m_Award_Obj_1 = Award(box.Transform, "m_Award_Obj_1", -145f, "m_GoldAward_Img_1", "m_AwardNum_Text_1", out offline.m_GoldAward_Img_1, out offline.m_AwardNum_Text_1);
        offline.m_Award_Obj_2 = Award(box.Transform, "m_Award_Obj_2", 145f, "m_GoldAward_Img_2", "m_AwardNum_Text_2", out offline.m_GoldAward_Img_2, out offline.m_AwardNum_Text_2);
        // The badge hangs on the second tile, so Award must have filled that field first. Its text
        // follows at the same offset and so lies over the red face.
        Picture("m_Double_Img", offline.m_Award_Obj_2.Transform, TopRight, new Vector2(-20f, -20f), new Vector2(70f, 44f), UiLook.Face(UiLook.Red), UiLook.FaceTint(UiLook.Red));
        Words("m_Double_Text", offline.m_Award_Obj_2.Transform, TopRight, new Vector2(-20f, -20f), new Vector2(64f, 40f), 28f, Color.White).Content = "x2";

        // The notice's name is its language key.
        offline.m_Info_Obj = Hidden(Words("lab_offline_cap", box.Transform, Bottom, new Vector2(0f, 196f), new Vector2(580f, 48f), 26f, UiLook.Gold)).GameObject;

        offline.m_Draw_Btn_Obj = DialogFrame.Wide("m_Draw_Btn_Obj", box.Transform, new Vector2(-150f, 90f), 270f, UiLook.Blue, "lab_offline_draw").GameObject;
        offline.m_DoubleDraw_Btn_Obj = DialogFrame.WideVideo("m_DoubleDraw_Btn_Obj", box.Transform, new Vector2(150f, 90f), 270f, UiLook.Green, "lab_offline_double").GameObject;
        offline.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return offline;
    }

    /// <summary>
    /// The out parameters write straight into the component, which works only while those members
    /// are fields, since C# does not accept a property there.
    /// </summary>
    private static GameObject Award(Transform box, string name, float x, string iconName, string amountName, out Image icon, out Text amount)
    {
        RectTransform group = Node(name, box, Center, new Vector2(x, 20f), new Vector2(260f, 230f));
        Picture(group, UiLook.Tile, Color.White);
        // The icon has no sprite yet; it only reserves the 130-unit square.
        icon = Picture(iconName, group.Transform, Center, new Vector2(0f, 30f), new Vector2(130f, 130f), null, Color.White);
        amount = Words(amountName, group.Transform, Bottom, new Vector2(0f, 34f), new Vector2(240f, 50f), 36f, UiLook.Gold);
        return group.GameObject;
    }
}
