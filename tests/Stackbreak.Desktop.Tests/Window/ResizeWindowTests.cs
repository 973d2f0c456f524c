/*
 * Starts the demo scene in a virtual display, has xdotool resize its window to 800 by 700, and
 * checks the final screenshot for size, a dark side bar and the demo's picture inside the
 * letterbox.
 */
using Stackbreak.Desktop.Drawing;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>A window resized while the game runs is laid out and drawn again for its new shape.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResizeWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Used for the run's length and again for the picture check, so both speak of the same moment.
    /// </summary>
    private const int Frames = 150;
    private readonly TemporaryFolder folder = new();

    [XdotoolFact]
    public void AfterAResizeTheCanvasSitsBetweenBarsInTheNewShape()
    {
        string path = folder.File("demo-resized.png");

        var run = XvfbRun.InVirtualDisplayWith("sleep 0.3; xdotool windowsize \"$1\" 800 700",
            "--scene", "demo", "--frames", $"{Frames}", "--screenshot", path, "--data-dir", folder.File("saves"));
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        // Copied out before the picture is checked, so a failed check still leaves something to
        // look at.
        output.WriteLine($"screenshot kept at {ScreenshotArtifacts.Keep(path)}");
        var shot = PngImage.Load(path);
        Assert.Equal((800, 700), (shot.Width, shot.Height));
        var letterbox = Letterbox.Fit(800, 700);
        // Halfway across the left bar and halfway down the 700-pixel height.
        var bar = shot[(int)(letterbox.OffsetX / 2), 350];
        Assert.True(bar.R < 40 && bar.G < 40 && bar.B < 40, $"the bar is {bar}");
        DemoPicture.Check(shot, letterbox, Frames);
    }

    public void Dispose() => folder.Dispose();
}
