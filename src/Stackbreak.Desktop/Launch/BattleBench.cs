using System.Globalization;
using Stackbreak.Desktop.Drawing.Stats;
using Stackbreak.Engine;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// The window's heaviest-battle benchmark: once the main screen is open and its first second
/// has passed, the game is taken to <see cref="HeaviestBattle"/>; after two more seconds of
/// battle to settle (held there, <see cref="HeaviestBattle.Hold"/>), the frames asked for (<see cref="DefaultMeasuredFrames"/> unless the
/// command line says) are recorded and their figures printed, with the bytes the window's thread
/// allocated meanwhile (the game's step and the drawing). Every frame steps a fixed 1/60 s, so
/// any two builds measured do the same work.
/// </summary>
public sealed class BattleBench(FrameStats stats, TextWriter output, LaunchOptions options) : IRunWatch
{
    public const int DefaultMeasuredFrames = 1200;
    private const int FramesBeforeSetUp = 60;
    private const int SettlingFrames = 120;

    private int mainFrames;
    private int settled;
    private FrameRecording? recording;
    private long allocatedBefore;

    public bool AfterFrame(World world)
    {
        if (mainFrames >= FramesBeforeSetUp) HeaviestBattle.Hold();
        if (recording is not null)
        {
            if (!recording.IsFull) return false;
            stats.StopRecording();
            Report(world, recording);
            return true;
        }
        if (Controller.Existing is not { isMain: true }) return false;
        if (++mainFrames == FramesBeforeSetUp) HeaviestBattle.SetUp();
        if (mainFrames <= FramesBeforeSetUp) return false;
        if (++settled == SettlingFrames)
        {
            recording = stats.Record(options.Frames ?? DefaultMeasuredFrames);
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        }
        return false;
    }

    private void Report(World world, FrameRecording measured)
    {
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)measured.Count;
        var (enemies, projectiles) = HeaviestBattle.OnField();
        var (objects, active) = SceneCensus.Count(world);
        double seconds = measured.TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "heaviest battle at {0} x {1}, {2}: {3:N0} frames in {4:F2} s: {5:F1} frames per second, mean {6:F2} ms, p99 {7:F2} ms",
            options.WindowWidth, options.WindowHeight, options.Uncapped ? "uncapped" : "capped at 60", measured.Count, seconds, measured.Count / seconds,
            seconds * 1000.0 / measured.Count, measured.FrameMillisecondsAt(0.99)));
        output.WriteLine(string.Format(c, "  per frame: step {0:F2} ms, field {1:F2} ms, labels {2:F2} ms, widgets {3:F2} ms, present {4:F2} ms; {5} draw calls",
            measured.MeanMilliseconds(FrameSection.Step), measured.MeanMilliseconds(FrameSection.Field), measured.MeanMilliseconds(FrameSection.Labels),
            measured.MeanMilliseconds(FrameSection.Widgets), measured.MeanMilliseconds(FrameSection.Present),
            measured.MeanDrawCalls < 0 ? "uncounted" : measured.MeanDrawCalls.ToString("F0", c)));
        output.WriteLine(string.Format(c, "  allocated on the window's thread: {0:F0} bytes a frame", allocated));
        output.WriteLine(string.Format(c, "  at the end: level {0}, {1} enemies and {2} projectiles on the field, {3:N0} objects ({4:N0} active), peak resident memory {5:F0} MiB",
            Stackbreak.Game.UserData.GetRecentLevel(), enemies, projectiles, objects, active, PeakResidentMebibytes()));
    }

    // The kernel's high-water mark of this process's resident memory.
    private static double PeakResidentMebibytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }
}
