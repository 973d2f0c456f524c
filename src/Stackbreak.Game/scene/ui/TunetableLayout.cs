using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The lucky wheel: the wheel in its lit rim with the pointer at the top, the spin buttons under
/// it, the refill line at the bottom, and the overlay that takes every tap while the wheel turns.
/// </summary>
internal static class TunetableLayout
{
    private const float WheelSize = 600f;
    private const float FaceSize = 520f;

    public static UI_Tunetable Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_Tunetable", canvas, new Vector2(660f, 980f), 10f, "lab_wheel_title", out RectTransform root);
        var wheel = root.GameObject.AddComponent<UI_Tunetable>();

        RectTransform assembly = Node("m_Tunetable_Obj", box.Transform, Top, new Vector2(0f, -110f - WheelSize / 2f), new Vector2(WheelSize, WheelSize));
        wheel.m_Tunetable_Obj = assembly.GameObject;
        Picture(assembly, UiIcons.WheelRim, Color.White);
        RectTransform face = Node("m_Award_List_Obj", assembly.Transform, Center, Vector2.Zero, new Vector2(FaceSize, FaceSize));
        Picture(face, UiIcons.WheelFace, Color.White);
        wheel.m_Award_List_Obj = face.GameObject;
        // The six segments are the face's first children, in id order.
        for (int id = 0; id < 6; id++) Segment(face.Transform, id);
        Picture("m_Hub_Img", assembly.Transform, Center, Vector2.Zero, new Vector2(112f, 112f), UiIcons.WheelHub, Color.White);
        wheel.m_Pointer_Obj = Picture("m_Pointer_Obj", assembly.Transform, Top, new Vector2(0f, -16f), new Vector2(96f, 96f), UiIcons.WheelPointer, Color.White).GameObject;

        wheel.m_FreeLotto_Btn_Obj_2 = DialogFrame.Wide("m_FreeLotto_Btn_Obj_2", box.Transform, new Vector2(0f, 170f), 360f, UiLook.Green, "lab_wheel_free").GameObject;

        Button advert = DialogFrame.WideVideo("m_FreeLotto_Btn_Obj_1", box.Transform, new Vector2(-150f, 170f), 270f, UiLook.Green, "lab_wheel_ad");
        wheel.m_FreeLotto_Btn_Obj_1 = advert.GameObject;
        // The stock rides on the advertisement button's corner.
        Picture("m_AwardNum_Img", advert.Transform, TopRight, new Vector2(-4f, -2f), new Vector2(76f, 44f), UiLook.Face(UiLook.Red), UiLook.FaceTint(UiLook.Red));
        wheel.m_AwardNum_Text_Obj = Words("m_AwardNum_Text_Obj", advert.Transform, TopRight, new Vector2(-4f, -2f), new Vector2(70f, 38f), 26f, Color.White).GameObject;

        // Child 0 shows the price.
        Button jewel = Button("m_JewelLotto_Btn_Obj", box.Transform, Bottom, new Vector2(150f, 170f), new Vector2(270f, 84f), UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        Words("m_Price_Text", jewel.Transform, Center, new Vector2(44f, -16f), new Vector2(110f, 36f), 30f, Color.White).Alignment = Alignment.MiddleLeft;
        Picture("m_Jewel_Img", jewel.Transform, Center, new Vector2(-32f, -16f), new Vector2(38f, 38f), UiIcons.Jewel, Color.White);
        Label("lab_wheel_jewel", jewel.Transform, Center, new Vector2(0f, 18f), new Vector2(230f, 34f), 26f, Color.White);
        wheel.m_JewelLotto_Btn_Obj = jewel.GameObject;

        wheel.m_AwardInfo_Text_Obj = Words("m_AwardInfo_Text_Obj", box.Transform, Bottom, new Vector2(0f, 74f), new Vector2(600f, 48f), 28f, UiLook.Cream).GameObject;
        wheel.m_Retrun_Btn_Obj = DialogFrame.CloseCross("m_Retrun_Btn_Obj", box.Transform);

        // Last, so it lies over everything of the panel; nearly clear, but it still takes the taps.
        RectTransform overlay = Fill("m_TunetablePanel_Obj", root.Transform);
        Picture(overlay, null, UiLook.Veil with { A = 0.02f }, catchesPointer: true);
        wheel.m_TunetablePanel_Obj = Hidden(overlay.GameObject);
        return wheel;
    }

    // Segment n sits on the face's radius at its place clockwise from the top, turned so that its
    // award reads from the rim inwards: the amount near the rim, the icon further in.
    private static void Segment(Transform face, int id)
    {
        float degrees = WheelSprites.SegmentDegrees(id);
        float angle = degrees * MathF.PI / 180f;
        Vector2 centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 165f;
        RectTransform segment = Node("m_Tunetable_Item_" + id, face, Center, centre, new Vector2(150f, 200f));
        segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees - 90f);
        var item = segment.GameObject.AddComponent<UI_Tunetable_Item>();
        item.id = id;
        item.m_Text_Obj = Words("m_Text_Obj", segment.Transform, Center, new Vector2(0f, 44f), new Vector2(140f, 42f), 30f, Color.White).GameObject;
        item.m_Gold_Img_Obj = Picture("m_Gold_Img_Obj", segment.Transform, Center, new Vector2(0f, -28f), new Vector2(88f, 88f), null, Color.White).GameObject;
    }
}
