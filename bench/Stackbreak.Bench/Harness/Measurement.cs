namespace Stackbreak.Bench.Harness;

/// <summary>What a measured window of frames cost.</summary>
public sealed record Measurement(int Frames, TimeSpan Elapsed, long AllocatedBytes, int Gen0Collections)
{
    public double FramesPerSecond => Frames / Elapsed.TotalSeconds;
    public double BytesPerFrame => (double)AllocatedBytes / Frames;
}
