using System.Diagnostics;
using System.Globalization;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Audio;

/// <summary>
/// The game's sounds on the desktop. Every effect is made in code when the sound device opens
/// (a few milliseconds); the music, twenty seconds of it, is made on a worker thread meanwhile
/// and starts when it is ready. Without a sound device every request is ignored. The volume is
/// the device's master volume, which the game's sound switch sets.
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
    private Task<byte[]>? musicMaking;
    private StreamedMusic? music;
    private string? wantedMusic;
    private bool playingMusic;
    private bool paused;

    /// <summary>Makes and loads every sound when <paramref name="audio"/> has a device; otherwise the board stays silent.</summary>
    public void Load(AudioOutput audio)
    {
        if (!audio.IsReady) return;
        var made = Stopwatch.StartNew();
        musicMaking = Task.Run(() => PcmWave.ToWavFile(MusicLoop.Make(), Synth.SampleRate));
        foreach (string name in Sounds.Effects)
        {
            if (EffectRecipes.Make(name) is not { } samples) continue;
            effects[name] = new EffectVoices(PcmWave.ToPcm16(samples), new VoiceLimit(VoicesPerEffect, MinimumGapSeconds));
        }
        Log.Info($"sound: {effects.Count} effects made in {made.ElapsedMilliseconds} ms; the music follows");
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
        TakeMadeMusic();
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
        musicMaking = null;
    }

    private void TakeMadeMusic()
    {
        if (musicMaking is not { IsCompleted: true } making) return;
        musicMaking = null;
        if (making.IsFaulted)
        {
            Log.Warn($"sound: the music could not be made: {making.Exception?.InnerException?.Message}");
            return;
        }
        music = new StreamedMusic(making.Result, MusicVolume);
        if (music.IsValid) Log.Info(string.Create(CultureInfo.InvariantCulture, $"sound: the music is ready, a loop of {MusicLoop.Seconds:0.0} s"));
        else Log.Warn("sound: the sound library did not take the music");
    }
}
