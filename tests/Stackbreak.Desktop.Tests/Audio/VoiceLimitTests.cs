/*
 * Checks how VoiceLimit hands out voice indexes, and the -1 it gives when a sound must be left
 * out. The test passes in both the time and the playing state, so no clock or sound device takes
 * part.
 */
using Stackbreak.Desktop.Audio;

namespace Stackbreak.Desktop.Tests.Audio;

public sealed class VoiceLimitTests
{
    [Fact]
    public void VoicesAreTakenInTurnUntilAllSoundThenTheEffectIsLeftOut()
    {
        // Starts come 0.05 s apart, wider than the 0.04 s gap, so only busy voices can refuse the
        // last two.
        var limit = new VoiceLimit(3, 0.04);
        var playing = new bool[3];
        var taken = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int voice = limit.Take(i * 0.05, v => playing[v]);
            taken.Add(voice);
            if (voice >= 0) playing[voice] = true;
        }

        Assert.Equal([0, 1, 2, -1, -1], taken);
        playing[1] = false;
        Assert.Equal(1, limit.Take(1.0, v => playing[v]));
    }

    [Theory]
    [InlineData(0.0, -1)]
    [InlineData(0.039, -1)]
    [InlineData(0.041, 1)]
    [InlineData(0.5, 1)]
    public void TwoVoicesOfOneEffectStartAtLeastTheGapApart(double later, int expected)
    {
        // No voice reports playing, so -1 can only come from the gap. The next start gets voice 1,
        // though 0 is free too.
        var limit = new VoiceLimit(3, 0.04);
        Assert.Equal(0, limit.Take(10.0, _ => false));

        Assert.Equal(expected, limit.Take(10.0 + later, _ => false));
    }
}
