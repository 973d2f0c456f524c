/*
 * Lets SettingsFileFormat store any string without loss: text that passes IsWellFormed is written
 * as plain JSON, and the rest goes through ToHex and comes back through FromHex.
 */
using System.Globalization;
using System.Text;

namespace Stackbreak.Engine.Persistence;

/// <summary>Text that may not be well-formed UTF-16 (a lone surrogate), kept exactly as code units.</summary>
public static class Utf16Text
{
    public static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // A high surrogate followed by a low one is a valid pair, so both are skipped: D83D
            // DE00 passes, while D83D alone returns false.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }

    /// <summary>Four hex digits per code unit.</summary>
    public static string ToHex(string text)
    {
        var hex = new StringBuilder(text.Length * 4);
        foreach (char c in text) hex.Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        return hex.ToString();
    }

    public static string FromHex(string hex)
    {
        // Decode reports this FormatException, like the one ushort.Parse throws on a non-hex
        // digit, as a damaged file.
        if (hex.Length % 4 != 0) throw new FormatException("code units must be four hex digits each");
        var units = new char[hex.Length / 4];
        for (int i = 0; i < units.Length; i++)
            units[i] = (char)ushort.Parse(hex.AsSpan(i * 4, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new string(units);
    }
}
