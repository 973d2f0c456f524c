using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// A goal's card under the top bar: what it counts, its text and progress, and a tick. Only the
/// card catches the pointer, so the game below stays playable around it.
/// </summary>
internal static class AchievePromptLayout
{
    private static readonly Vector2 CardSize = new(620f, 140f);

    public static UI_AchievePrompt Build(Transform canvas)
    {
        RectTransform root = Fill("UI_AchievePrompt", canvas);
        var prompt = root.GameObject.AddComponent<UI_AchievePrompt>();
        Button card = Button("m_AchievePrompt_Item_Obj", root.Transform, Top, new Vector2(0f, -270f), CardSize, UiLook.Frame, Color.White);
        card.PressedScale = 0.98f;
        prompt.m_AchievePrompt_Item_Obj = card.GameObject;
        prompt.m_TagNum_Img = Picture("m_TagNum_Img", card.Transform, Left, new Vector2(76f, 0f), new Vector2(100f, 100f), UiLook.Round, UiLook.InkLight);
        prompt.m_Tag_Img = Picture("m_Tag_Img", card.Transform, Left, new Vector2(76f, 0f), new Vector2(80f, 80f), null, Color.White);
        prompt.m_Achieve_Info_Text = Words("m_Achieve_Info_Text", card.Transform, Center, new Vector2(10f, 26f), new Vector2(380f, 44f), 28f, UiLook.Cream);
        prompt.m_Achieve_Info_Text.Alignment = Alignment.MiddleLeft;
        prompt.m_Achieve_Slider = GoalListParts.Bar("m_Achieve_Slider", card.Transform, new Vector2(10f, -26f), new Vector2(380f, 34f), "m_AchieveProgress_Text", out prompt.m_AchieveProgress_Text);
        prompt.m_Tick_Img_Obj = Picture("m_Tick_Img_Obj", card.Transform, Right, new Vector2(-64f, 0f), new Vector2(72f, 72f), UiIcons.Check, Color.White).GameObject;
        return prompt;
    }
}
