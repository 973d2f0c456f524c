using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>
/// The festival in the window: closed as the build keeps it, opened with --festival, entered
/// by clicking its button and its invitation, and played there, on its own grid with its own candy.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FestivalWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    // A fresh profile that has been through the first-run guide: the sign-in taken, then the
    // festival button, the invitation's go button and, once the festival level has started, the
    // buy button.
    private GameRun PlayInto(string screenshot, params string[] extra)
    {
        var profile = new FileSettingsStore(folder.Path);
        profile.SetInt("GuideStep", 5);
        profile.Save();
        return XvfbRun.InVirtualDisplay(
            [.. extra, "--frames", "420", "--data-dir", folder.Path, "--lang", "en", "--seed", "3", "--screenshot", screenshot,
                "--tap", "200:m_SignIn_Btn_Obj", "--tap", "230:m_Festival_Btn_Obj", "--tap", "260:m_GoFestival_Btn_Obj", "--tap", "360:m_BuyTurret_Btn_Obj"]);
    }

    [XvfbFact]
    public void WithFestivalTheButtonLeadsIntoTheFestivalWhereTheBuyButtonSpendsCandy()
    {
        string screenshot = folder.File("festival.png");
        var run = PlayInto(screenshot, "--festival");
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var saved = new FileSettingsStore(folder.Path);
        Assert.Equal(1, saved.GetInt("BuyLevelSum_2_1"));
        Assert.Equal(0, saved.GetInt("BuyLevelSum_1"));
        Assert.True(ulong.Parse(saved.GetString("Gold_2", "10000")) < 10000, "the festival turret was paid in candy");
        // The festival field is snow where the normal one is grass.
        var (r, g, b) = PngImage.Load(ScreenshotArtifacts.Keep(screenshot))[30, 700];
        Assert.True(r > 170 && g > 170 && b > 170, $"the ground at the left edge is ({r}, {g}, {b}), not the festival's");
    }

    [XvfbFact]
    public void WithoutItTheFestivalButtonIsNotThereAndTheBuyButtonBuysForTheNormalGrid()
    {
        string screenshot = folder.File("closed.png");
        var run = PlayInto(screenshot);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("m_Festival_Btn_Obj\" is hidden", run.Errors, StringComparison.Ordinal);
        var saved = new FileSettingsStore(folder.Path);
        Assert.Equal(0, saved.GetInt("BuyLevelSum_2_1"));
        Assert.Equal(1, saved.GetInt("BuyLevelSum_1"));
        var (r, g, b) = PngImage.Load(screenshot)[30, 700];
        Assert.True(g > r + 30 && g > b + 30, $"the ground at the left edge is ({r}, {g}, {b}), not grass");
    }

    public void Dispose() => folder.Dispose();
}
