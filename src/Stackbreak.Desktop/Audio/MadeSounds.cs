namespace Stackbreak.Desktop.Audio;

/// <summary>Every effect's samples by name and the music as a WAV file, made off the main thread.</summary>
internal sealed record MadeSounds(IReadOnlyDictionary<string, short[]> Effects, byte[] MusicWav)
{
    public static MadeSounds Make(IReadOnlyList<string> names)
    {
        var effects = new Dictionary<string, short[]>(StringComparer.Ordinal);
        foreach (string name in names)
            if (EffectRecipes.Make(name) is { } samples) effects[name] = PcmWave.ToPcm16(samples);
        return new MadeSounds(effects, PcmWave.ToWavFile(MusicLoop.Make(), Synth.SampleRate));
    }
}
