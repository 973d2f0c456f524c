/*
 * Checks which font file and face FontCatalog picks for a language, and which characters GlyphSet
 * gathers. Choose asks a function whether a path exists, so the tests decide what is installed and
 * the machine's own fonts play no part.
 */
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Tests.Fonts;

public sealed class FontChoiceTests
{
    private const string Noto = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string Wqy = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// One .ttc file holds several faces, and the index selects the one for the script. English
    /// shares face 2 with Simplified Chinese.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 0)]
    [InlineData(SystemLanguage.ChineseSimplified, 2)]
    [InlineData(SystemLanguage.ChineseTraditional, 3)]
    [InlineData(SystemLanguage.English, 2)]
    public void NotoCjkGivesTheFaceOfThePlayersScript(SystemLanguage language, int face)
    {
        var chosen = FontCatalog.Choose(language, needsCjk: true, path => path is Noto or Wqy or DejaVu);

        Assert.Equal(new FontFace(Noto, face, true, "fonts-noto-cjk"), chosen);
    }

    [Fact]
    public void WithoutNotoOneFaceForEveryScriptIsStillPreferred()
    {
        // Even with needsCjk false, the face that covers more scripts goes before the Latin one.
        var chosen = FontCatalog.Choose(SystemLanguage.English, needsCjk: false, path => path is Wqy or DejaVu);

        Assert.Equal(Wqy, chosen!.Path);
    }

    [Fact]
    public void ALatinFaceIsTheFallbackWhenNoCjkFaceIsInstalled()
    {
        var chosen = FontCatalog.Choose(SystemLanguage.Japanese, needsCjk: true, path => path == DejaVu);

        Assert.Equal(DejaVu, chosen!.Path);
        // Choose returns this face although CJK was asked for; CoversCjk tells the caller that
        // those characters are lacking.
        Assert.False(chosen.CoversCjk);
    }

    [Fact]
    public void NoFontAtAllMeansTheBuiltInOne() =>
        Assert.Null(FontCatalog.Choose(SystemLanguage.English, needsCjk: false, _ => false));

    [Fact]
    public void TheGlyphsAreAsciiPlusTheTextsCharacters()
    {
        var glyphs = new GlyphSet();
        // The printable ASCII characters, 0x20 to 0x7E, are there from the start.
        Assert.Equal(95, glyphs.Count);
        Assert.False(glyphs.NeedsCjk);

        Assert.True(glyphs.Add("Золото"));
        Assert.False(glyphs.NeedsCjk);
        // Add tells whether anything new came in. The Cyrillic letters are already held and "Gold"
        // is ASCII, so nothing did.
        Assert.False(glyphs.Add("Золото Gold"));
        Assert.True(glyphs.Add("金币 ゴールド 😀\n\t"));

        Assert.True(glyphs.NeedsCjk);
        Assert.True(glyphs.Contains('З'));
        // The emoji takes two chars in a string but must be held as one code point, not as two
        // surrogates.
        Assert.True(glyphs.Contains(0x1F600));
        Assert.False(glyphs.Contains('\n'));
        Assert.False(glyphs.Contains('\t'));
        int[] all = glyphs.ToArray();
        Assert.Equal(all.Order(), all);
    }
}
