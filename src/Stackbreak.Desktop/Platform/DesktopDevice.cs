using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Platform;

/// <summary>The desktop's answers to what the game asks of its device.</summary>
public sealed class DesktopDevice(SystemLanguage language, NetworkReachability network, AudioOutput audio) : IDevice
{
    public SystemLanguage Language { get; } = language;

    public bool IsInternetReachable => network.IsReachable;

    public float ListenerVolume
    {
        get => audio.Volume;
        set => audio.Volume = value;
    }

    /// <summary>
    /// Remembered only. On a phone the game keeps the screen lit while it plays; on a desktop the
    /// screen saver is the player's own setting, and an idle game left in a corner should not
    /// override it.
    /// </summary>
    public bool KeepScreenAwake { get; set; }

    public void OpenUrl(string url) => UrlOpener.Open(url);
}
