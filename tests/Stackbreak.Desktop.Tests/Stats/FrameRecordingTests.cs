using System.Diagnostics;
using Stackbreak.Desktop.Drawing.Stats;

namespace Stackbreak.Desktop.Tests.Stats;

public sealed class FrameRecordingTests
{
    private static readonly int Sections = Enum.GetValues<FrameSection>().Length;

    // Frame lengths of 1 to 100 ms, in a shuffled order; the step takes a tenth of each.
    private static FrameRecording Hundred()
    {
        var recording = new FrameRecording(Sections, 100);
        var order = Enumerable.Range(1, 100).OrderBy(i => i * 37 % 101).ToArray();
        foreach (int ms in order)
        {
            var sections = new long[Sections];
            sections[(int)FrameSection.Step] = Ticks(ms / 10.0);
            recording.Add(sections, Ticks(ms), drawCallsOfFrame: ms % 2 == 0 ? 80 : 90);
        }
        return recording;
    }

    private static long Ticks(double milliseconds) => (long)Math.Round(milliseconds * Stopwatch.Frequency / 1000.0);

    [Theory]
    [InlineData(0.99, 99.0)]
    [InlineData(0.5, 50.0)]
    [InlineData(1.0, 100.0)]
    [InlineData(0.0, 1.0)]
    public void APercentileIsTheFrameThatShareOfFramesStaysWithin(double share, double expected) =>
        Assert.Equal(expected, Hundred().FrameMillisecondsAt(share), 3);

    [Fact]
    public void MeansAndTotalsAreOverTheFramesKept()
    {
        var recording = Hundred();

        Assert.True(recording.IsFull);
        Assert.Equal(5050.0 / 1000.0, recording.TotalSeconds, 4);
        Assert.Equal(5.05, recording.MeanMilliseconds(FrameSection.Step), 3);
        Assert.Equal(0.0, recording.MeanMilliseconds(FrameSection.Present), 6);
        Assert.Equal(85.0, recording.MeanDrawCalls, 6);
    }

    [Fact]
    public void AFullRecordingKeepsNoMoreFrames()
    {
        var recording = Hundred();
        recording.Add(new long[Sections], Ticks(1000), 1);

        Assert.Equal(100, recording.Count);
        Assert.Equal(100.0, recording.FrameMillisecondsAt(1.0), 3);
    }

    [Fact]
    public void TheStatsRecordEachEndedFrameWithItsSections()
    {
        var stats = new FrameStats();
        stats.EndFrame();
        var recording = stats.Record(3);
        for (int i = 0; i < 5; i++)
        {
            stats.Add(FrameSection.Widgets, FrameStats.Now() - Ticks(2));
            stats.EndFrame();
        }

        Assert.Equal(3, recording.Count);
        Assert.True(recording.MeanMilliseconds(FrameSection.Widgets) >= 2.0);
        Assert.Equal(0.0, recording.MeanMilliseconds(FrameSection.Field), 6);
        // Five of the six recent frames drew widgets for 2 ms or more.
        Assert.True(stats.RecentMilliseconds(FrameSection.Widgets) >= 2.0 * 5 / 6);
        Assert.Equal(6, stats.Frames);
    }
}
