using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

/// <summary>A world with one canvas, stepped at 60 frames a second, and a pointer to play with.</summary>
internal sealed class UiScene
{
    public const float FrameTime = 1f / 60f;

    public UiScene()
    {
        World = new World();
        Canvas = Canvas.Create("Canvas");
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>A widget with a plain image of the given size, centred on <paramref name="center"/> (screen units).</summary>
    public Image AddImage(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Root);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect.GameObject.AddComponent<Image>();
    }

    public Button AddButton(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = AddImage(name, center, size, parent);
        return image.GameObject.AddComponent<Button>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Press and release at one point, one frame each.</summary>
    public void Tap(Vector2 at)
    {
        World.Pointer.Press(at);
        Step();
        World.Pointer.Release(at);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="moves"/> even frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves)
    {
        World.Pointer.Press(from);
        Step();
        for (int i = 1; i <= moves; i++)
        {
            World.Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        World.Pointer.Release(to);
        Step();
    }
}
