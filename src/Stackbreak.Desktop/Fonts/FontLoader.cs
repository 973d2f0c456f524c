using Raylib_cs;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Chooses the system face and makes it with the glyphs in use into one atlas: the glyphs and the
/// atlas without the window (<see cref="Rasterise"/>, on several threads at once), its texture
/// once the window exists (<see cref="Upload"/>). With no usable face the window library's
/// built-in font is used, and the log says which package to install.
/// </summary>
public static class FontLoader
{
    /// <summary>Glyphs are rasterised at this height and scaled down when drawn (with mipmaps).</summary>
    public const int AtlasSize = 48;

    /// <summary>Rows kept free below the glyphs in the atlas's texture, for the rims of outlined texts.</summary>
    public const int RimRows = 512;

    // The spacing the window library keeps around each glyph in its atlas.
    private const int GlyphPadding = 4;

    public static FontFace? Choose(GlyphSet glyphs, SystemLanguage language)
    {
        var face = FontCatalog.Choose(language, glyphs.NeedsCjk, File.Exists);
        if (face is null)
            Log.Warn($"no system font found; using the built-in font (install {FontCatalog.LatinPackage} and {FontCatalog.CjkPackage})");
        else if (glyphs.NeedsCjk && !face.CoversCjk)
            Log.Warn($"no Chinese/Japanese font found; those texts will show \"?\" (install {FontCatalog.CjkPackage})");
        return face;
    }

    /// <summary>The face's glyphs and atlas, without the window; null when there is no face or it cannot be read.</summary>
    public static FontPixels? Rasterise(FontFace? face, GlyphSet glyphs)
    {
        if (face is null) return null;
        try
        {
            byte[] bytes = File.ReadAllBytes(face.Path);
            if (TrueTypeCollection.IsCollection(bytes)) bytes = TrueTypeCollection.ExtractFace(bytes, face.Index);
            int[] codepoints = glyphs.ToArray();
            var pixels = Make(bytes, codepoints);
            if (pixels is null)
            {
                Log.Warn($"the font {face.Path} could not be read; using the built-in font");
                return null;
            }
            Log.Info($"font {face.Path} (face {face.Index}), {codepoints.Length} glyphs");
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or OverflowException)
        {
            Log.Warn($"the font {face.Path} could not be read ({e.Message}); using the built-in font");
            return null;
        }
    }

    /// <summary>
    /// The font with its texture (the window must be open). The texture holds coverage alone, one
    /// byte a texel, read as white with that alpha: the window library's grey-and-alpha atlas is
    /// white throughout, so this samples the same at half the memory.
    /// </summary>
    public static unsafe Font Upload(FontPixels pixels)
    {
        // Every level at once, made with the glyphs: the software renderer need not make them.
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = pixels.Levels, Width = pixels.Width, Height = pixels.Height,
            Mipmaps = Drawing.TexelMips.Levels(pixels.Width, pixels.Height), Format = PixelFormat.UncompressedGrayscale,
        });
        pixels.Release();
        Drawing.GlCalls.ReadAsAlpha(texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = pixels.Font;
        font.Texture = texture;
        return font;
    }

    /// <summary>
    /// The font as the window library makes it from a file (the same glyphs, atlas and padding),
    /// with <see cref="RimRows"/> free rows below the atlas, white and uncovered.
    /// </summary>
    private static unsafe FontPixels? Make(byte[] file, int[] codepoints)
    {
        GlyphInfo* glyphInfos = LoadGlyphs(file, codepoints);
        if (glyphInfos == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphInfos, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        int glyphHeight = atlas.Height;
        Raylib.ImageResizeCanvas(ref atlas, atlas.Width, glyphHeight + RimRows, 0, 0, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = new FontPixels(new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Recs = recs, Glyphs = glyphInfos }, atlas);
        // The glyphs keep an image of themselves cut from the atlas, as the window library's fonts do.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphInfos[i].Image);
            glyphInfos[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.UnloadImage(atlas);
        return pixels;
    }

    // Every glyph rasterised, a share of them on each of a few threads, into one array the window
    // library can free as its own (null when the face gave nothing). Each glyph comes out as one
    // call for all of them would make it.
    private static unsafe GlyphInfo* LoadGlyphs(byte[] file, int[] codepoints)
    {
        int parts = Math.Clamp(Environment.ProcessorCount, 1, 8);
        int share = (codepoints.Length + parts - 1) / parts;
        var loaded = new IntPtr[parts];
        Parallel.For(0, parts, part =>
        {
            int from = part * share, count = Math.Min(share, codepoints.Length - from);
            if (count <= 0) return;
            fixed (byte* data = file)
            fixed (int* wanted = &codepoints[from])
                loaded[part] = (IntPtr)Raylib.LoadFontData(data, file.Length, AtlasSize, wanted, count, FontType.Default);
        });
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        bool complete = true;
        for (int part = 0; part < parts; part++)
        {
            int from = part * share, count = Math.Min(share, codepoints.Length - from);
            if (count <= 0) continue;
            if (loaded[part] == IntPtr.Zero)
            {
                complete = false;
                continue;
            }
            new ReadOnlySpan<GlyphInfo>((void*)loaded[part], count).CopyTo(new Span<GlyphInfo>(all + from, count));
            Raylib.MemFree((void*)loaded[part]);
        }
        if (complete) return all;
        Raylib.UnloadFontData(all, codepoints.Length);
        return null;
    }
}
