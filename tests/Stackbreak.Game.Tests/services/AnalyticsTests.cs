/*
 * Checks what the game reports to its product and attribution services, and what the optional log
 * file keeps of it. Most tests start a game, cause a report by a tap, an ad or a direct call, and
 * look for it in the recorded lists. The log tests read the file back instead, with its content,
 * its file modes and the case where it can't be written. Each report goes to both services,
 * product first, so the two lists and the pairs of log lines run in step.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AnalyticsTests
{
    // Every moment of the event catalogue that the screens, the bars and the ad service report.
    [Theory]
    [InlineData("first start", "FirstEvent", "Game", "1")]
    [InlineData("free-jewel button", "OnClick", "Button", "MainAddJewel")]
    [InlineData("buy button", "Turret", "BuyLevel", "level_1")]
    [InlineData("ad shown", "Show_Advert", "Advert", "Main_AddJewel")]
    [InlineData("ad watched", "Advert_Reward", "Advert", "Main_AddJewel")]
    [InlineData("third view of the day", "LookADSum", "LookADSum", "Main_AddJewel_3")]
    [InlineData("festival level won", "FestivalLevel", "Win", "level_5")]
    [InlineData("new merge level", "Turret", "CompoundLevel", "level_2")]
    public void Each_moment_reaches_both_services_in_their_shapes(string moment, string name, string parameter, string value)
    {
        var game = GameWorld.Started();
        game.RunSeconds(0.6);
        // The sign-in panel is closed first so that it can't take the taps meant for the bars.
        UIManager.CloseUIByID(UI_Config.UIID.UI_SignIn);
        game.RunSeconds(0.2);
        Play(game, moment);

        // Exactly one event may match, so a moment reported twice fails as surely as one not
        // reported.
        ProductEvent product = Assert.Single(game.Analytics.Product, e => e.Name == name && e.Parameter == parameter && Shown(e) == value);
        AttributionEvent attribution = Assert.Single(game.Analytics.Attribution,
            e => e.Name == name && e.Values.Count == 1 && e.Values.TryGetValue(parameter, out string? v) && v == value);
        // The first start carries the number 1; the other moments carry text and leave the integer
        // null, which compares as false.
        Assert.Equal(name == "FirstEvent", product.Integer == 1);
        // The same position in both lists shows that neither service got an extra report or missed
        // one before this event.
        Assert.Equal(game.Analytics.Product.ToList().IndexOf(product), game.Analytics.Attribution.ToList().IndexOf(attribution));
    }

    [Fact]
    public void A_later_start_of_the_same_profile_is_no_first_event()
    {
        var store = new Stackbreak.Engine.Services.MemorySettingsStore();
        GameWorld.Started(store);
        // The shared store carries the profile over, so this start finds the mark left by the one
        // before.
        var again = GameWorld.Started(store);
        Assert.DoesNotContain(again.Analytics.Product, e => e.Name == "FirstEvent");
    }

    [Fact]
    public void The_log_file_gets_one_json_line_per_report_and_never_the_developer_key()
    {
        using var folder = new TemporaryFolder().Create();
        string path = folder.File("analytics.jsonl");
        var game = GameWorld.Launched(analyticsLog: path);
        game.RunToMain();
        StatisticData.OnStatistic_OnClick_Button("MainAddJewel");
        string[] lines = File.ReadAllLines(path);

        // One report writes two lines, one for each service.
        Assert.Equal(game.Analytics.Product.Count + game.Analytics.Attribution.Count, lines.Length);
        using JsonDocument product = JsonDocument.Parse(lines[^2]);
        // The click was the last report, so its product line is the last but one and its
        // attribution line the last.
        Assert.Equal("product", product.RootElement.GetProperty("sink").GetString());
        Assert.Equal("OnClick", product.RootElement.GetProperty("event").GetString());
        Assert.Equal("Button", product.RootElement.GetProperty("parameter").GetString());
        Assert.Equal("MainAddJewel", product.RootElement.GetProperty("value").GetString());
        using JsonDocument attribution = JsonDocument.Parse(lines[^1]);
        Assert.Equal("attribution", attribution.RootElement.GetProperty("sink").GetString());
        Assert.Equal("MainAddJewel", attribution.RootElement.GetProperty("values").GetProperty("Button").GetString());
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        // The first start is logged as a JSON number; GetInt32 would throw on the text "1".
        Assert.Equal(1, first.RootElement.GetProperty("value").GetInt32());

        string all = File.ReadAllText(path);
        Assert.DoesNotContain("test-developer-key", all);
        // Shows that the attribution service did get a key and start, so the key's absence from
        // the log means something.
        Assert.True(StatisticData.instance.Attribution.IsConfigured);
        Assert.True(StatisticData.instance.Attribution.IsStarted);
    }

    // The log may be the first to write into a fresh data folder: the folder, and each missing
    // folder above it, is the player's alone, and so is the log; a folder that was there stays as it was.
    [Fact]
    public void The_log_makes_its_folders_and_itself_readable_by_the_player_only()
    {
        if (OperatingSystem.IsWindows()) return; // file modes are a Unix matter
        using var folder = new TemporaryFolder().Create();
        const UnixFileMode shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        // Set outright, so the folder has a known mode that differs from the owner-only one and
        // any change to it shows.
        File.SetUnixFileMode(folder.Path, shared);
        string share = folder.File("share");
        // Two folders are missing here, share and stackbreak, so the log has to create both.
        string path = Path.Combine(share, "stackbreak", "analytics.jsonl");

        GameWorld.Launched(analyticsLog: path).RunToMain();

        Assert.Equal(shared, File.GetUnixFileMode(folder.Path));
        Assert.Equal(Stackbreak.Engine.Persistence.PrivateFiles.OwnerOnlyFolder, File.GetUnixFileMode(share));
        Assert.Equal(Stackbreak.Engine.Persistence.PrivateFiles.OwnerOnlyFolder, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        Assert.Equal(Stackbreak.Engine.Persistence.PrivateFiles.OwnerOnlyFile, File.GetUnixFileMode(path));
        Assert.NotEmpty(File.ReadAllLines(path));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_leaves_the_events_in_memory()
    {
        // On Linux no folder can be made under /proc, not even by root, so opening the log fails
        // whoever runs the test.
        var game = GameWorld.Launched(analyticsLog: "/proc/stackbreak-no-such-folder/analytics.jsonl");
        game.RunToMain();
        StatisticData.OnStatistic_OnClick_Rate(4);
        Assert.Contains(game.Analytics.Product, e => e.Text == "Rate_4");
    }

    /// <summary>
    /// The integer wins over the text, so a first start reads "1" and can be compared with the text
    /// of the test data.
    /// </summary>
    private static string? Shown(ProductEvent e) => e.Integer?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? e.Text;

    /// <summary>
    /// Brings about one moment by the route a player would take, or by the call that reports it. A
    /// name that matches no case does nothing, and the caller then finds no event.
    /// </summary>
    private static void Play(GameWorld game, string moment)
    {
        switch (moment)
        {
            // Starting the game has already reported it.
            case "first start":
                break;
            case "free-jewel button":
                game.Tap("UI_Top/m_AddJewel_Btn_Obj");
                break;
            case "buy button":
                game.Tap("UI_Bottom/m_BuyTurret_Btn_Obj");
                break;
            case "ad shown":
                game.WaitForAd();
                GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
                break;
            case "ad watched":
                game.WaitForAd();
                GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
                game.WatchAd();
                break;
            case "third view of the day":
                // Four views for an event expected once: the view after the third must not report
                // "Main_AddJewel_3" again. Each round waits for an ad because the next has to load
                // first.
                for (int i = 0; i < 4; i++)
                {
                    game.WaitForAd();
                    GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
                    game.WatchAd();
                }
                break;
            case "festival level won":
                // Set before the level, so that the level counts as a festival one.
                Game.instance.mode = StaticData.festivalID;
                UserData.SetRecentLevel(5);
                break;
            case "new merge level":
                // Takes no level: on this new profile one call leads to "level_2".
                UserData.SetTurretCompoundLevel();
                break;
        }
    }
}
