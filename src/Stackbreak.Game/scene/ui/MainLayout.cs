using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The main screen over the battle: the four boost buttons down the left edge, the online-award,
/// award-box, wheel and festival buttons down the right, and the level banner in the middle.
/// The screen itself catches no taps, so the battle field below it stays playable.
/// </summary>
internal static class MainLayout
{
    private static readonly Vector2 ButtonSize = new(104f, 104f);
    private static readonly Vector2 CaptionSize = new(136f, 32f);
    private static readonly Vector2 CaptionBelow = new(0f, -18f);
    private static readonly Vector2 MarkerCorner = new(-10f, -10f);
    private static readonly Vector2 BoostCaptionBelow = new(0f, -26f);
    private static readonly Vector2 TimeOnRim = new(0f, 6f);
    private static readonly Vector2 TimeSize = new(104f, 28f);

    public static UI_Main Build(Transform canvas, GameObject top, GameObject bottom)
    {
        RectTransform root = Fill("UI_Main", canvas);
        var main = root.GameObject.AddComponent<UI_Main>();
        main.UI_Top_Obj = top;
        main.UI_Bottom_Obj = bottom;
        main.m_SpeedUp_Btn_Obj = Boost("m_SpeedUp_Btn_Obj", "lab_main_speedup", root.Transform, 0, UiIcons.SpeedUp);
        main.m_AutoMode_Btn_Obj = Boost("m_AutoMode_Btn_Obj", "lab_main_automode", root.Transform, 1, UiIcons.AutoMode);
        main.m_DoubleGold_Btn_Obj = Boost("m_DoubleGold_Btn_Obj", "lab_main_doublegold", root.Transform, 2, UiIcons.DoubleGold);
        main.m_DoubleHarm_Btn_Obj = Boost("m_DoubleHarm_Btn_Obj", "lab_main_doubleharm", root.Transform, 3, UiIcons.DoubleHarm);

        // Online award: child 0 the ready marker, child 1 the countdown.
        main.m_OnlineAward_Btn_Obj = SideButton("m_OnlineAward_Btn_Obj", root.Transform, 0, UiLook.Blue);
        RedDot("m_Ready_Obj", main.m_OnlineAward_Btn_Obj.Transform, MarkerCorner);
        Words("m_Countdown_Text", main.m_OnlineAward_Btn_Obj.Transform, Bottom, CaptionBelow, CaptionSize, 24f, UiLook.Cream);
        Icon(main.m_OnlineAward_Btn_Obj, UiIcons.Clock);

        main.m_AwardBox_Btn_Obj = SideButton("m_AwardBox_Btn_Obj", root.Transform, 1, UiLook.Orange);
        Label("lab_main_awardbox", main.m_AwardBox_Btn_Obj.Transform, Bottom, CaptionBelow, CaptionSize, 22f, UiLook.Cream);
        Icon(main.m_AwardBox_Btn_Obj, UiIcons.GiftBox);

        // Wheel: child 1 the red dot.
        main.m_Tunetable_Btn_Obj = SideButton("m_Tunetable_Btn_Obj", root.Transform, 2, UiLook.Purple);
        Label("lab_main_wheel", main.m_Tunetable_Btn_Obj.Transform, Bottom, CaptionBelow, CaptionSize, 22f, UiLook.Cream);
        RedDot("m_RedDot_Obj", main.m_Tunetable_Btn_Obj.Transform, MarkerCorner);
        Icon(main.m_Tunetable_Btn_Obj, UiIcons.Wheel);

        // Festival: child 2 the festival-award marker.
        main.m_Festival_Btn_Obj = SideButton("m_Festival_Btn_Obj", root.Transform, 3, UiLook.Red);
        Label("lab_main_festival", main.m_Festival_Btn_Obj.Transform, Bottom, CaptionBelow, CaptionSize, 22f, UiLook.Cream);
        Icon(main.m_Festival_Btn_Obj, UiIcons.FestivalGold);
        RedDot("m_FestivalAward_Obj", main.m_Festival_Btn_Obj.Transform, MarkerCorner);

        // The battle writes the level into the banner's first child.
        RectTransform banner = Node("m_LevelPrompt_Obj", root.Transform, Center, new Vector2(0f, 180f), new Vector2(460f, 110f));
        Words("m_LevelPrompt_Text", banner.Transform, Center, Vector2.Zero, new Vector2(420f, 80f), 52f, UiLook.Gold);
        Picture(banner, UiLook.Frame, Color.White);
        main.m_LevelPrompt_Obj = banner.GameObject;

        RectTransform notice = Node("m_PromptDeleteAll_Obj", root.Transform, Top, new Vector2(0f, -200f), new Vector2(600f, 44f));
        Picture(notice, UiLook.ButtonFace, UiLook.Red);
        Label("lab_main_deleteall", notice.Transform, Center, Vector2.Zero, new Vector2(580f, 40f), 22f, Color.White);
        main.m_PromptDeleteAll_Obj = notice.GameObject;
        return main;
    }

    // Child 0 the caption, child 1 the remaining time (shown while the boost runs). The time
    // sits on the button's own lower rim, under the icon and over the caption, so that it never
    // reaches the caption of the button above; the caption moves down a little to make room.
    private static GameObject Boost(string name, string caption, Transform parent, int row, Sprite icon)
    {
        Button button = Button(name, parent, TopLeft, new Vector2(70f, -290f - row * 150f), ButtonSize, UiLook.Round, UiLook.InkLight);
        Label(caption, button.Transform, Bottom, BoostCaptionBelow, CaptionSize, 22f, UiLook.Cream);
        Hidden(Words("m_Time_Text", button.Transform, Bottom, TimeOnRim, TimeSize, 24f, UiLook.Gold));
        Icon(button.GameObject, icon);
        return button.GameObject;
    }

    private static GameObject SideButton(string name, Transform parent, int row, Color color) =>
        Button(name, parent, TopRight, new Vector2(-70f, -290f - row * 150f), ButtonSize, UiLook.Round, color).GameObject;

    private static void Icon(GameObject button, Sprite icon) =>
        Picture("m_Icon_Img", button.Transform, Center, Vector2.Zero, new Vector2(72f, 72f), icon, Color.White);
}
