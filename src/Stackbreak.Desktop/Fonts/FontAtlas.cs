using System.Text;
using Raylib_cs;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// The font in use and the characters its atlas holds. It is made in two steps: the glyphs when
/// constructed (without the window, so while it opens), the texture by <see cref="Upload"/> once
/// the window is open; texts can be measured in between. A text shown later with a character the
/// atlas lacks (one no language file has) is noticed, and the atlas is made again with it between
/// two frames, so it is drawn rather than shown as "?" — unless the face cannot draw it anyway.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private readonly GlyphSet glyphs;
    private readonly FontFace? face;
    private FontPixels? pending;
    private Font font;
    private bool builtIn;
    private bool rebuild;

    public FontAtlas(GlyphSet glyphs, SystemLanguage language)
    {
        this.glyphs = glyphs;
        face = FontLoader.Choose(glyphs, language);
        pending = FontLoader.Rasterise(face, glyphs);
        builtIn = pending is null;
        if (pending is not null) font = pending.Font;
        Generation++;
    }

    /// <summary>Makes the font's texture (the window must be open); the built-in font is the window library's.</summary>
    public void Upload()
    {
        if (pending is not null) font = FontLoader.Upload(pending);
        else if (builtIn) font = Raylib.GetFontDefault();
        pending = null;
    }

    public Font Font => font;

    public bool IsBuiltIn => builtIn;

    /// <summary>Counts the fonts made so far: it changes whenever the atlas is made again.</summary>
    public int Generation { get; private set; }

    /// <summary>Looks at a text that is about to be drawn for characters the atlas lacks.</summary>
    public void Notice(string text)
    {
        if (face is null || IsBuiltIn) return;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 32 || glyphs.Contains(c) || Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
            if (!face.CoversCjk && GlyphSet.IsCjk(c)) continue;
            glyphs.Add(text);
            rebuild = true;
            return;
        }
    }

    /// <summary>Makes the atlas again if a text needed more characters; true when the font changed.</summary>
    public bool RebuildIfNeeded()
    {
        if (!rebuild) return false;
        rebuild = false;
        var next = FontLoader.Rasterise(face, glyphs);
        if (next is null) return false;
        Dispose();
        font = FontLoader.Upload(next);
        builtIn = false;
        Generation++;
        return true;
    }

    public void Dispose()
    {
        pending?.Release();
        pending = null;
        if (!builtIn) Raylib.UnloadFont(font);
    }
}
