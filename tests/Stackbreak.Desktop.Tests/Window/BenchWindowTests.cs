/*
 * Runs the built game under a virtual display and judges it by its exit code, its printed reports
 * and its screenshots. The two benchmark tests match standard output against the generated regexes
 * at the end of the class and parse the named groups. The overlay test takes two screenshots
 * through Shoot and compares the average brightness of their top-left corners. The runs' files go
 * into one temporary folder per test, which Dispose hands back.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The window's own measuring: the benchmarks' runs and reports, and the frame-time overlay.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class BenchWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void TheBattleBenchmarkPlaysLevelHundredOnAFreshProfileAndPrintsItsFigures()
    {
        folder.Create();
        string shot = folder.File("battle.png");
        var run = XvfbRun.InVirtualDisplay("--bench-battle", "--frames", "60", "--screenshot", shot, "--data-dir", folder.File("saves"));
        output.WriteLine(run.Output);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var summary = Summary().Match(run.Output);
        // Checked before the groups are read, because a failed match has only empty groups; the
        // run's output becomes the failure message.
        Assert.True(summary.Success, run.Output);
        Assert.Equal("60", summary.Groups["frames"].Value);
        var split = Split().Match(run.Output);
        Assert.True(split.Success, run.Output);
        Assert.True(int.Parse(split.Groups["draws"].Value, CultureInfo.InvariantCulture) > 0);
        Assert.Matches(@"allocated on the window's thread: \d+ bytes a frame", run.Output);
        var end = End().Match(run.Output);
        Assert.True(end.Success, run.Output);
        Assert.True(int.Parse(end.Groups["level"].Value, CultureInfo.InvariantCulture) >= 100);
        Assert.True(File.Exists(shot));
        // The benchmark's profile lived in a folder of its own.
        Assert.False(Directory.Exists(folder.File("saves")));
    }

    [XvfbFact]
    public void TheStartupBenchmarkTimesTheFirstFrameAndTheMainScreenBehindTheLoadingBar()
    {
        var run = XvfbRun.InVirtualDisplay("--bench-startup");
        output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        var times = Startup().Match(run.Output);
        Assert.True(times.Success, run.Output);
        double first = double.Parse(times.Groups["first"].Value, CultureInfo.InvariantCulture);
        double main = double.Parse(times.Groups["main"].Value, CultureInfo.InvariantCulture);
        // Main is compared with first below, so a zero here would mean the lower bound had nothing
        // real to start from.
        Assert.True(first > 0);
        // The loading bar fills in two seconds of frame time, the first of which may count up to a
        // third of a second of the window's opening.
        Assert.True(main >= first + 1.6, $"the main screen came {main - first:F2} s after the first frame");
    }

    [XvfbFact]
    public void StatsShowTheOverlayInTheTopLeftCorner()
    {
        // Both shots use the same scene, frame count and save folder, so --stats is the only
        // argument that differs apart from the file name.
        double plain = CornerBrightness(Shoot("plain.png"));
        double shown = CornerBrightness(Shoot("stats.png", "--stats"));

        // Light text on a dark panel over the demo's sky.
        Assert.True(shown < plain * 0.75, $"the corner's brightness went from {plain:F0} to {shown:F0}");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Plays ten frames of the demo scene with any extra options appended, and returns the
    /// screenshot. The exit code is asserted before the file is loaded, so a failed run is reported
    /// as such and not as a missing picture.
    /// </summary>
    private PngImage Shoot(string name, params string[] extra)
    {
        string path = folder.File(name);
        var run = XvfbRun.InVirtualDisplay(["--scene", "demo", "--frames", "10", "--screenshot", path, "--data-dir", folder.File("saves"), .. extra]);
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        output.WriteLine($"screenshot kept at {ScreenshotArtifacts.Keep(path)}");
        return PngImage.Load(path);
    }

    /// <summary>
    /// Averages R + G + B over every second pixel of the corner, giving 0 for black up to 765 for
    /// white. With x from 4 to 198 and y from 4 to 148 that is 98 x 73 = 7154 samples.
    /// </summary>
    private static double CornerBrightness(PngImage shot)
    {
        double sum = 0;
        int count = 0;
        for (int y = 4; y < 150; y += 2)
            for (int x = 4; x < 200; x += 2)
            {
                var p = shot[x, y];
                sum += p.R + p.G + p.B;
                count++;
            }
        return sum / count;
    }

    /// <summary>
    /// The window size and the cap are literal text here, so a change to either in the report fails
    /// the match.
    /// </summary>
    [GeneratedRegex(@"heaviest battle at 540 x 960, capped at 60: (?<frames>\d+) frames in [\d.]+ s: [\d.]+ frames per second, mean [\d.]+ ms, p99 [\d.]+ ms")]
    private static partial Regex Summary();

    [GeneratedRegex(@"per frame: step [\d.]+ ms, field [\d.]+ ms, labels [\d.]+ ms, widgets [\d.]+ ms, present [\d.]+ ms; (?<draws>\d+) draw calls")]
    private static partial Regex Split();

    /// <summary>
    /// Object counts may contain thousands commas; the level may not, as it goes through int.Parse.
    /// </summary>
    [GeneratedRegex(@"at the end: level (?<level>\d+), \d+ enemies and \d+ projectiles on the field, [\d,]+ objects \([\d,]+ active\), peak resident memory \d+ MiB")]
    private static partial Regex End();

    [GeneratedRegex(@"start-up: first frame (?<first>[\d.]+) s, first main-screen frame (?<main>[\d.]+) s after the process started")]
    private static partial Regex Startup();
}
