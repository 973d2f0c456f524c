using System.Diagnostics;
using System.Globalization;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Audio;

/// <summary>
/// The game's sounds on the desktop. Every effect and the music, twenty seconds of it, are made
/// in code on a worker thread when the sound device opens, so the first frame does not wait for
/// them; they are handed to the sound library on the main thread a moment later, during the
/// loading screen, and effects asked for before that are left out. Without a sound device every
/// request is ignored. The volume is the device's master volume, which the game's sound switch
/// sets.
/// </summary>
public sealed class SoundBoard : ISoundOutput, IDisposable
{
    /// <summary>At most this many voices of one effect sound at once.</summary>
    public const int VoicesPerEffect = 3;

    /// <summary>Two voices of one effect start at least this far apart.</summary>
    public const double MinimumGapSeconds = 0.04;

    private const float MusicVolume = 0.6f;

    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private Task<MadeSounds>? making;
    private StreamedMusic? music;
    private string? wantedMusic;
    private bool playingMusic;
    private bool paused;

    /// <summary>Makes and loads every sound when <paramref name="audio"/> has a device; otherwise the board stays silent.</summary>
    public void Load(AudioOutput audio)
    {
        if (!audio.IsReady) return;
        making = Task.Run(() => MadeSounds.Make(Sounds.Effects));
    }

    public void PlayEffect(string name)
    {
        if (!paused && effects.TryGetValue(name, out EffectVoices? voices)) voices.Play(clock.Elapsed.TotalSeconds);
    }

    public void PlayMusic(string name)
    {
        if (wantedMusic == name) return;
        wantedMusic = name;
        if (playingMusic) music?.Stop();
        playingMusic = false;
    }

    public void StopMusic()
    {
        wantedMusic = null;
        music?.Stop();
        playingMusic = false;
    }

    public void SetPaused(bool paused)
    {
        this.paused = paused;
        if (!playingMusic) return;
        if (paused) music?.Pause();
        else music?.Resume();
    }

    public void Update()
    {
        TakeMadeSounds();
        if (music is null || paused) return;
        if (wantedMusic == Sounds.Music && !playingMusic)
        {
            music.Play();
            playingMusic = true;
        }
        if (playingMusic) music.Update();
    }

    public void Dispose()
    {
        foreach (EffectVoices voices in effects.Values) voices.Dispose();
        effects.Clear();
        music?.Dispose();
        music = null;
        making = null;
    }

    private void TakeMadeSounds()
    {
        if (making is not { IsCompleted: true } done) return;
        making = null;
        if (done.IsFaulted)
        {
            Log.Warn($"sound: the sounds could not be made: {done.Exception?.InnerException?.Message}");
            return;
        }
        foreach (var (name, pcm) in done.Result.Effects)
            effects[name] = new EffectVoices(pcm, new VoiceLimit(VoicesPerEffect, MinimumGapSeconds));
        Log.Info($"sound: {effects.Count} effects made");
        music = new StreamedMusic(done.Result.MusicWav, MusicVolume);
        if (music.IsValid) Log.Info(string.Create(CultureInfo.InvariantCulture, $"sound: the music is ready, a loop of {MusicLoop.Seconds:0.0} s"));
        else Log.Warn("sound: the sound library did not take the music");
    }
}
