namespace Stackbreak.Engine.Services;

/// <summary>What the game asks of the device beyond storage, time and chance.</summary>
public interface IDevice
{
    SystemLanguage Language { get; }
    bool IsInternetReachable { get; }

    /// <summary>Global listener volume, 0 to 1.</summary>
    float ListenerVolume { get; set; }

    bool KeepScreenAwake { get; set; }
    void OpenUrl(string url);
}
