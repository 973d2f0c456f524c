using System.Diagnostics;

namespace Stackbreak.Desktop.Platform;

/// <summary>When the process started, as the system recorded it, on the stopwatch's scale.</summary>
public static class ProcessClock
{
    /// <summary>The stopwatch reading (<see cref="Stopwatch.GetTimestamp"/>) of the process's start.</summary>
    public static readonly long Started = StartedOnStopwatch();

    public static double SecondsSinceStart => (Stopwatch.GetTimestamp() - Started) / (double)Stopwatch.Frequency;

    private static long StartedOnStopwatch()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        return Stopwatch.GetTimestamp() - (long)(since.TotalSeconds * Stopwatch.Frequency);
    }
}
