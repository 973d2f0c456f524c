namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>Every frame of a measured stretch: each section's time and the frame's length, in stopwatch ticks.</summary>
public sealed class FrameRecording(int sections, int capacity)
{
    private readonly long[,] sectionTicks = new long[capacity, sections];
    private readonly long[] lengths = new long[capacity];
    private readonly int[] drawCalls = new int[capacity];

    public int Count { get; private set; }

    public bool IsFull => Count == lengths.Length;

    internal void Add(long[] sectionsOfFrame, long length, int drawCallsOfFrame)
    {
        if (IsFull) return;
        for (int s = 0; s < sectionsOfFrame.Length; s++) sectionTicks[Count, s] = sectionsOfFrame[s];
        lengths[Count] = length;
        drawCalls[Count] = drawCallsOfFrame;
        Count++;
    }

    /// <summary>The mean GL draw calls per frame; negative when they were not counted.</summary>
    public double MeanDrawCalls
    {
        get
        {
            if (Count == 0) return 0;
            long sum = 0;
            for (int i = 0; i < Count; i++) sum += drawCalls[i];
            return (double)sum / Count;
        }
    }

    /// <summary>The frames' lengths added up, in seconds.</summary>
    public double TotalSeconds
    {
        get
        {
            long sum = 0;
            for (int i = 0; i < Count; i++) sum += lengths[i];
            return FrameStats.Milliseconds(sum) / 1000.0;
        }
    }

    /// <summary>A section's mean per frame, in milliseconds.</summary>
    public double MeanMilliseconds(FrameSection section)
    {
        if (Count == 0) return 0;
        long sum = 0;
        for (int i = 0; i < Count; i++) sum += sectionTicks[i, (int)section];
        return FrameStats.Milliseconds(sum) / Count;
    }

    /// <summary>The frame length that <paramref name="share"/> of the frames stay within (0.99 for the 99th percentile), in milliseconds.</summary>
    public double FrameMillisecondsAt(double share)
    {
        if (Count == 0) return 0;
        var sorted = lengths[..Count];
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(share * Count) - 1, 0, Count - 1);
        return FrameStats.Milliseconds(sorted[index]);
    }
}
