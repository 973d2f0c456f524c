using System.Numerics;

namespace Stackbreak.Engine;

/// <summary>The current world's primary pointer, read the way game code reads it (button 0 only).</summary>
public static class Input
{
    private static Pointer Current => World.Require().Pointer;

    /// <summary>The pointer in screen units (layout canvas, origin bottom left, y up).</summary>
    public static Vector2 MousePosition => Current.Position;

    public static bool GetMouseButtonDown(int button) => button == 0 && Current.PressedThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && Current.IsDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && Current.ReleasedThisFrame;
}
