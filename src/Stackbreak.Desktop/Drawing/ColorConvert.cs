/*
 * Converts colours channel by channel, with both overloads relying on ToByte for the limiting and
 * rounding.
 */
namespace Stackbreak.Desktop.Drawing;

/// <summary>The engine's float colours (not clamped) as the window library's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Raylib_cs.Color ToRaylib(Engine.Color color, float alpha) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    /// <summary>
    /// Clamp would pass NaN through, so it becomes 0 first; adding 0.5 makes the truncating cast
    /// round, so 0.5 gives 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f + 0.5f);
}
