using System.Diagnostics;

namespace Stackbreak.Bench.Harness;

/// <summary>
/// Steps a scene through a warm-up (lists grow, pools fill, contacts settle, the JIT finishes
/// lifting the hot code to its optimised tier, which it puts off while new code keeps running
/// for the first time): the settings' warm-up, then the scene gets ready
/// (<see cref="IFrameWatch.Prepare"/>), then window after window of wall time until
/// <see cref="BenchmarkSettings.SteadyWindows"/> windows in a row ran no faster than the fastest
/// before them. Then it times the measured frames window by window and counts the bytes this
/// thread allocated, overall and frame by frame, so that the steady frames' bytes are known
/// apart from the rest.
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
        long began = Stopwatch.GetTimestamp();
        double fastest = 0;
        int slower = 0;
        steady = false;
        while (Stopwatch.GetElapsedTime(began) < BenchmarkSettings.MaxWarmUp)
        {
            long started = Stopwatch.GetTimestamp();
            int windowFrames = 0;
            do
            {
                stepFrame();
                windowFrames++;
            }
            while (Stopwatch.GetElapsedTime(started) < BenchmarkSettings.WarmUpWindow);
            frames += windowFrames;
            double rate = windowFrames / Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (rate > fastest * (1 + BenchmarkSettings.SteadyTolerance))
            {
                fastest = Math.Max(fastest, rate);
                slower = 0;
            }
            else if (++slower >= BenchmarkSettings.SteadyWindows)
            {
                steady = true;
                break;
            }
        }
        return frames;
    }
}
