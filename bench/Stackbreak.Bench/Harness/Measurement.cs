namespace Stackbreak.Bench.Harness;

/// <summary>
/// What a measured window of frames cost: time and bytes overall, the frame rate of its best and
/// median windows, and the bytes of its steady frames apart from the rest (level turns and the
/// like), with the first steady frames that allocated.
/// </summary>
public sealed record Measurement(
    int WarmUpFrames,
    bool WarmUpSteady,
    int Frames,
    TimeSpan Elapsed,
    long AllocatedBytes,
    int Gen0Collections,
    double BestWindowFramesPerSecond,
    double MedianWindowFramesPerSecond,
    int SteadyFrames,
    long SteadyBytes,
    IReadOnlyList<(int Frame, long Bytes)> AllocatingSteadyFrames,
    long OtherBytes)
{
    public double FramesPerSecond => Frames / Elapsed.TotalSeconds;
    public double BytesPerFrame => (double)AllocatedBytes / Frames;
    public int OtherFrames => Frames - SteadyFrames;

    /// <summary>The benchmarks' rule: a steady frame allocates nothing.</summary>
    public bool SteadyFramesAllocated => SteadyBytes > 0;
}
