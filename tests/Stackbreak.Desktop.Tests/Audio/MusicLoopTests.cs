using Stackbreak.Desktop.Audio;

namespace Stackbreak.Desktop.Tests.Audio;

public sealed class MusicLoopTests
{
    private static readonly float[] Music = MusicLoop.Make();

    [Fact]
    public void TheLoopIsQuietLongAndNeverSilentForLong()
    {
        Assert.Equal(Synth.Samples(MusicLoop.Seconds), Music.Length);
        Assert.InRange(MusicLoop.Seconds, 15, 40);
        Assert.InRange(Music.Max(MathF.Abs), 0.2f, 0.3f);
        // Every quarter of a second holds some sound: the loop has no holes.
        int quarter = Synth.SampleRate / 4;
        for (int start = 0; start + quarter <= Music.Length; start += quarter)
            Assert.True(Rms(start, quarter) > 0.01, $"silence at {start / (double)Synth.SampleRate:0.00} s");
    }

    [Fact]
    public void ItsEndRunsIntoItsStartWithoutASeam()
    {
        float jump = MathF.Abs(Music[0] - Music[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < Music.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(Music[i] - Music[i - 1]));

        Assert.True(jump <= typicalStep, $"the loop jumps by {jump} where it wraps, its largest step inside is {typicalStep}");
        // Nor does it fade out before it starts again: its last tenth of a second still sounds.
        int tail = Synth.SampleRate / 10;
        Assert.True(Rms(Music.Length - tail, tail) > 0.01, "the loop falls silent before it wraps");
    }

    private static double Rms(int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += Music[i] * (double)Music[i];
        return Math.Sqrt(sum / count);
    }
}
