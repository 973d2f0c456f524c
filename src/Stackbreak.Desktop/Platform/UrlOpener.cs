using System.ComponentModel;
using System.Diagnostics;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Opens web addresses in the player's browser with xdg-open. Only absolute https addresses are
/// opened, and the address is handed over as one argument, never through a shell, so no text of
/// a table or setting can run a command, pass an option to the opener or open a local file.
/// </summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    /// <summary>How xdg-open is started for <paramref name="url"/>: the program itself, the address its only argument.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    public static void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warn($"not opening \"{url}\": only https addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not open {url} with xdg-open: {e.Message} (install xdg-utils)");
        }
    }
}
