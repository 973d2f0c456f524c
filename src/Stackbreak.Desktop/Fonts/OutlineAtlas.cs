using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Rims of the glyphs that outlined texts use, baked (<see cref="RimBaker"/>) below the glyphs
/// in the font's own texture, so a rim is one pass of quads instead of eight and drawing a text
/// and its rim never changes texture. A rim's reach in atlas texels follows the font size (a rim
/// is a sixteenth of the size, and never under one pixel) and its coverage follows the rim
/// colour's opacity, so rims are baked per look: reach in half texels and opacity. A look is
/// baked once texts have asked for it in a few frames, so a text fading in (a new opacity every
/// frame) is drawn the old way, eight passes, and bakes nothing. Rims are baked between frames
/// into the rows the font keeps free below its glyphs (<see cref="FontLoader.RimRows"/>), of
/// which a copy is kept to make their smaller levels from; once those rows are full, texts
/// needing more rims are drawn the old way. Each look is handed out as a
/// font of the window library's own, whose quads are the rims, so it lays out and draws text as
/// the font does.
/// </summary>
public sealed unsafe class OutlineAtlas(FontAtlas atlas) : IDisposable
{
    /// <summary>Rims this far out or further (tiny texts) are drawn the old way.</summary>
    public const float MaxReach = 12f;

    private const int Gap = 4;
    private const int FramesBeforeBaking = 3;
    private const int MaxLooks = 32;
    private const int ForgetFrames = 120;

    private readonly Dictionary<int, int> glyphOfCodepoint = [];
    private readonly HashSet<(Look Look, int Glyph)> wanted = [];
    private readonly Dictionary<Look, Reach> reaches = [];
    private readonly Dictionary<Look, (long LastFrame, int Frames)> asked = [];
    private readonly List<Look> forgotten = [];
    private Font font;
    private int generation = -1;
    private int rimTop;
    private byte[] rimRows = [];
    private byte[] rimLevels = [];
    private int shelfX = Gap, shelfY = Gap, shelfHeight;
    private bool full;
    private bool pending;
    private long frame;

    /// <summary>The reach of the rim drawn at a font size, in the atlas's texels: a sixteenth of the size on screen, at least a pixel.</summary>
    public static float ReachAt(float fontSize, int baseSize) => MathF.Max(1f, fontSize / 16f) * baseSize / fontSize;

