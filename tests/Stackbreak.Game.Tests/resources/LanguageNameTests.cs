/*
 * Compares the language names in each file with those in the English file, using keys built from
 * the UI_Config.Lang numbers.
 */
namespace Stackbreak.Game.Tests.ShippedData;

public sealed class LanguageNameTests
{
    // The settings panel lists every language by its own name, whatever language is being played.
    [Fact]
    public void Every_file_names_each_language_alike_and_in_that_languages_own_words()
    {
        var names = Enum.GetValues<UI_Config.Lang>().Select(lang => "lab_settings_lang_" + (int)lang).ToList();
        var english = ResourceFiles.Language("English").Texts;

        foreach (string language in ResourceFiles.Languages)
        {
            var texts = ResourceFiles.Language(language).Texts;
            Assert.All(names, key => Assert.Equal(english[key], texts[key]));
        }
        // Distinct names alone would not notice two names swapped in all files, so three known
        // names tie the enum numbers to their keys.
        Assert.Equal(names.Count, names.Select(key => english[key]).Distinct().Count());
        Assert.Equal("English", english["lab_settings_lang_" + (int)UI_Config.Lang.English]);
        Assert.Equal("Русский", english["lab_settings_lang_" + (int)UI_Config.Lang.Russian]);
        Assert.Equal("日本語", english["lab_settings_lang_" + (int)UI_Config.Lang.Japanese]);
    }
}
