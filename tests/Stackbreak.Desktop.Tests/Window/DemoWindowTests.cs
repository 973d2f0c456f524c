using Stackbreak.Desktop.Drawing;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>
/// Runs the real executable in a virtual display with the demo scene, and checks in its
/// screenshot that the sky, the ground, the cube, its label and the button are where the
/// engine's own camera and layout say they are.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 30;
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void TheDemoIsDrawnWhereTheSceneSaysInTheDefaultWindow()
    {
        var (shot, letterbox) = Shoot("demo.png", 540, 960);

        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        Assert.True(CountColours(shot) > 200, "the screenshot is nearly blank");
        DemoPicture.Check(shot, letterbox, Frames);
    }

    [XvfbFact]
    public void AWideWindowShowsTheCanvasBetweenBars()
    {
        var (shot, letterbox) = Shoot("demo-wide.png", 900, 800);

        Assert.True(letterbox.OffsetX > 100);
        var bar = shot[(int)(letterbox.OffsetX / 2), 400];
        Assert.True(bar.R < 40 && bar.G < 40 && bar.B < 40, $"the bar is {bar}");
        DemoPicture.Check(shot, letterbox, Frames);
    }

    public void Dispose() => folder.Dispose();

    private (PngImage Shot, Letterbox Letterbox) Shoot(string name, int width, int height)
    {
        string path = folder.File(name);
        var run = XvfbRun.InVirtualDisplay("--scene", "demo", "--frames", $"{Frames}", "--screenshot", path,
            "--size", $"{width}x{height}", "--data-dir", folder.File("saves"));
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        output.WriteLine($"screenshot kept at {ScreenshotArtifacts.Keep(path)}");
        return (PngImage.Load(path), Letterbox.Fit(width, height));
    }

    private static int CountColours(PngImage shot)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 3)
            for (int x = 0; x < shot.Width; x += 3)
            {
                var p = shot[x, y];
                seen.Add(p.R << 16 | p.G << 8 | p.B);
            }
        return seen.Count;
    }
}