    /// <summary>
    /// The rim font for a text at a size with a rim of an opacity (0–255), to be drawn in the rim's
    /// colour made opaque, when every rim it needs is baked; otherwise the rims it lacks are noted.
    /// </summary>
    public bool TryGet(ReadOnlySpan<char> text, float fontSize, byte opacity, out Font rim)
    {
        rim = default;
        if (atlas.IsBuiltIn || fontSize <= 0f || opacity == 0) return false;
        if (generation != atlas.Generation) Reset();
        float reach = ReachAt(fontSize, font.BaseSize);
        if (reach >= MaxReach) return false;
        var look = new Look((int)MathF.Round(reach * 2f), opacity);
        reaches.TryGetValue(look, out var baked);
        if (baked is null && !Popular(look)) return false;
        bool ready = baked is not null;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value is ' ' or '\t' or '\n') continue;
            int glyph = GlyphOf(rune.Value);
            if (baked is not null && baked.Has(glyph)) continue;
            ready = false;
            if (wanted.Add((look, glyph))) pending = true;
        }
        if (!ready) return false;
        rim = baked!.Font;
        return true;
    }

    /// <summary>Bakes the rims noted since the last frame (call between frames).</summary>
    public void RebuildIfNeeded()
    {
        frame++;
        if (frame % ForgetFrames == 0) ForgetOldAsks();
        if (!pending || full || generation != atlas.Generation) return;
        pending = false;
        bool added = false;
        foreach (var key in wanted)
        {
            if (IsPlaced(key)) continue;
            if (!Shelve(key))
            {
                full = true;
                break;
            }
            Draw(key);
            added = true;
        }
        if (added) Upload();
    }

    public void Dispose()
    {
        foreach (var reach in reaches.Values) reach.Dispose();
        reaches.Clear();
        wanted.Clear();
        asked.Clear();
        shelfX = shelfY = Gap;
        shelfHeight = 0;
        full = false;
        generation = -1;
    }

    // The font was made again (new characters joined it): its glyphs are numbered afresh and its texture is its own.
    private void Reset()
    {
        Dispose();
        font = atlas.Font;
        generation = atlas.Generation;
        rimTop = font.Texture.Height - FontLoader.RimRows;
        rimRows = new byte[font.Texture.Width * FontLoader.RimRows];
        rimLevels = new byte[Drawing.TexelMips.ChainLength(font.Texture.Width, FontLoader.RimRows, 1)];
        glyphOfCodepoint.Clear();
        for (int i = 0; i < font.GlyphCount; i++) glyphOfCodepoint.TryAdd(font.Glyphs[i].Value, i);
    }

    // The glyph the window library draws for a character: its own, else "?", else the first.
    private int GlyphOf(int codepoint) =>
        glyphOfCodepoint.TryGetValue(codepoint, out int glyph) ? glyph : glyphOfCodepoint.GetValueOrDefault('?', 0);

    private bool IsPlaced((Look Look, int Glyph) key) => reaches.TryGetValue(key.Look, out var reach) && reach.Has(key.Glyph);

    // Whether texts have asked for a look in enough frames (and there is room for one more).
    private bool Popular(Look look)
    {
        var (last, frames) = asked.GetValueOrDefault(look);
        if (last != frame) asked[look] = (frame, ++frames);
        return frames >= FramesBeforeBaking && reaches.Count < MaxLooks;
    }

    // Looks asked for once in a while (a fade's passing opacities) are not kept.
    private void ForgetOldAsks()
    {
        foreach (var (look, (last, _)) in asked)
            if (last < frame - ForgetFrames) forgotten.Add(look);
        foreach (var look in forgotten) asked.Remove(look);
        forgotten.Clear();
    }

    private (int Width, int Height) RimSize((Look Look, int Glyph) key)
    {
        int margin = RimBaker.Margin(key.Look.Reach);
        var rec = font.Recs[key.Glyph];
        return ((int)rec.Width + 2 * margin, (int)rec.Height + 2 * margin);
    }

    // Places a rim on the current shelf of the free rows, or the next one; false when the rows are full.
    private bool Shelve((Look Look, int Glyph) key)
    {
        int width = font.Texture.Width;
        var (w, h) = RimSize(key);
        if (shelfX + w + Gap > width)
        {
            shelfX = Gap;
            shelfY += shelfHeight + Gap;
            shelfHeight = 0;
        }
        if (w + 2 * Gap > width || rimTop < 0 || shelfY + h + Gap > FontLoader.RimRows) return false;
        if (!reaches.TryGetValue(key.Look, out var reach)) reaches[key.Look] = reach = new Reach(font);
        reach.Add(key.Glyph, new Rectangle(shelfX, rimTop + shelfY, w, h), RimBaker.Margin(key.Look.Reach));
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    // One rim into the copy of the rim rows.
    private void Draw((Look Look, int Glyph) key)
    {
        var rect = reaches[key.Look].RectOf(key.Glyph);
        byte[] rim = Bake(key);
        int width = font.Texture.Width, w = (int)rect.Width, x0 = (int)rect.X, y0 = (int)rect.Y - rimTop;
        for (int y = 0; y < (int)rect.Height; y++) rim.AsSpan(y * w, w).CopyTo(rimRows.AsSpan((y0 + y) * width + x0));
    }

    // The rim rows into the font's texture (which holds coverage alone), with their smaller levels
    // as far down as the rows stand apart from the glyphs above them.
    private void Upload()
    {
        int width = font.Texture.Width, rows = FontLoader.RimRows;
        rimRows.CopyTo(rimLevels, 0);
        Drawing.TexelMips.MakeLevels(rimLevels, width, rows, 1);
        int at = 0;
        for (int level = 0; rows >= 1 && rimTop % (1 << level) == 0 && width >= 1; level++)
        {
            Drawing.GlCalls.UpdateRows(font.Texture, level, rimTop >> level, width, rows, rimLevels.AsSpan(at, width * rows));
            at += width * rows;
            if (rows == 1 || width == 1) break;
            width /= 2;
            rows /= 2;
        }
    }

    private byte[] Bake((Look Look, int Glyph) key)
    {
        var rec = font.Recs[key.Glyph];
        return RimBaker.Bake(Coverage(key.Glyph), (int)rec.Width, (int)rec.Height, key.Look.Reach, key.Look.Opacity / 255f);
    }

    // A glyph's coverage, one byte a texel, from the image the font keeps of it.
    private byte[] Coverage(int glyph)
    {
        var image = font.Glyphs[glyph].Image;
        int w = (int)font.Recs[glyph].Width, h = (int)font.Recs[glyph].Height;
        var coverage = new byte[w * h];
        if (image.Data == null || image.Width < w || image.Height < h) return coverage;
        byte* data = (byte*)image.Data;
        int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        int channel = stride - 1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) coverage[y * w + x] = data[(y * image.Width + x) * stride + channel];
        return coverage;
    }

    /// <summary>A rim's look: its reach in half texels and its opacity.</summary>
    private readonly record struct Look(int Steps, byte Opacity)
    {
        public float Reach => Steps / 2f;
    }

    /// <summary>The rims of one look, as a font whose glyph quads are those rims (missing ones empty).</summary>
    private sealed class Reach : IDisposable
    {
        private readonly Rectangle* recs;
        private readonly GlyphInfo* glyphs;
        private readonly bool[] baked;
        private readonly GlyphInfo* source;

        public Reach(Font of)
        {
            int count = of.GlyphCount;
            recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Rectangle));
            glyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(GlyphInfo));
            source = of.Glyphs;
            for (int i = 0; i < count; i++)
            {
                glyphs[i] = of.Glyphs[i];
                // A glyph without an advance moves on by its quad's width; a rim's quad is wider.
                if (glyphs[i].AdvanceX == 0) glyphs[i].AdvanceX = (int)of.Recs[i].Width;
            }
            baked = new bool[count];
            Font = new Font { BaseSize = of.BaseSize, GlyphCount = count, GlyphPadding = 0, Texture = of.Texture, Recs = recs, Glyphs = glyphs };
        }

        public Font Font { get; }

        public bool Has(int glyph) => baked[glyph];

        public Rectangle RectOf(int glyph) => recs[glyph];

        public void Add(int glyph, Rectangle rect, int margin)
        {
            recs[glyph] = rect;
            // The rim's quad starts its margin before the glyph's own texels.
            glyphs[glyph].OffsetX = source[glyph].OffsetX - margin;
            glyphs[glyph].OffsetY = source[glyph].OffsetY - margin;
            baked[glyph] = true;
        }

        public void Dispose()
        {
            NativeMemory.Free(recs);
            NativeMemory.Free(glyphs);
        }
    }
}
