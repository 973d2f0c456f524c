using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The reward display: a glow behind the award's icon, its amount and the collect button.</summary>
internal static class GainLayout
{
    public static UI_Gain Build(Transform canvas)
    {
        RectTransform root = Fill("UI_Gain", canvas);
        Dimmer(root.Transform, 0.7f);
        var gain = root.GameObject.AddComponent<UI_Gain>();
        // A window of its own: the display often opens over another one (the offline earnings, the
        // sign-in), whose tiles and buttons must not show through its icon and button. It is as wide
        // as the widest of them and reaches as far down.
        Picture(Node("m_Frame_Obj", root.Transform, Center, new Vector2(0f, 35f), new Vector2(660f, 830f)), UiLook.Frame, Color.White, catchesPointer: true);
        gain.m_BG_Obj = Pulse(Picture("m_BG_Obj", root.Transform, Center, new Vector2(0f, 130f), new Vector2(520f, 520f), UiLook.Glow, Color.White), 1.08f, loop: true).GameObject;
        RectTransform ribbon = Node("m_Title_Ribbon", root.Transform, Center, new Vector2(0f, 430f), new Vector2(520f, 96f));
        Picture(ribbon, UiLook.Ribbon, Color.White);
        // The title's name is its default language key.
        gain.m_Gain_Title_Obj = Label("lab_gain_title", ribbon.Transform, Center, Vector2.Zero, new Vector2(480f, 76f), 44f, Color.White).GameObject;
        gain.m_Gold_Img_Obj = Hidden(Pulse(Picture("m_Gold_Img_Obj", root.Transform, Center, new Vector2(0f, 130f), new Vector2(200f, 200f), null, Color.White), 1.25f, loop: false)).GameObject;
        gain.m_GoldNum_Text_Obj = Hidden(Words("m_GoldNum_Text_Obj", root.Transform, Center, new Vector2(0f, -70f), new Vector2(620f, 90f), 56f, UiLook.Gold)).GameObject;
        gain.m_Confirm_Btn_Obj = Hidden(DialogFrame.Wide("m_Confirm_Btn_Obj", root.Transform, new Vector2(0f, 380f), 320f, UiLook.Green, "lab_gain_confirm").GameObject);
        return gain;
    }
}
