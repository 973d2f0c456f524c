using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The first-run guide over the whole window: its line of text on a bubble just above the
/// defence line, where it covers neither the grid nor the buttons, and the pointing hand.
/// Nothing of it catches the pointer, so the player plays through it.
/// </summary>
internal static class GuideLayout
{
    public static FirstRunGuide Build(Transform canvas)
    {
        RectTransform root = Fill("FirstRunGuide", canvas);
        RectTransform shown = Fill("m_Guide_Obj", root.Transform);
        RectTransform bubble = Node("m_Bubble_Obj", shown.Transform, Center, new Vector2(0f, -40f), new Vector2(460f, 110f));
        Picture(bubble, UiLook.Bubble, Color.White);
        Text line = Words("m_Guide_Text", bubble.Transform, Center, Vector2.Zero, new Vector2(420f, 92f), 30f, Color.White);
        Image hand = Picture("m_Hand_Img", shown.Transform, Center, Vector2.Zero, new Vector2(112f, 112f), UiIcons.Hand, Color.White);
        var guide = root.GameObject.AddComponent<FirstRunGuide>();
        guide.m_Guide_Obj = shown.GameObject;
        guide.m_Guide_Text = line;
        guide.m_Hand_Img = hand;
        return guide;
    }
}
