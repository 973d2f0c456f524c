using System.Runtime.InteropServices;

namespace Stackbreak.Game;

/// <summary>
/// The profile keys of the time stamps ("time_LastSeen"), made once: the last-seen stamp is
/// renewed every second of play, so it should not build its key anew each time. The names are
/// a handful of fixed ones and the festivals'; the keys of one world are kept for that world.
/// </summary>
internal static class StampKeys
{
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal);

    static StampKeys() => Engine.World.Created += _ => Keys.Clear();

    public static string Of(string name)
    {
        ref string? key = ref CollectionsMarshal.GetValueRefOrAddDefault(Keys, name, out _);
        return key ??= "time_" + name;
    }
}
