/*
 * Forwards device queries and settings to the current world's device, fetched through
 * World.Require on each access, so no state is held here.
 */
namespace Stackbreak.Engine;

/// <summary>The device the current world runs on.</summary>
public static class Device
{
    private static Services.IDevice Current => World.Require().Device;

    public static Services.SystemLanguage Language => Current.Language;
    public static bool IsInternetReachable => Current.IsInternetReachable;

    /// <summary>
    /// Reads and writes go straight to the device; the value is not clamped here.
    /// </summary>
    public static float ListenerVolume
    {
        get => Current.ListenerVolume;
        set => Current.ListenerVolume = value;
    }

    public static bool KeepScreenAwake
    {
        get => Current.KeepScreenAwake;
        set => Current.KeepScreenAwake = value;
    }

    public static void OpenUrl(string url) => Current.OpenUrl(url);
}
