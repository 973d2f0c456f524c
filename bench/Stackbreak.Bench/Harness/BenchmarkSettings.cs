namespace Stackbreak.Bench.Harness;

/// <summary>
/// How long a benchmark warms up and how long it is measured, in frames. The warm-up runs at
/// least <see cref="WarmUpFrames"/> frames and then goes on until the frame rate is steady (see
/// <see cref="FrameMeter"/>), for at most <see cref="MaxWarmUpFrames"/>.
/// </summary>
public sealed record BenchmarkSettings(int WarmUpFrames, int MeasuredFrames)
{
    public static readonly BenchmarkSettings Default = new(WarmUpFrames: 20_000, MeasuredFrames: 20_000);

    /// <summary>Frames of one window: the warm-up compares windows, and the measured frames are reported window by window too.</summary>
    public const int WindowFrames = 2_000;

    /// <summary>Two windows in a row within this share of each other count as steady.</summary>
    public const double SteadyTolerance = 0.05;

    public int MaxWarmUpFrames => Math.Max(WarmUpFrames, 10 * WarmUpFrames);
}
