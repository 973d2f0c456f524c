using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// Paints a sprite's shapes into pixels: each shape's signed distance gives its coverage of a
/// pixel (one pixel of soft edge, so edges are smooth at any size), shapes are laid over each
/// other in order, and the result is straight-alpha RGBA, top row first, ready for a texture.
/// </summary>
public static class SpriteRasterizer
{
    public static byte[] Rasterize(Sprite sprite, int pixelWidth, int pixelHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelHeight, 1);
        float shorter = MathF.Min(sprite.Width, sprite.Height);
        var aspect = new Vector2(sprite.Width / shorter, sprite.Height / shorter);
        float pixelSize = aspect.X / pixelWidth;
        var shapes = sprite.Shapes;
        var bounds = new Rect[shapes.Count];
        for (int s = 0; s < shapes.Count; s++) bounds[s] = shapes[s].Bounds(aspect);

        var pixels = new byte[pixelWidth * pixelHeight * 4];
        Parallel.For(0, pixelHeight, row =>
        {
            float y = (1f - (row + 0.5f) / pixelHeight) * aspect.Y;
            for (int column = 0; column < pixelWidth; column++)
            {
                var point = new Vector2((column + 0.5f) / pixelWidth * aspect.X, y);
                // Premultiplied while laying shapes over each other.
                float r = 0f, g = 0f, b = 0f, a = 0f;
                float nearest = float.MaxValue;
                Color nearestColor = Color.Clear;
                for (int s = 0; s < shapes.Count; s++)
                {
                    var shape = shapes[s];
                    float distance = shape.Distance(point, aspect);
                    float coverage = Math.Clamp(0.5f - distance / pixelSize, 0f, 1f);
                    Rect box = bounds[s];
                    Color c = shape.Paint.At(
                        box.Width > 0f ? (point.X - box.X) / box.Width : 0f,
                        box.Height > 0f ? (point.Y - box.Y) / box.Height : 0f);
                    if (distance < nearest)
                    {
                        nearest = distance;
                        nearestColor = c;
                    }
                    if (coverage <= 0f) continue;
                    float alpha = Math.Clamp(c.A, 0f, 1f) * coverage;
                    r = Math.Clamp(c.R, 0f, 1f) * alpha + r * (1f - alpha);
                    g = Math.Clamp(c.G, 0f, 1f) * alpha + g * (1f - alpha);
                    b = Math.Clamp(c.B, 0f, 1f) * alpha + b * (1f - alpha);
                    a = alpha + a * (1f - alpha);
                }
                int i = (row * pixelWidth + column) * 4;
                if (a <= 0f)
                {
                    // Invisible, but coloured like the nearest edge, so that filtering at the
                    // edge blends towards the shape's colour instead of towards black.
                    pixels[i] = ToByte(nearestColor.R);
                    pixels[i + 1] = ToByte(nearestColor.G);
                    pixels[i + 2] = ToByte(nearestColor.B);
                    continue;
                }
                pixels[i] = ToByte(r / a);
                pixels[i + 1] = ToByte(g / a);
                pixels[i + 2] = ToByte(b / a);
                pixels[i + 3] = ToByte(a);
            }
        });
        return pixels;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
