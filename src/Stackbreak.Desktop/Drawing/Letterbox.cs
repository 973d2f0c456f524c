using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// Where the 720 × 1280 layout canvas sits in the window: scaled as large as fits, centred, with
/// bars on the sides or at the top and bottom. Canvas units have their origin at the bottom left
/// and y up; window pixels have it at the top left and y down.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / Screen.Width, windowHeight / Screen.Height);
        if (scale <= 0f || !float.IsFinite(scale)) scale = 1f;
        // Whole-pixel offsets, so the field texture lands on pixel boundaries.
        return new Letterbox(scale, MathF.Floor((windowWidth - Screen.Width * scale) / 2f), MathF.Floor((windowHeight - Screen.Height * scale) / 2f));
    }

    /// <summary>The canvas's width in window pixels, rounded to whole pixels.</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(Screen.Width * Scale));

    /// <summary>The canvas's height in window pixels, rounded to whole pixels.</summary>
    public int PixelHeight => Math.Max(1, (int)MathF.Round(Screen.Height * Scale));

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, Screen.Height - (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Screen.Height - canvas.Y) * Scale);

    public bool Contains(Vector2 window) =>
        window.X >= OffsetX && window.Y >= OffsetY
        && window.X <= OffsetX + Screen.Width * Scale && window.Y <= OffsetY + Screen.Height * Scale;
}
