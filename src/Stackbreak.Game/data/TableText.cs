using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Numbers and "/" lists held as text in the tables (prices, amounts, levels, targets), read the
/// same way on every device. A text that is not a number is a data fault: it reads as 0 and the
/// log names it, so a bad row shows up at once without stopping the game.
/// </summary>
public static class TableText
{
    public static int ToInt(ReadOnlySpan<char> text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Warn(text, "an int");
        return 0;
    }

    public static ulong ToUInt64(ReadOnlySpan<char> text)
    {
        if (ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong value)) return value;
        Warn(text, "a gold amount");
        return 0;
    }

    public static float ToFloat(ReadOnlySpan<char> text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return value;
        Warn(text, "a number");
        return 0f;
    }

    public static double ToDouble(ReadOnlySpan<char> text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        Warn(text, "a number");
        return 0;
    }

    /// <summary>Entry <paramref name="index"/> of a "/" list, or an empty span when the list is shorter.</summary>
    public static ReadOnlySpan<char> Entry(string list, int index)
    {
        ReadOnlySpan<char> rest = list;
        for (int i = 0; ; i++)
        {
            int slash = rest.IndexOf('/');
            if (i == index) return slash < 0 ? rest : rest[..slash];
            if (slash < 0) return [];
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>How many entries a "/" list has; an empty text is one empty entry, as when split.</summary>
    public static int Count(string list)
    {
        int count = 1;
        foreach (char c in list)
            if (c == '/') count++;
        return count;
    }

    private static void Warn(ReadOnlySpan<char> text, string what) =>
        Log.Warn($"tables: \"{text}\" is not {what}; reading it as 0");
}
