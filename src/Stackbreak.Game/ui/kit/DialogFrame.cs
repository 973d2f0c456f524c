using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The shape most dialogs share: a dimmed window, a framed box in the middle with its title, and a close cross.</summary>
internal static class DialogFrame
{
    /// <summary>A dialog root over the whole window with the dimmer; returns the framed box.</summary>
    public static RectTransform Build(string panelName, Transform canvas, Vector2 boxSize, float boxY, string? titleKey, out RectTransform root)
    {
        root = Fill(panelName, canvas);
        Dimmer(root.Transform);
        RectTransform box = Node("m_Frame_Obj", root.Transform, Center, new Vector2(0f, boxY), boxSize);
        Picture(box, UiLook.Frame, Color.White, catchesPointer: true);
        if (titleKey is not null)
        {
            RectTransform ribbon = Ribbon(box.Transform, boxSize.X);
            Label(titleKey, ribbon.Transform, Center, Vector2.Zero, new Vector2(boxSize.X * 0.7f, 60f), 36f, Color.White);
        }
        return box;
    }

    /// <summary>The title ribbon across the top of a box.</summary>
    public static RectTransform Ribbon(Transform box, float boxWidth)
    {
        RectTransform ribbon = Node("m_Title_Obj", box, Top, new Vector2(0f, -8f), new Vector2(boxWidth * 0.74f, 76f));
        Picture(ribbon, UiLook.Ribbon, Color.White);
        return ribbon;
    }

    /// <summary>The round close cross at the box's upper right corner.</summary>
    public static GameObject CloseCross(string name, Transform box)
    {
        return Button(name, box, TopRight, new Vector2(-12f, -12f), new Vector2(72f, 72f), UiIcons.CloseButton, Color.White).GameObject;
    }

    /// <summary>A wide button with a caption from the language files.</summary>
    public static Button Wide(string name, Transform parent, Vector2 position, float width, Color color, string captionKey)
    {
        Button button = Button(name, parent, Bottom, position, new Vector2(width, 84f), UiLook.Face(color), UiLook.FaceTint(color));
        Label(captionKey, button.Transform, Center, Vector2.Zero, new Vector2(width - 24f, 64f), 32f, Color.White);
        return button;
    }

    /// <summary>A wide button with a video icon before its caption: the ad-paid choice.</summary>
    public static Button WideVideo(string name, Transform parent, Vector2 position, float width, Color color, string captionKey)
    {
        Button button = Button(name, parent, Bottom, position, new Vector2(width, 84f), UiLook.Face(color), UiLook.FaceTint(color));
        Picture("m_Video_Img", button.Transform, Left, new Vector2(38f, 0f), new Vector2(44f, 40f), UiIcons.Video, Color.White);
        Label(captionKey, button.Transform, Center, new Vector2(26f, 0f), new Vector2(width - 84f, 64f), 32f, Color.White);
        return button;
    }
}
