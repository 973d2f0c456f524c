using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The top bar: jewels and free jewels on the left, the level strip in the middle, sign-in, sound and settings on the right.</summary>
internal static class TopBarLayout
{
    // The two captioned buttons (free jewels, sign-in): room for a long caption under the icon.
    private static readonly Vector2 CaptionedSize = new(120f, 76f);
    private static readonly Vector2 CaptionPlace = new(0f, 16f);
    private static readonly Vector2 CaptionSize = new(110f, 26f);

    public static UI_Top Build(Transform canvas)
    {
        RectTransform root = RectTransform.Create("UI_Top", canvas);
        root.AnchorMin = new Vector2(0f, 1f);
        root.AnchorMax = new Vector2(1f, 1f);
        root.Pivot = new Vector2(0.5f, 1f);
        root.SizeDelta = new Vector2(0f, 170f);
        Picture(root, null, UiLook.BarShade with { A = 0.72f }, catchesPointer: true);
        var top = root.GameObject.AddComponent<UI_Top>();

        top.m_Jewel_Num_Text = Counter("m_Jewel_Obj", root.Transform, TopLeft, new Vector2(120f, -46f), 200f, "m_Jewel_Img", UiIcons.Jewel, "m_Jewel_Num_Text", Color.White, out _);
        top.m_Jewel_Obj = top.m_Jewel_Num_Text.Transform.Parent!.GameObject;

        RectTransform strip = Node("m_CurLevel_Obj", root.Transform, Top, new Vector2(0f, -122f), new Vector2(420f, 72f));
        RectTransform list = Fill("m_CurLevel_List", strip.Transform);
        for (int i = 0; i < 4; i++) LevelEntry(list.Transform, i);
        top.m_CurLevel_Obj = strip.GameObject;
        top.m_CurLevel_List = list.GameObject;

        Button sound = Button("m_Sound_Btn_Obj", root.Transform, TopRight, new Vector2(-52f, -46f), new Vector2(64f, 64f), UiIcons.SoundOn, Color.White);
        top.m_Sound_Btn_Obj = sound.GameObject;
        top.m_Sound_Btn_Sprites = [UiIcons.SoundOn, UiIcons.SoundOff];
        // The settings gear sits under the sound switch, clear of the level strip.
        top.m_Settings_Btn_Obj = Button("m_Settings_Btn_Obj", root.Transform, TopRight, new Vector2(-52f, -122f), new Vector2(58f, 58f), UiIcons.Settings, Color.White).GameObject;

        Button signIn = Button("m_SignIn_Btn_Obj", root.Transform, TopRight, new Vector2(-162f, -46f), CaptionedSize, UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        Picture("m_SignIn_Img", signIn.Transform, Center, new Vector2(0f, 12f), new Vector2(40f, 40f), UiIcons.Calendar, Color.White);
        Label("lab_top_signin", signIn.Transform, Bottom, CaptionPlace, CaptionSize, 21f, Color.White);
        top.m_SignIn_Btn_Obj = signIn.GameObject;

        // Free jewels: a glow while an ad is ready, the ad icon, and the cool-down in its place.
        Button addJewel = Button("m_AddJewel_Btn_Obj", root.Transform, TopLeft, new Vector2(292f, -46f), CaptionedSize, UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        top.m_AddJewel_Effect_Img_Obj = Hidden(Pulse(Picture("m_AddJewel_Effect_Img_Obj", addJewel.Transform, Center, Vector2.Zero, new Vector2(130f, 110f), UiLook.Glow, Color.White), 1.15f, loop: true)).GameObject;
        top.m_AddJewel_ADs_Img_Obj = Picture("m_AddJewel_ADs_Img_Obj", addJewel.Transform, Center, new Vector2(0f, 12f), new Vector2(40f, 36f), UiIcons.Video, Color.White).GameObject;
        top.m_AddJewel_CoolTime_Text = Words("m_AddJewel_CoolTime_Text", addJewel.Transform, Center, new Vector2(0f, 12f), new Vector2(100f, 32f), 24f, Color.White);
        Label("lab_top_freejewel", addJewel.Transform, Bottom, CaptionPlace, CaptionSize, 21f, Color.White);
        top.m_AddJewel_Btn_Obj = addJewel.GameObject;
        return top;
    }

    // Entry i: child 0 is a bubble whose child 1 is the level number. The strip shows the previous,
    // current and next level, so the current one sits in the middle, and only the first two
    // entries draw a link to their right-hand neighbour: the last entry is never shown.
    private static void LevelEntry(Transform list, int index)
    {
        bool current = index == 1;
        Vector2 size = current ? new Vector2(72f, 72f) : new Vector2(58f, 58f);
        RectTransform entry = Node("m_Level_" + index, list, Center, new Vector2((index - 1) * 105f, 0f), new Vector2(96f, 72f));
        RectTransform bubble = Node("m_Bubble", entry.Transform, Center, Vector2.Zero, size);
        Picture(bubble, UiLook.Round, current ? UiLook.Gold : UiLook.InkLight);
        Image link = Picture("m_Link_Img", bubble.Transform, Right, new Vector2(24f, 0f), new Vector2(34f, 8f), null, new Color(1f, 1f, 1f, 0.35f));
        if (index >= 2) Hidden(link);
        Words("m_Level_Text", bubble.Transform, Center, Vector2.Zero, size, current ? 30f : 24f, current ? UiLook.Ink : Color.White).Outline = !current;
    }
}
