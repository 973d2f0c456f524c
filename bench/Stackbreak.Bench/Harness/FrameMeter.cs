using System.Diagnostics;

namespace Stackbreak.Bench.Harness;

/// <summary>
/// Steps a scene through a warm-up (lists grow, contacts settle, the JIT finishes), then times a
/// window of frames and counts the bytes this thread allocated in it.
/// </summary>
public static class FrameMeter
{
    public static Measurement Measure(Action stepFrame, BenchmarkSettings settings)
    {
        for (int i = 0; i < settings.WarmUpFrames; i++) stepFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int gen0Before = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < settings.MeasuredFrames; i++) stepFrame();
        var elapsed = Stopwatch.GetElapsedTime(started);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Measurement(settings.MeasuredFrames, elapsed, bytes, GC.CollectionCount(0) - gen0Before);
    }
}
