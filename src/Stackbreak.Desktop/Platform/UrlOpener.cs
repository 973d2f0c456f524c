using System.ComponentModel;
using System.Diagnostics;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Opens web addresses in the player's browser with xdg-open. Only absolute https addresses
/// without control characters are opened, and xdg-open is handed the address as the
/// parser understood it (normalised), as one argument, never through a shell, so no text of a
/// table or setting can run a command, open a local file or smuggle in a second meaning. An
/// address is logged by its host only: the rest may hold a name, a password or a token.
/// </summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) => Normalise(url) is not null;

    /// <summary>The command that opens <paramref name="url"/>, or null when it is not an address to open.</summary>
    public static ProcessStartInfo? Command(string url)
    {
        if (Normalise(url) is not { } address) return null;
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    public static void Open(string url)
    {
        if (Command(url) is not { } start)
        {
            Log.Warn($"not opening {Described(url)}: only https addresses without control characters are opened");
            return;
        }
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not open {Described(url)} with xdg-open: {e.Message} (install xdg-utils)");
        }
    }

    private static string? Normalise(string url)
    {
        foreach (char c in url)
            if (char.IsControl(c)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0) return null;
        return uri.AbsoluteUri;
    }

    private static string Described(string url) =>
        Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri) && uri.Host.Length > 0
            ? $"an address on {uri.Host}"
            : "an address that is not a web address";
}
