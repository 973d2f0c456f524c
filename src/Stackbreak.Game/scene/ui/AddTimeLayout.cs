/*
 * Lays out the boost panel and returns its UI_AddTime component, with the pieces that vary kept in
 * its fields. The price is the exception: it has no field and is found by its position as the
 * jewel button's first child. Node names matter as well, since the title and description derive
 * their text keys from them.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The boost panel: the boost's icon and description, more time for a video or for jewels.</summary>
internal static class AddTimeLayout
{
    public static UI_AddTime Build(Transform canvas)
    {
        // No title key is passed, because the title depends on the boost; the ribbon is made
        // separately below so that its text can be kept in a field.
        RectTransform box = DialogFrame.Build("UI_AddTime", canvas, new Vector2(620f, 660f), 40f, null, out RectTransform root);
        var addTime = root.GameObject.AddComponent<UI_AddTime>();
        // Both texts take their keys from their names plus "_" and the boost.
        RectTransform ribbon = DialogFrame.Ribbon(box.Transform, 620f);
        addTime.m_Title_Text = Words("lab_addtime_title", ribbon.Transform, Center, Vector2.Zero, new Vector2(420f, 60f), 36f, Color.White);
        RectTransform well = Node("m_Award_Well", box.Transform, Top, new Vector2(0f, -190f), new Vector2(180f, 180f));
        Picture(well, UiLook.Round, UiLook.InkLight);
        addTime.m_Award_Img = Picture("m_Award_Img", well.Transform, Center, Vector2.Zero, new Vector2(130f, 130f), null, Color.White);
        // Starts hidden, and the field keeps the object rather than the text.
        addTime.m_Time_Obj = Hidden(Words("m_Time_Obj", box.Transform, Top, new Vector2(0f, -300f), new Vector2(300f, 40f), 28f, UiLook.Gold)).GameObject;
        addTime.m_Award_Info_Text = Words("lab_addtime_info", box.Transform, Center, new Vector2(0f, -40f), new Vector2(540f, 110f), 30f, UiLook.Cream);

        addTime.m_FreeAddTime_Btn_Obj = DialogFrame.WideVideo("m_FreeAddTime_Btn_Obj", box.Transform, new Vector2(-145f, 90f), 260f, UiLook.Green, "lab_addtime_free").GameObject;

        // Child 0 shows the price.
        Button jewel = Button("m_JewelAddTime_Btn_Obj", box.Transform, Bottom, new Vector2(145f, 90f), new Vector2(260f, 84f), UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        // The jewel stands just before the price, under the caption.
        Words("m_Price_Text", jewel.Transform, Center, new Vector2(44f, -16f), new Vector2(110f, 36f), 30f, Color.White).Alignment = Alignment.MiddleLeft;
        // The jewel ends at -32 + 19 = -13 and the price's box begins at 44 - 55 = -11, so the
        // left-aligned price follows the jewel closely whatever its length. Added after the price,
        // which has to stay child 0.
        Picture("m_Jewel_Img", jewel.Transform, Center, new Vector2(-32f, -16f), new Vector2(38f, 38f), UiIcons.Jewel, Color.White);
        Label("lab_addtime_jewel", jewel.Transform, Center, new Vector2(0f, 18f), new Vector2(220f, 34f), 26f, Color.White);
        addTime.m_JewelAddTime_Btn_Obj = jewel.GameObject;

        addTime.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return addTime;
    }
}
