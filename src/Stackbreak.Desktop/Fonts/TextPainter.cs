using System.Numerics;
using Raylib_cs;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Measures and draws text with the atlas's font. Measuring and drawing use the same font, size
/// and spacing, so a text laid out by the engine is drawn exactly where the layout put it.
/// </summary>
public sealed unsafe class TextPainter(FontAtlas atlas) : IDisposable
{
    /// <summary>A capital letter's height as a share of the font size (for labels sized by cap height).</summary>
    public const float CapHeightRatio = 0.72f;

    private readonly Utf8Scratch scratch = new();
    private readonly OutlineAtlas outlines = new(atlas);

    /// <summary>The built-in font needs letter spacing; real faces carry it in their advances.</summary>
    public float Spacing(float fontSize) => atlas.IsBuiltIn ? fontSize / 10f : 0f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        fixed (byte* utf8 = scratch.Encode(text))
            return Raylib.MeasureTextEx(atlas.Font, (sbyte*)utf8, fontSize, Spacing(fontSize)).X;
    }

    /// <summary>Draws a line with its top-left corner at <paramref name="topLeft"/> (window pixels), turned by <paramref name="degrees"/> about it.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, float degrees, Raylib_cs.Color color)
    {
        if (text.IsEmpty || fontSize <= 0f || color.A == 0) return;
        fixed (byte* utf8 = scratch.Encode(text))
            Raylib.DrawTextPro(atlas.Font, (sbyte*)utf8, topLeft, Vector2.Zero, degrees, fontSize, Spacing(fontSize), color);
    }

    /// <summary>
    /// Draws with a rim, as if the text were laid eight times around in the rim colour (along the
    /// axes and diagonals, a sixteenth of the size away) and then on top: the rim comes in one pass
    /// from its baked texture once its glyphs are baked, and eight passes until then.
    /// </summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, float degrees, Raylib_cs.Color color, Raylib_cs.Color rim)
    {
        if (text.IsEmpty || fontSize <= 0f || color.A == 0 && rim.A == 0) return;
        if (rim.A != 0 && outlines.TryGet(text, fontSize, rim.A, out Font rimFont))
        {
            fixed (byte* utf8 = scratch.Encode(text))
            {
                // The rim's opacity is baked into its coverage.
                Raylib.DrawTextPro(rimFont, (sbyte*)utf8, topLeft, Vector2.Zero, degrees, fontSize, Spacing(fontSize), rim with { A = 255 });
                if (color.A != 0) Raylib.DrawTextPro(atlas.Font, (sbyte*)utf8, topLeft, Vector2.Zero, degrees, fontSize, Spacing(fontSize), color);
            }
            return;
        }
        float d = MathF.Max(1f, fontSize / 16f);
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Draw(text, topLeft + new Vector2(dx * d, dy * d), fontSize, degrees, rim);
        Draw(text, topLeft, fontSize, degrees, color);
    }

    /// <summary>Bakes the rims outlined texts asked for this frame (call between frames).</summary>
    public void BakeOutlines() => outlines.RebuildIfNeeded();

    public void Dispose() => outlines.Dispose();
}
