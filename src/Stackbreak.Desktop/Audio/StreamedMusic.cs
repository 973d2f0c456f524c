using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stackbreak.Desktop.Audio;

/// <summary>
/// A looping music stream read from a WAV file in memory. The library reads that memory for as
/// long as the stream plays, so it is held outside the garbage collector until the stream goes.
/// </summary>
internal sealed unsafe class StreamedMusic : IDisposable
{
    private readonly byte* file;
    private Music music;

    public StreamedMusic(byte[] wav, float volume)
    {
        file = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(file, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, wav.Length);
        IsValid = Raylib.IsMusicValid(music);
        if (!IsValid) return;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
    }

    public bool IsValid { get; }

    public void Play()
    {
        if (IsValid) Raylib.PlayMusicStream(music);
    }

    public void Stop()
    {
        if (IsValid) Raylib.StopMusicStream(music);
    }

    public void Pause()
    {
        if (IsValid) Raylib.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (IsValid) Raylib.ResumeMusicStream(music);
    }

    public void Update()
    {
        if (IsValid) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadMusicStream(music);
        NativeMemory.Free(file);
    }
}
