/*
 * Measures the texts of each language file in columns and lists those over their limit. Button
 * captions are picked by the pattern of their key, while the line test takes every entry, so a
 * caption has to pass both.
 */
using System.Text.RegularExpressions;

namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>
/// Texts must fit a phone-sized canvas (720 wide). Widths count a wide (CJK) character as two
/// columns; a button holds about 16 columns, a label line about 64 and a built text about 72.
/// </summary>
public sealed partial class LanguageLayoutTests
{
    public static TheoryData<string> Languages => new(ResourceFiles.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Button_captions_fit_a_button(string language)
    {
        // Eight CJK characters make exactly 16 columns and pass; nine make 18 and fail.
        var tooWide = ResourceFiles.Language(language).Entries
            .Where(e => ButtonKey().IsMatch(e.Key) && Width(e.Value) > 16)
            .Select(e => $"{e.Key}: \"{e.Value}\"");

        Assert.Empty(tooWide);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_of_a_text_fits_the_screen(string language)
    {
        // In a "lab_" text each "-" starts a new line, so its parts are measured one by one. Other
        // texts are measured whole.
        var tooWide = ResourceFiles.Language(language).Entries
            .SelectMany(e => e.Key.StartsWith("lab_", StringComparison.Ordinal)
                ? e.Value.Split('-').Select(line => (e.Key, Line: line, Limit: 64))
                : [(e.Key, Line: e.Value, Limit: 72)])
            .Where(t => Width(t.Line) > t.Limit)
            .Select(t => $"{t.Key}: \"{t.Line}\"");

        Assert.Empty(tooWide);
    }

    private static int Width(string text) => text.Sum(c => IsWide(c) ? 2 : 1);

    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>
    /// The lookahead only stops the "main_" branch: "lab_main_deleteall" is no button, but a key
    /// such as "lab_main_deleteall_ok" still matches through its ending.
    /// </summary>
    [GeneratedRegex(@"^lab_(common_.*|bottom_.*|top_.*|main_(?!deleteall).*|.*_(claim|free|draw|double|triple|ok|no|buy|go|refresh|confirm|take|return|ad|jewel|bonus|close))$")]
    private static partial Regex ButtonKey();
}
