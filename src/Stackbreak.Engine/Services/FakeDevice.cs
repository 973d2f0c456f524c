namespace Stackbreak.Engine.Services;

/// <summary>A device whose answers a test sets; opened URLs are recorded instead of opened.</summary>
public sealed class FakeDevice : IDevice
{
    public SystemLanguage Language { get; set; } = SystemLanguage.English;
    public bool IsInternetReachable { get; set; } = true;
    public float ListenerVolume { get; set; } = 1f;
    public bool KeepScreenAwake { get; set; }
    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
