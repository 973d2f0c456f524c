/*
 * Checks how the hub loads language files and how UI_Config gives out texts and times in words. A
 * test writes small files into its own resource folder, creates a hub that reads from it, and then
 * asks the static methods for texts. The files must be written before the hub is created, because
 * it loads them at that moment. Start uses a new profile in English, while StartInRussian prepares
 * a saved one and captures the log.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object for each test case and disposes it afterwards, so no case sees
    /// another's files.
    /// </summary>
    private readonly ResourceFolder resources = new();

    public void Dispose() => resources.Dispose();

    /// <summary>
    /// The device language is English here. A Russian file is only put in place for a test that
    /// switches to it later.
    /// </summary>
    private void Start(string english, string? russian = null)
    {
        resources.Write("Language/English.txt", english);
        if (russian is not null) resources.Write("Language/Russian.txt", russian);
        HubWorld.Started(resourceRoot: resources.Root);
    }

    /// <summary>
    /// A key with no text and a key that is missing both give "", so a caller cannot tell them
    /// apart by the result.
    /// </summary>
    [Fact]
    public void A_line_is_split_at_its_first_equals_sign_and_a_repeated_key_keeps_its_last_text()
    {
        Start("a=b=c\ntitle=Tower-Defence\nempty=\ntwice=one\ntwice=two");

        Assert.Equal("b=c", UI_Config.GetTxt("a"));
        Assert.Equal("Tower-Defence", UI_Config.GetTxt("title"));
        Assert.Equal("", UI_Config.GetTxt("empty"));
        Assert.Equal("two", UI_Config.GetTxt("twice"));
        Assert.Equal("", UI_Config.GetTxt("missing"));
    }

    /// <summary>
    /// Lines are split at the line feed alone, so with Windows line ends each text but the last
    /// carries a carriage return, which callers get as it is.
    /// </summary>
    [Fact]
    public void Carriage_returns_stay_at_the_end_of_each_text()
    {
        Start("a=one\r\nb=two\r\nc=three");

        Assert.Equal("one\r", UI_Config.GetTxt("a"));
        Assert.Equal("two\r", UI_Config.GetTxt("b"));
        Assert.Equal("three", UI_Config.GetTxt("c"));
    }

    /// <summary>
    /// The English texts loaded at the start stay in the table, and the Russian ones are written
    /// over them. SetLang also saves the choice, which GetLang reads back.
    /// </summary>
    [Fact]
    public void Loading_another_language_keeps_texts_the_new_file_lacks()
    {
        Start("hello=Hello\nonly_en=English only", russian: "hello=Привет");

        UI_Config.SetLang((int)UI_Config.Lang.Russian);

        Assert.Equal((int)UI_Config.Lang.Russian, UserData.GetLang());
        Assert.Equal("Привет", UI_Config.GetTxt("hello"));
        Assert.Equal("English only", UI_Config.GetTxt("only_en"));
    }

    // A returning player's profile in Russian, so the first-start language rule stays out of it.
    private (HubWorld World, LogCapture Log) StartInRussian(string english, string? russian)
    {
        resources.Write("Language/English.txt", english);
        if (russian is null) resources.Delete("Language/Russian.txt");
        else resources.Write("Language/Russian.txt", russian);
        var world = new HubWorld(resourceRoot: resources.Root);
        world.Store.SetInt("FirstLoginGame", 1);
        world.Store.SetInt("lang", (int)UI_Config.Lang.Russian);
        // Capturing starts before the hub is created, since the messages about language files are
        // written while it loads. The caller has to dispose the capture.
        LogCapture log = Log.Capture();
        world.CreateHub();
        return (world, log);
    }

    // A file cut short, emptied, with blank texts or gone: every text it lacks is shown in English,
    // and one line names the file and what it lacks.
    [Theory]
    [InlineData("hello=Привет\nplay=Играть\nonly_e", "lacks 1 of 3 texts (only_en)")]
    [InlineData("", "is empty")]
    [InlineData("hello=Привет\nplay=\nonly_en=", "lacks 2 of 3 texts (play, only_en)")]
    [InlineData(null, "is missing")]
    public void Texts_a_language_file_lacks_are_shown_in_english_and_named_once(string? russian, string said)
    {
        var (_, log) = StartInRussian("hello=Hello\nplay=Play\nonly_en=English only", russian);
        using (log)
        {
            // A missing file and an empty one both fall back to English for this key. The other
            // two rows hold their own Russian text.
            Assert.Equal(russian is { Length: > 0 } ? "Привет" : "Hello", UI_Config.GetTxt("hello"));
            Assert.Equal("English only", UI_Config.GetTxt("only_en"));
            Assert.NotEqual("", UI_Config.GetTxt("play"));
            // Single also fails when a second log line names the file, so the lacks must be
            // gathered into one message. In the cut row "only_e" has no equals sign and does not
            // count as a text.
            string line = Assert.Single(log.Lines, l => l.Contains("Language/Russian.txt", StringComparison.Ordinal));
            Assert.Contains(said, line, StringComparison.Ordinal);
            Assert.Contains("shown in English", line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_whole_language_file_is_loaded_without_a_word_in_the_log()
    {
        var (_, log) = StartInRussian("hello=Hello\nplay=Play", "hello=Привет\nplay=Играть");
        using (log)
        {
            Assert.Equal("Играть", UI_Config.GetTxt("play"));
            Assert.DoesNotContain(log.Lines, l => l.Contains("language", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_language_number_the_game_does_not_know_loads_the_default_language()
    {
        resources.Write("Language/English.txt", "hello=Hello");
        var world = new HubWorld(resourceRoot: resources.Root);
        world.Store.SetInt("FirstLoginGame", 1);
        world.Store.SetInt("lang", 42);

        // No frame is run afterwards: loading is complete when CreateHub returns, even though 42
        // names no known language.
        world.CreateHub();

        Assert.True(UI_Config.IsLoadedDone());
        Assert.Equal("Hello", UI_Config.GetTxt("hello"));
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. A unit is followed by a space, also at the
    /// end, and zero or negative times give an empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, "1 d 1 h 1 m 1 s ")]
    [InlineData(3600, "1 h ")]
    [InlineData(3660, "1 h 1 m ")]
    [InlineData(59, "59 s ")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void OnTimeText_names_each_unit_that_is_not_zero(int time, string expected)
    {
        Start("txt_unit_day=d\ntxt_unit_hour=h\ntxt_unit_minute=m\ntxt_unit_second=s");
        Assert.Equal(expected, UI_Config.OnTimeText(time));
    }

    /// <summary>
    /// Minutes are whole and cut toward zero, so both 30 and -59 seconds give "0 m ", while -60 is
    /// -1 minute and gives nothing. The text in seconds is already empty at -59.
    /// </summary>
    [Theory]
    [InlineData(300, "5 m ", "300 s ")]
    [InlineData(30, "0 m ", "30 s ")]
    [InlineData(-59, "0 m ", "")]
    [InlineData(-60, "", "")]
    public void Single_unit_times_in_words(int time, string minutes, string seconds)
    {
        Start("txt_unit_minute=m\ntxt_unit_second=s");
        Assert.Equal(minutes, UI_Config.OnTimeText_2(time));
        Assert.Equal(seconds, UI_Config.OnTimeText_1(time));
    }
}
