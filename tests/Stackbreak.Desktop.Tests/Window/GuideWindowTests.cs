using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The first-run guide in the window: a fresh profile followed through its first steps with a scripted tap and drag.</summary>
[Collection(WindowCollection.Name)]
public sealed class GuideWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void AFreshProfileBuysAndPlacesItsFirstTurretAsTheGuideShowsAndTheStepIsSaved()
    {
        string screenshot = folder.File("guide.png");
        // The buy button, then the bought turret (storage cell 6) dragged onto attack cell 0.
        var run = XvfbRun.InVirtualDisplay("--frames", "400", "--data-dir", folder.File("saves"), "--seed", "3", "--screenshot", screenshot,
            "--tap", "240:m_BuyTurret_Btn_Obj", "--drag", "330:281,392:208,456");
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var saved = new FileSettingsStore(folder.File("saves"));
        Assert.Equal(1, saved.GetInt("BuyLevelSum_1"));
        Assert.Equal(1, saved.GetInt("TurretCompound_Item_0"));
        Assert.Equal(0, saved.GetInt("TurretCompound_Item_6"));
        Assert.Equal(2, saved.GetInt("GuideStep"));
        // The day's panels wait for the guide: no sign-in was taken or shown.
        Assert.Equal(0, saved.GetInt("FirstLoginGame"));
        // The guide's bubble, dark over the lane just above the defence line.
        var (r, g, b) = PngImage.Load(ScreenshotArtifacts.Keep(screenshot))[270, 500];
        Assert.True(r < 90 && g < 90 && b < 110, $"the middle of the guide's bubble is ({r}, {g}, {b})");
    }

    public void Dispose() => folder.Dispose();
}
