namespace Stackbreak.Bench.Harness;

/// <summary>How long a benchmark warms up and how long it is measured, in frames.</summary>
public sealed record BenchmarkSettings(int WarmUpFrames, int MeasuredFrames)
{
    public static readonly BenchmarkSettings Default = new(WarmUpFrames: 2_000, MeasuredFrames: 20_000);
}
