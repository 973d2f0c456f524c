namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Bakes a glyph's rim: how much of each texel the glyph covers when it is laid eight times
/// around itself, <c>r</c> texels away along the axes and diagonals, in a colour of opacity α, as
/// an outlined text used to be drawn. Laying eight copies of coverage a₁…a₈ over each other
/// covers 1 − ∏(1 − α·aₖ), so one texture of that coverage, drawn in the opaque colour, draws the
/// whole rim at once. Copies at a fraction of a texel are sampled between texels, as the GPU
/// samples them.
/// </summary>
public static class RimBaker
{
    /// <summary>The margin a rim of reach <paramref name="reach"/> needs around the glyph's own texels.</summary>
    public static int Margin(float reach) => (int)MathF.Ceiling(reach) + 2;

    /// <summary>
    /// The rim's coverage (one byte a texel, top row first) over the glyph's texels grown by
    /// <see cref="Margin"/> on every side; the glyph's coverage is one byte a texel too.
    /// </summary>
    public static byte[] Bake(ReadOnlySpan<byte> glyph, int width, int height, float reach, float opacity)
    {
        int margin = Margin(reach);
        int outWidth = width + 2 * margin, outHeight = height + 2 * margin;
        var rim = new byte[outWidth * outHeight];
        for (int y = 0; y < outHeight; y++)
            for (int x = 0; x < outWidth; x++)
            {
                float uncovered = 1f;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dy == 0) continue;
                        float a = Sample(glyph, width, height, x - margin - dx * reach, y - margin - dy * reach);
                        uncovered *= 1f - opacity * a;
                    }
                rim[y * outWidth + x] = (byte)MathF.Round((1f - uncovered) * 255f);
            }
        return rim;
    }

    // Bilinear between texels, with nothing outside the glyph; (x, y) counts whole texels.
    private static float Sample(ReadOnlySpan<byte> glyph, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = Lerp(Texel(glyph, width, height, x0, y0), Texel(glyph, width, height, x0 + 1, y0), fx);
        float bottom = Lerp(Texel(glyph, width, height, x0, y0 + 1), Texel(glyph, width, height, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Texel(ReadOnlySpan<byte> glyph, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : glyph[y * width + x] / 255f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
