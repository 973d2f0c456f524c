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
            var font = Raylib.LoadFontFromMemory(".ttf", bytes, AtlasSize, codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0)
            {
                Log.Warn($"the font {face.Path} could not be read; using the built-in font");
                return Raylib.GetFontDefault();
            }
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
            Log.Info($"font {face.Path} (face {face.Index}), {codepoints.Length} glyphs");
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or OverflowException)
        {
            Log.Warn($"the font {face.Path} could not be read ({e.Message}); using the built-in font");
            return Raylib.GetFontDefault();
        }
    }
}
