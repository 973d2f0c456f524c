using Raylib_cs;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// The sound device, when there is one. A machine without sound runs the game silently: the
/// volume is still remembered, so it applies if a device is opened later in the session.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private float volume = 1f;

    public bool IsReady { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (IsReady) Raylib.SetMasterVolume(volume);
        }
    }

    public void Open()
    {
        if (!SoundDevices.MayExist(Environment.GetEnvironmentVariable, static path => Directory.Exists(path) || File.Exists(path)))
        {
            Log.Info("no sound card or sound server; playing without sound");
            return;
        }
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) Raylib.SetMasterVolume(volume);
        else Log.Info("no sound device; playing without sound");
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
