using System.Diagnostics;

namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>
/// Where the window's frames spend their time: each frame's sections are timed as they run, and
/// kept over the last <see cref="WindowFrames"/> frames for the overlay's averages. A recording,
/// when started, also keeps every frame of a measured stretch for the benchmark's report.
/// Nothing here allocates once made (a recording allocates when it starts).
/// </summary>
public sealed class FrameStats
{
    /// <summary>The frames the overlay's figures are averaged over.</summary>
    public const int WindowFrames = 60;

    private static readonly int SectionCount = Enum.GetValues<FrameSection>().Length;

    private readonly long[] current = new long[SectionCount];
    private readonly long[][] recent = NewTable(SectionCount, WindowFrames);
    private readonly long[] recentFrames = new long[WindowFrames];
    private int recentCount;
    private int recentNext;
    private long frameStart;
    private FrameRecording? recording;

    /// <summary>Whether the overlay shows the figures (F3 or --stats).</summary>
    public bool Visible { get; set; }

    /// <summary>GL draw calls of the last frame, or -1 when they cannot be counted.</summary>
    public int DrawCalls { get; set; } = -1;

    /// <summary>Whether anyone looks at the figures: the overlay is shown or frames are recorded.</summary>
    public bool Wanted => Visible || recording is not null;

    /// <summary>Frames ended since the stats were made.</summary>
    public long Frames { get; private set; }

    public static long Now() => Stopwatch.GetTimestamp();

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Adds the time since <paramref name="started"/> (a <see cref="Now"/>) to a section of this frame.</summary>
    public void Add(FrameSection section, long started) => current[(int)section] += Stopwatch.GetTimestamp() - started;

    /// <summary>Closes a frame: from the end of the previous frame to now is its length.</summary>
    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        long length = frameStart == 0 ? 0 : now - frameStart;
        frameStart = now;
        Frames++;
        for (int s = 0; s < SectionCount; s++) recent[s][recentNext] = current[s];
        recentFrames[recentNext] = length;
        recording?.Add(current, length, DrawCalls);
        Array.Clear(current);
        recentNext = (recentNext + 1) % WindowFrames;
        recentCount = Math.Min(recentCount + 1, WindowFrames);
    }

    /// <summary>A section's mean over the recent frames, in milliseconds.</summary>
    public double RecentMilliseconds(FrameSection section) => Mean(recent[(int)section]);

    /// <summary>The mean frame length over the recent frames, in milliseconds.</summary>
    public double RecentFrameMilliseconds => Mean(recentFrames);

    /// <summary>Starts keeping every frame from the next one on, up to <paramref name="frames"/> of them.</summary>
    public FrameRecording Record(int frames) => recording = new FrameRecording(SectionCount, frames);

    /// <summary>Stops keeping frames.</summary>
    public void StopRecording() => recording = null;

    private double Mean(long[] values)
    {
        if (recentCount == 0) return 0;
        long sum = 0;
        for (int i = 0; i < recentCount; i++) sum += values[i];
        return Milliseconds(sum) / recentCount;
    }

    private static long[][] NewTable(int rows, int columns)
    {
        var table = new long[rows][];
        for (int r = 0; r < rows; r++) table[r] = new long[columns];
        return table;
    }
}
