/*
 * Checks how a locale string is mapped to a game language and which environment variable supplies
 * it. FromLocale is tested on plain strings; Detect gets a lookup function, so the machine's own
 * locale plays no part.
 */
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class LocaleLanguageTests
{
    /// <summary>
    /// Encoding and modifier are ignored, and the region matters only for Chinese: CN and SG give
    /// simplified, TW and HK traditional, as does the script tag Hant. Languages outside the
    /// supported ones, and C or POSIX, give Other.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("es_MX.UTF-8", SystemLanguage.Spanish)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("ru_RU.UTF-8@euro", SystemLanguage.Russian)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.Other)]
    [InlineData("POSIX", SystemLanguage.Other)]
    public void TheLocaleNamesTheLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LocaleLanguage.FromLocale(locale));

    /// <summary>
    /// The first variable with a value wins. An empty LC_ALL counts as unset, so the second case
    /// falls through to LC_MESSAGES.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "ja_JP.UTF-8", "en_US.UTF-8", SystemLanguage.Russian)]
    [InlineData("", "ja_JP.UTF-8", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, null, "es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData(null, null, null, SystemLanguage.Other)]
    public void AllThenMessagesThenLang(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        string? Environment(string name) => name switch
        {
            "LC_ALL" => all,
            "LC_MESSAGES" => messages,
            "LANG" => lang,
            _ => null,
        };

        Assert.Equal(expected, LocaleLanguage.Detect(Environment));
    }
}
