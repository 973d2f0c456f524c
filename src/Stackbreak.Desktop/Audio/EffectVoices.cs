using Raylib_cs;

namespace Stackbreak.Desktop.Audio;

/// <summary>One effect loaded into the sound library: its sound and the aliases that let it sound in a few voices at once.</summary>
internal sealed class EffectVoices : IDisposable
{
    private readonly Sound[] voices;
    private readonly VoiceLimit limit;
    private readonly Func<int, bool> isPlaying;

    public unsafe EffectVoices(short[] pcm, VoiceLimit limit)
    {
        this.limit = limit;
        voices = new Sound[limit.Voices];
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The library copies the samples into its own buffer, so the array may go.
            voices[0] = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(voices[0]);
        isPlaying = voice => Raylib.IsSoundPlaying(voices[voice]);
    }

    public void Play(double now)
    {
        int voice = limit.Take(now, isPlaying);
        if (voice >= 0) Raylib.PlaySound(voices[voice]);
    }

    public void Dispose()
    {
        for (int i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
    }
}
