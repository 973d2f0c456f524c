/*
 * Builds the festival invitation inside a DialogFrame box and puts its component on the root. The
 * component receives only the two buttons, the way in and the close cross; the pictures and the
 * text are fixed once built.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The festival's invitation: its lantern in a glow, what makes it different, and the way in.</summary>
internal static class PromptFestivalLayout
{
    public static UI_PromptFestival Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_PromptFestival", canvas, new Vector2(620f, 640f), 40f, "lab_festival_prompt_title", out RectTransform root);
        var prompt = root.GameObject.AddComponent<UI_PromptFestival>();
        // The glow comes before the lantern so that it lies behind it. They share one centre, and
        // 280 against 170 leaves a 55-unit rim of light; move both together.
        Pulse(Picture("m_Glow_Img", box.Transform, Center, new Vector2(0f, 120f), new Vector2(280f, 280f), UiLook.Glow, UiLook.Gold), 1.06f, loop: true);
        Picture("m_Festival_Img", box.Transform, Center, new Vector2(0f, 120f), new Vector2(170f, 170f), UiIcons.FestivalGold, Color.White);
        Label("lab_festival_prompt_info", box.Transform, Center, new Vector2(0f, -70f), new Vector2(560f, 150f), 30f, UiLook.Cream);
        prompt.m_GoFestival_Btn_Obj = DialogFrame.Wide("m_GoFestival_Btn_Obj", box.Transform, new Vector2(0f, 80f), 320f, UiLook.Green, "lab_festival_go").GameObject;
        prompt.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return prompt;
    }
}
