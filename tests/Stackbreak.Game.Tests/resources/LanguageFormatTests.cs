/*
 * Holds the language files to one line format and to the keys and placeholders of the English
 * file. Each test runs once per language, English included, and works on what LanguageFile has
 * parsed. Format breaches come from its Problems list, while the other tests read Entries where
 * order matters and Texts for lookups by key. Most tests collect the offending keys first, so a
 * failure shows them together.
 */
using System.Text.RegularExpressions;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed partial class LanguageFormatTests
{
    public static TheoryData<string> Languages => new(ResourceFiles.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void File_keeps_the_line_format(string language)
    {
        var file = ResourceFiles.Language(language);

        // Problems is checked first because it names the cause: a file that isn't valid UTF-8 also
        // has no entries.
        Assert.Empty(file.Problems);
        Assert.NotEmpty(file.Entries);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void File_has_exactly_the_keys_of_English_in_the_same_order(string language)
    {
        var english = ResourceFiles.Language("English").Entries.Select(e => e.Key).ToList();
        var keys = ResourceFiles.Language(language).Entries.Select(e => e.Key).ToList();

        // The two set differences name missing and extra keys. Only the last comparison sees the
        // order and repeated keys.
        Assert.Equal([], english.Except(keys));
        Assert.Equal([], keys.Except(english));
        Assert.Equal(english, keys);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_present_and_unpadded_at_its_start(string language)
    {
        // The length test must come first, since an empty text has no first character to read.
        // Blanks at the end are not checked.
        var bad = ResourceFiles.Language(language).Entries
            .Where(e => e.Value.Length == 0 || char.IsWhiteSpace(e.Value[0]))
            .Select(e => e.Key);

        Assert.Empty(bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Placeholders_match_the_English_text(string language)
    {
        var english = ResourceFiles.Language("English").Texts;
        var texts = ResourceFiles.Language(language).Texts;

        // Keys missing from the translation are passed over here, because the key comparison test
        // reports them.
        var mismatched = english.Keys
            .Where(key => texts.ContainsKey(key) && Placeholders(texts[key]) != Placeholders(english[key]))
            .Select(key => $"{key}: \"{texts[key]}\"");

        Assert.Empty(mismatched);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Only_label_texts_use_the_line_break_dash(string language)
    {
        // A label turns every "-" into a line break; texts that code sets directly would show it.
        var bad = ResourceFiles.Language(language).Entries
            .Where(e => e.Value.Contains('-') && !e.Key.StartsWith("lab_", StringComparison.Ordinal))
            .Select(e => $"{e.Key}: \"{e.Value}\"");

        Assert.Empty(bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Label_texts_that_panels_set_themselves_have_no_line_break_dash(string language)
    {
        // These keys are object names too, but their panels write the text through the hub,
        // where a "-" is not turned into a line break.
        string[] prefixes = ["lab_addtime_title_", "lab_addtime_info_", "lab_signin_day_", "lab_gain_title", "lab_offline_cap", "lab_online_time"];
        // A prefix covers each key that starts with it, so "lab_signin_day_" takes in the whole
        // numbered series.
        var bad = ResourceFiles.Language(language).Entries
            .Where(e => prefixes.Any(p => e.Key.StartsWith(p, StringComparison.Ordinal)) && e.Value.Contains('-'))
            .Select(e => e.Key)
            .ToList();

        Assert.Empty(bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Level_banner_takes_one_bare_percent_sign(string language)
    {
        var banner = ResourceFiles.Language(language).Texts["txt_unit_level"];

        // Both checks are needed: a banner with a single "%n" also has just one percent sign and
        // would pass the count alone.
        Assert.Equal(1, banner.Count(c => c == '%'));
        Assert.DoesNotContain("%n", banner, StringComparison.Ordinal);
    }

    /// <summary>The placeholders of a text as a sorted signature: "%n", "%m" and bare "%".</summary>
    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// The letter is taken when it follows, so "%n of %m, 5%" gives "%,%m,%n" once sorted. Sorting
    /// lets a translation change the word order, but not drop or repeat a placeholder.
    /// </summary>
    [GeneratedRegex("%[nm]?")]
    private static partial Regex PlaceholderPattern();
}
