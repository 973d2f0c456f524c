namespace Stackbreak.Desktop.Audio;

/// <summary>
/// How many voices of one effect may sound at once, and how close together two may start. A
/// battle asks for a shot or a coin many times a frame; past the limit the extra ones are left
/// out, which a player cannot hear in the crowd, instead of stacking into a roar.
/// </summary>
internal sealed class VoiceLimit(int voices, double minimumGapSeconds)
{
    private double lastStart = double.NegativeInfinity;
    private int next;

    public int Voices => voices;

    /// <summary>The voice to start at <paramref name="now"/> seconds, or -1 when the effect must be left out.</summary>
    public int Take(double now, Func<int, bool> isPlaying)
    {
        if (now - lastStart < minimumGapSeconds) return -1;
        for (int i = 0; i < voices; i++)
        {
            int voice = (next + i) % voices;
            if (isPlaying(voice)) continue;
            next = (voice + 1) % voices;
            lastStart = now;
            return voice;
        }
        return -1;
    }
}
