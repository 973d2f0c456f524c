using System.Numerics;
using Raylib_cs;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Paints the sky behind the field: a vertical gradient from the top colour to the horizon colour
/// at the camera's horizon line and on to the bottom colour, with a few soft clouds above the
/// horizon that drift sideways as the sky material turns.
/// </summary>
public static class SkyPainter
{
    // Cloud puffs: x as a share of one sky turn, height above the horizon as a share of the sky, size as a share of the width.
    private static readonly Vector3[] Puffs =
    [
        new(0.05f, 0.55f, 0.10f), new(0.11f, 0.58f, 0.13f), new(0.17f, 0.54f, 0.09f),
        new(0.38f, 0.30f, 0.08f), new(0.43f, 0.33f, 0.11f), new(0.48f, 0.29f, 0.07f),
        new(0.66f, 0.70f, 0.09f), new(0.71f, 0.73f, 0.12f), new(0.77f, 0.69f, 0.08f),
        new(0.88f, 0.42f, 0.07f), new(0.92f, 0.45f, 0.10f),
    ];

    public static void Paint(SkyMaterial sky, Camera camera, int width, int height)
    {
        float horizon = HorizonRow(camera, height);
        Band(0f, horizon, sky.Top, sky.Horizon, width, height);
        Band(horizon, height, sky.Horizon, sky.Bottom, width, height);
        if (horizon <= 0f) return;

        float turn = width * 2.5f;
        float shift = (sky.Rotation % 360f + 360f) % 360f / 360f * turn;
        var inner = ColorConvert.ToRaylib(sky.CloudColor);
        var outer = ColorConvert.ToRaylib(sky.CloudColor.WithAlpha(0f));
        foreach (var puff in Puffs)
        {
            float x = (puff.X * turn + shift) % turn - width * 0.25f;
            if (x < -width * 0.3f || x > width * 1.3f) continue;
            float y = horizon * (1f - puff.Y);
            Raylib.DrawCircleGradient((int)x, (int)y, puff.Z * width, inner, outer);
        }
    }

    /// <summary>The pixel row (from the top) of the horizon: where the camera's level forward direction meets the screen.</summary>
    public static float HorizonRow(Camera camera, int height)
    {
        Vector3 forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-8f) return forward.Y < 0f ? -height : 2f * height;
        Vector3 far = camera.Transform.Position + Vector3.Normalize(level) * 10_000f;
        Vector3 screen = camera.WorldToScreenPoint(far);
        return Math.Clamp((1f - screen.Y / Screen.Height) * height, -height, 2f * height);
    }

    // A gradient between two rows, cut to the picture.
    private static void Band(float fromRow, float toRow, Color from, Color to, int width, int height)
    {
        if (toRow <= fromRow) return;
        float top = MathF.Max(0f, fromRow), bottom = MathF.Min(height, toRow);
        if (bottom <= top) return;
        Color topColor = Color.Lerp(from, to, (top - fromRow) / (toRow - fromRow));
        Color bottomColor = Color.Lerp(from, to, (bottom - fromRow) / (toRow - fromRow));
        int y0 = (int)MathF.Floor(top), y1 = (int)MathF.Ceiling(bottom);
        Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, ColorConvert.ToRaylib(topColor), ColorConvert.ToRaylib(bottomColor));
    }
}
