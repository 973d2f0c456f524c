namespace Stackbreak.Bench.Harness;

/// <summary>
/// How long a benchmark warms up and how long it is measured, in frames. The warm-up runs at
/// least <see cref="WarmUpFrames"/> frames and then goes on until the frame rate is steady (see
/// <see cref="FrameMeter"/>), for at most <see cref="MaxWarmUp"/> of wall time.
/// </summary>
public sealed record BenchmarkSettings(int WarmUpFrames, int MeasuredFrames)
{
    public static readonly BenchmarkSettings Default = new(WarmUpFrames: 20_000, MeasuredFrames: 20_000);

    /// <summary>Frames of one measured window: the measured frames are reported window by window too.</summary>
    public const int WindowFrames = 2_000;

    /// <summary>Wall time of one warm-up window.</summary>
    public static readonly TimeSpan WarmUpWindow = TimeSpan.FromMilliseconds(100);

    /// <summary>The warm-up is over when this many windows in a row ran no faster than the fastest before them (within <see cref="SteadyTolerance"/>).</summary>
    public const int SteadyWindows = 10;

    public const double SteadyTolerance = 0.03;

    public static readonly TimeSpan MaxWarmUp = TimeSpan.FromSeconds(30);
}
