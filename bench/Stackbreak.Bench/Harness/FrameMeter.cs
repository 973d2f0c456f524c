using System.Diagnostics;

namespace Stackbreak.Bench.Harness;

/// <summary>
/// Steps a scene through a warm-up (lists grow, pools fill, contacts settle, the JIT finishes):
/// the settings' warm-up, then the scene gets ready (<see cref="IFrameWatch.Prepare"/>), then
/// window after window until two windows in a row run within
/// <see cref="BenchmarkSettings.SteadyTolerance"/> of each other. Then it times the measured
/// frames window by window and counts the bytes this thread allocated, overall and frame by
/// frame, so that the steady frames' bytes are known apart from the rest.
/// </summary>
public static class FrameMeter
{
    private const int AllocatingFramesKept = 10;

    public static Measurement Measure(Action stepFrame, BenchmarkSettings settings, IFrameWatch? watch = null)
    {
        watch ??= EveryFrameSteady.Instance;
        int warmUp = WarmUp(stepFrame, settings, watch, out bool steady);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Made with room for every entry, so that the measuring itself allocates nothing on the way.
        var windows = new List<double>(settings.MeasuredFrames / BenchmarkSettings.WindowFrames + 1);
        var allocating = new List<(int, long)>(AllocatingFramesKept);
        int steadyFrames = 0;
        long steadyBytes = 0, otherBytes = 0;
        int gen0Before = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        long windowStarted = started;
        for (int i = 0; i < settings.MeasuredFrames; i++)
        {
            watch.BeforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            stepFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (watch.WasSteady())
            {
                steadyFrames++;
                steadyBytes += bytes;
                if (bytes > 0 && allocating.Count < AllocatingFramesKept) allocating.Add((i, bytes));
            }
            else otherBytes += bytes;
            if ((i + 1) % BenchmarkSettings.WindowFrames != 0) continue;
            long now = Stopwatch.GetTimestamp();
            windows.Add(BenchmarkSettings.WindowFrames / Stopwatch.GetElapsedTime(windowStarted, now).TotalSeconds);
            windowStarted = now;
        }
        var elapsed = Stopwatch.GetElapsedTime(started);
        long total = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (windows.Count == 0) windows.Add(settings.MeasuredFrames / elapsed.TotalSeconds);
        windows.Sort();
        return new Measurement(warmUp, steady, settings.MeasuredFrames, elapsed, total, GC.CollectionCount(0) - gen0Before,
            windows[^1], windows[windows.Count / 2], steadyFrames, steadyBytes, allocating, otherBytes);
    }

    private static int WarmUp(Action stepFrame, BenchmarkSettings settings, IFrameWatch watch, out bool steady)
    {
        int frames = 0;
        for (; frames < settings.WarmUpFrames; frames++) stepFrame();
        watch.Prepare();
        double previous = double.NaN;
        steady = false;
        while (frames < settings.MaxWarmUpFrames)
        {
            long started = Stopwatch.GetTimestamp();
            for (int i = 0; i < BenchmarkSettings.WindowFrames; i++) stepFrame();
            frames += BenchmarkSettings.WindowFrames;
            double rate = BenchmarkSettings.WindowFrames / Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (Math.Abs(rate - previous) <= BenchmarkSettings.SteadyTolerance * previous)
            {
                steady = true;
                break;
            }
            previous = rate;
        }
        return frames;
    }
}
