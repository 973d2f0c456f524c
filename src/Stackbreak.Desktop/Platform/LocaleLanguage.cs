/*
 * Turns locale text into one of the game's languages: Detect picks which variable counts and
 * passes its value to FromLocale, which parses it without keeping any state.
 */
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// The player's language from the locale variables, in their usual order of precedence:
/// LC_ALL, then LC_MESSAGES, then LANG ("zh_TW.UTF-8", "pt_BR", "ru_RU.UTF-8@euro").
/// </summary>
public static class LocaleLanguage
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLanguage Detect(Func<string, string?> environment)
    {
        foreach (string variable in Variables)
        {
            string? value = environment(variable);
            // The first non-empty value decides, even if it maps to Other: LC_ALL=C hides
            // LANG=ja_JP.
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return SystemLanguage.Other;
    }

    public static SystemLanguage FromLocale(string locale)
    {
        // language[_territory][.codeset][@modifier]
        int cut = locale.IndexOfAny(['.', '@']);
        // Hyphens and capitals are evened out for the lower-case matches below: "pt-BR.UTF-8" is
        // cut at 5 and becomes "pt_br".
        string name = (cut < 0 ? locale : locale[..cut]).Replace('-', '_').ToLowerInvariant();
        int underscore = name.IndexOf('_');
        string language = underscore < 0 ? name : name[..underscore];
        string territory = underscore < 0 ? "" : name[(underscore + 1)..];
        // Territory matters only for Chinese: "zh_hk" is Traditional, while "zh_cn" and bare "zh"
        // are Simplified.
        return language switch
        {
            "en" => SystemLanguage.English,
            "zh" => territory is "tw" or "hk" or "mo" or "hant" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "ja" => SystemLanguage.Japanese,
            _ => SystemLanguage.Other,
        };
    }
}
