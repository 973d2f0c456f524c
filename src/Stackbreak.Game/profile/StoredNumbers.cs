using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Reads and writes the two currencies' texts. Only the profile writes them, but a hand-edited
/// save can hold anything: such a text reads as the start value, and the log says so once per
/// bad text instead of on every frame that shows the balance.
/// </summary>
internal static class StoredNumbers
{
    private static readonly Dictionary<string, string> WarnedTexts = new(StringComparer.Ordinal);

    static StoredNumbers() => World.Created += _ => WarnedTexts.Clear();

    public static ulong ReadUInt64(string key, ulong fallback)
    {
        if (Prefs.TryGetCount(key, out ulong stored)) return stored;
        string text = Prefs.GetString(key, "");
        if (text.Length == 0 && !Prefs.HasKey(key)) return fallback;
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)) return value;
        WarnOnce(key, text, fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public static void WriteUInt64(string key, ulong value) => Prefs.SetCount(key, value);

    /// <summary>The stored text when it is a finite number, else <paramref name="fallback"/>.</summary>
    public static string ReadDoubleText(string key, string fallback)
    {
        string text = Prefs.GetString(key, fallback);
        if (TryParseDouble(text, out _)) return text;
        WarnOnce(key, text, fallback);
        return fallback;
    }

    public static double ReadDouble(string key, string fallback)
    {
        TryParseDouble(ReadDoubleText(key, fallback), out double value);
        return value;
    }

    /// <summary>General format, at most 15 significant digits: 25, 0.5, 1E+16.</summary>
    public static void WriteDouble(string key, double value) =>
        Prefs.SetString(key, value.ToString("G15", CultureInfo.InvariantCulture));

    private static bool TryParseDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static void WarnOnce(string key, string text, string fallback)
    {
        if (WarnedTexts.TryGetValue(key, out string? warned) && warned == text) return;
        WarnedTexts[key] = text;
        Log.Warn($"profile: \"{key}\" holds \"{text}\", which is not a number; reading it as {fallback}");
    }
}
