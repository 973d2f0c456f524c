using Raylib_cs;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Chooses the system face and loads it with the glyphs in use into one atlas (after the window
/// exists). With no usable face the window library's built-in font is used, and the log says
/// which package to install.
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

    public static Font Load(FontFace? face, GlyphSet glyphs)
    {
        if (face is null) return Raylib.GetFontDefault();
        try
        {
            byte[] bytes = File.ReadAllBytes(face.Path);
            if (TrueTypeCollection.IsCollection(bytes)) bytes = TrueTypeCollection.ExtractFace(bytes, face.Index);
            int[] codepoints = glyphs.ToArray();
            var font = Make(bytes, codepoints);
            if (font.GlyphCount == 0 || font.Texture.Id == 0)
            {
                Log.Warn($"the font {face.Path} could not be read; using the built-in font");
                return Raylib.GetFontDefault();
            }
            Log.Info($"font {face.Path} (face {face.Index}), {codepoints.Length} glyphs");
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or OverflowException)
        {
            Log.Warn($"the font {face.Path} could not be read ({e.Message}); using the built-in font");
            return Raylib.GetFontDefault();
        }
    }

    /// <summary>
    /// The font as the window library makes it from a file (the same glyphs, atlas and padding),
    /// with <see cref="RimRows"/> free rows below the atlas, white and uncovered.
    /// </summary>
    private static unsafe Font Make(byte[] file, int[] codepoints)
    {
        GlyphInfo* glyphInfos;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphInfos = Raylib.LoadFontData(data, file.Length, AtlasSize, wanted, codepoints.Length, FontType.Default);
        if (glyphInfos == null) return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphInfos, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        int glyphHeight = atlas.Height;
        Raylib.ImageResizeCanvas(ref atlas, atlas.Width, glyphHeight + RimRows, 0, 0, new Raylib_cs.Color(255, 255, 255, 0));
        var texture = AlphaTexture(atlas);
        // The glyphs keep an image of themselves cut from the atlas, as the window library's fonts do.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphInfos[i].Image);
            glyphInfos[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphInfos };
    }

    // The atlas's grey is white throughout, so only its alpha goes to the texture, one byte a texel,
    // read back as white with that alpha: half the memory, the same samples.
    private static unsafe Texture2D AlphaTexture(Image greyAlpha)
    {
        int texels = greyAlpha.Width * greyAlpha.Height;
        var alpha = new byte[texels];
        byte* source = (byte*)greyAlpha.Data;
        for (int i = 0; i < texels; i++) alpha[i] = source[2 * i + 1];
        Texture2D texture;
        fixed (byte* data = alpha)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = greyAlpha.Width, Height = greyAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        Drawing.GlCalls.ReadAsAlpha(texture);
        return texture;
    }
}
