using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The game's page in the store, opened through the device's web-page service. Only an
/// absolute https address is handed over, so a mistyped setting never opens a local file or
/// another kind of link; the desktop then passes it to the browser as one argument.
/// </summary>
public static class StoreListing
{
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    /// <summary>Opens <paramref name="url"/>; an address that is not safe is logged and left alone.</summary>
    public static void Open(string url)
    {
        if (!IsSafe(url))
        {
            Log.Warn($"store listing: not opening \"{url}\", only absolute https addresses are opened");
            return;
        }
        Device.OpenUrl(url);
    }
}
