/*
 * Checks that the translations are real ones, by comparing their texts with the English file and
 * looking for the script of each language. SentenceKeys picks the keys from the English texts, so
 * short labels and turret names, which may rightly be alike, don't count. The other files are then
 * indexed with those keys, and a key that one of them lacks throws and fails the test.
 */
using System.Text.RegularExpressions;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed partial class LanguageContentTests
{
    /// <summary>Each language and a pattern its sentences must contain (its own script or letters).</summary>
    public static TheoryData<string, string> Translations => new()
    {
        { "Chinese", @"\p{IsCJKUnifiedIdeographs}" },
        { "TraditionalChinese", @"\p{IsCJKUnifiedIdeographs}" },
        { "Japanese", @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]" },
        { "Russian", @"\p{IsCyrillic}" },
        { "Spain", @"[a-zA-ZáéíóúñÁÉÍÓÚÑ]" },
        { "Portugal", @"[a-zA-ZãõáéíóúâêôçÁÉÍÓÚÇ]" },
    };

    [Theory]
    [MemberData(nameof(Translations))]
    public void Sentences_are_written_in_the_language_not_copied_from_English(string language, string script)
    {
        var english = ResourceFiles.Language("English").Texts;
        var texts = ResourceFiles.Language(language).Texts;
        var pattern = new Regex(script);

        // Two faults are caught: a text equal to the English one, and a text without a single
        // character of the expected script. One matching character is enough to pass the second
        // check.
        var untranslated = SentenceKeys(english)
            .Where(key => texts[key] == english[key] || !pattern.IsMatch(texts[key]))
            .Select(key => $"{key}: \"{texts[key]}\"");

        Assert.Empty(untranslated);
    }

    [Fact]
    public void Simplified_and_traditional_Chinese_differ()
    {
        var sentences = SentenceKeys(ResourceFiles.Language("English").Texts);
        var simplified = ResourceFiles.Language("Chinese").Texts;
        var traditional = ResourceFiles.Language("TraditionalChinese").Texts;

        // The limit is below one fifth: of 100 sentences 19 may be identical, 20 may not.
        var same = sentences.Count(key => simplified[key] == traditional[key]);

        // A few short sentences may be written alike in both scripts, most may not.
        Assert.True(same * 5 < sentences.Count, $"{same} of {sentences.Count} sentences are identical");
    }

    [Fact]
    public void Japanese_sentences_are_written_with_kana_not_borrowed_from_Chinese()
    {
        var sentences = SentenceKeys(ResourceFiles.Language("English").Texts);
        var japanese = ResourceFiles.Language("Japanese").Texts;

        // Nine in ten must contain kana, so of 100 sentences 90 pass and 89 fail. The rest leaves
        // room for sentences written in kanji alone.
        var withKana = sentences.Count(key => KanaPattern().IsMatch(japanese[key]));

        Assert.True(withKana * 10 >= sentences.Count * 9, $"{withKana} of {sentences.Count} sentences use kana");
    }

    [Fact]
    public void Every_turret_and_upgrade_has_a_distinct_English_name()
    {
        var texts = ResourceFiles.Language("English").Texts;
        var turretNames = texts.Where(t => t.Key.StartsWith("turret_name_", StringComparison.Ordinal)).Select(t => t.Value).ToList();
        var upgradeNames = texts.Where(t => t.Key.StartsWith("upgrade_name_", StringComparison.Ordinal)).Select(t => t.Value).ToList();

        Assert.Equal(turretNames.Count, turretNames.Distinct().Count());
        Assert.Equal(upgradeNames.Count, upgradeNames.Distinct().Count());
    }

    /// <summary>Keys whose English text is a sentence of several words (not a unit, a level tag or a name).</summary>
    private static List<string> SentenceKeys(Dictionary<string, string> texts) =>
        [.. texts.Where(t => SentencePattern().IsMatch(t.Value) && !t.Key.StartsWith("turret_name_", StringComparison.Ordinal))
            .Select(t => t.Key)];

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex KanaPattern();

    /// <summary>
    /// Needs three runs of letters in a row, parted only by spaces or commas. "Tap to merge"
    /// matches, but "Level up" is too short, and in "Get 5 more" the digit breaks the run.
    /// </summary>
    [GeneratedRegex(@"\p{L}+[ ,]+\p{L}+[ ,]+\p{L}+")]
    private static partial Regex SentencePattern();
}
