using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Picks the face to draw every text with. One face covering Latin, Cyrillic, Chinese and
/// Japanese is preferred, so that no text mixes two looks: Noto Sans CJK (the Japanese,
/// Simplified or Traditional face, after the player's language), else WenQuanYi Micro Hei; a
/// Latin/Cyrillic face (DejaVu Sans, Noto Sans) is the fallback.
/// </summary>
public static class FontCatalog
{
    public const string CjkPackage = "fonts-wqy-microhei";
    public const string LatinPackage = "fonts-dejavu-core";

    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    public static IReadOnlyList<FontFace> Candidates(SystemLanguage language) =>
    [
        new(NotoCjk, language switch
        {
            SystemLanguage.Japanese => 0,
            SystemLanguage.ChineseTraditional => 3,
            _ => 2,
        }, CoversCjk: true, "fonts-noto-cjk"),
        new("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0, CoversCjk: true, CjkPackage),
        new("/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc", 0, CoversCjk: true, "fonts-wqy-zenhei"),
        new("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0, CoversCjk: false, LatinPackage),
        new("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", 0, CoversCjk: false, "fonts-noto-core"),
    ];

    /// <summary>The first installed face that can draw the glyphs, else the first installed face at all.</summary>
    public static FontFace? Choose(SystemLanguage language, bool needsCjk, Func<string, bool> exists)
    {
        FontFace? anyInstalled = null;
        foreach (var face in Candidates(language))
        {
            if (!exists(face.Path)) continue;
            if (face.CoversCjk || !needsCjk) return face;
            anyInstalled ??= face;
        }
        return anyInstalled;
    }
}
