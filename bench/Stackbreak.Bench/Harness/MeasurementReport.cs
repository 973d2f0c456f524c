/*
 * Formats a finished measurement as text and judges it. Write prints the figures and passes no
 * judgement, while Verdict prints only on failure, so a benchmark can report its numbers without
 * enforcing the allocation rule.
 */
using System.Globalization;

namespace Stackbreak.Bench.Harness;

/// <summary>The lines every benchmark prints about a measurement, and the verdict of the steady frames.</summary>
public static class MeasurementReport
{
    public static void Write(TextWriter output, Measurement m)
    {
        output.WriteLine(Invariant(
            $"warm-up: {m.WarmUpFrames:N0} frames ({(m.WarmUpSteady ? "steady" : "not steady by its end")}: {BenchmarkSettings.SteadyWindows} windows of {BenchmarkSettings.WarmUpWindow.TotalMilliseconds:N0} ms in a row no faster than the fastest before them)"));
        output.WriteLine(Invariant(
            $"frames per second: {m.FramesPerSecond:N0} ({m.Elapsed.TotalMilliseconds / m.Frames * 1000:N1} µs per frame); windows: best {m.BestWindowFramesPerSecond:N0}, median {m.MedianWindowFramesPerSecond:N0}"));
        output.WriteLine(Invariant(
            $"allocated per frame: {m.BytesPerFrame:N1} bytes ({m.AllocatedBytes:N0} bytes in total, {m.Gen0Collections} gen-0 collections)"));
        output.WriteLine(Invariant(
            $"steady frames: {m.SteadyFrames:N0} of {m.Frames:N0}, {m.SteadyBytes:N0} bytes allocated in them; the other {m.OtherFrames:N0}: {m.OtherBytes:N0} bytes"));
        // FrameMeter keeps only the first ten such frames, so these lines may add up to less than
        // the steady total above. Frame numbers start at 0, after the warm-up.
        foreach (var (frame, bytes) in m.AllocatingSteadyFrames)
            output.WriteLine(Invariant($"  steady frame {frame:N0} allocated {bytes:N0} bytes"));
    }

    /// <summary>Prints the verdict; true when no steady frame allocated.</summary>
    public static bool Verdict(TextWriter output, Measurement m)
    {
        if (!m.SteadyFramesAllocated) return true;
        output.WriteLine("FAILED: steady frames allocated memory; a steady frame must allocate nothing");
        return false;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; with a string
    /// parameter the numbers would already be in the machine's own culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
