using System.Globalization;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// The start-up benchmark: the seconds from the process's start (as the system recorded it) to
/// the first frame presented, and to the first presented frame of the main screen.
/// </summary>
public sealed class StartupBench(TextWriter output) : IRunWatch
{
    private double firstFrame = -1;

    public bool AfterFrame(World world)
    {
        double now = ProcessClock.SecondsSinceStart;
        if (firstFrame < 0) firstFrame = now;
        if (Controller.Existing is not { isMain: true }) return false;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "start-up: first frame {0:F2} s, first main-screen frame {1:F2} s after the process started", firstFrame, now));
        return true;
    }
}
