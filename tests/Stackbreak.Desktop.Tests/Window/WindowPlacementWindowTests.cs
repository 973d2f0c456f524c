/*
 * Moves and resizes the game's window in a first run, then starts it again on the same save folder
 * and compares where the X server says it opened. The first run has to finish before the others
 * start, since the placement is read from disk after it exits.
 */
using Stackbreak.Desktop.Platform;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The window opens again where it was left and as large, unless --size says otherwise.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlacementWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XdotoolFact]
    public void A_window_moved_and_resized_opens_there_next_time_and_size_overrides_its_size()
    {
        string saves = folder.File("saves");
        var first = XvfbRun.InVirtualDisplayWith("sleep 0.3; xdotool windowsize \"$1\" 400 720; xdotool windowmove \"$1\" 130 90",
            "--scene", "demo", "--frames", "90", "--data-dir", saves);
        output.WriteLine(first.Errors);
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(new WindowPlacement(130, 90, 400, 720), WindowPlacement.Load(saves));

        Assert.Equal((130, 90, 400, 720), Geometry(saves));
        // Only the size is overridden; the position still comes from the save.
        Assert.Equal((130, 90, 600, 900), Geometry(saves, "--size", "600x900"));
    }

    // Where the window of a run opens, as the X server reports it.
    private (int X, int Y, int Width, int Height) Geometry(string saves, params string[] more)
    {
        var run = XvfbRun.InVirtualDisplayWith("sleep 0.3; xdotool getwindowgeometry --shell \"$1\"",
            ["--scene", "demo", "--frames", "60", "--data-dir", saves, .. more]);
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        var values = new Dictionary<string, int>();
        // The --shell form prints lines such as X=130, which becomes key "X" with value 130. Lines
        // without a name or a whole number are passed over, and a missing key makes the lookup
        // below throw.
        foreach (string line in run.Output.Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (equals > 0 && int.TryParse(line[(equals + 1)..], out int value)) values[line[..equals]] = value;
        }
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Dispose() => folder.Dispose();
}
