using System.Globalization;

namespace Stackbreak.Game;

/// <summary>
/// The short form of a whole count (1.23K, 7.77T, 1.23E+21) written into a buffer, for counters
/// that change every frame: the same characters <see cref="UI_Config.OnNumConversions(ulong, int)"/>
/// shows, made by the same steps over the grouped text ("1,234,567.00"), with no string made.
/// </summary>
internal static class ShortNumber
{
    /// <summary>Room for any count: 20 digits, 6 group commas, ".00", and the longest short form of it.</summary>
    public const int MaxLength = 32;

    /// <summary>Writes the short form of <paramref name="num"/> into <paramref name="into"/> and returns its length.</summary>
    public static int Format(ulong num, int @decimal, Span<char> into)
    {
        Span<char> grouped = stackalloc char[MaxLength];
        int length = Group(num, grouped);
        return Shorten(grouped[..length], @decimal, into);
    }

    // "1,234,567.00": the digits in groups of three, and two zero decimals.
    private static int Group(ulong num, Span<char> into)
    {
        Span<char> digits = stackalloc char[20];
        num.TryFormat(digits, out int count, default, CultureInfo.InvariantCulture);
        int head = count % 3 == 0 ? 3 : count % 3;
        int at = 0;
        digits[..head].CopyTo(into);
        at += head;
        for (int i = head; i < count; i += 3)
        {
            into[at++] = ',';
            digits.Slice(i, 3).CopyTo(into[at..]);
            at += 3;
        }
        ".00".AsSpan().CopyTo(into[at..]);
        return at + 3;
    }

    // The first group, then up to `decimal` characters of the second with its trailing zeros
    // cut, then the letter of the size: the steps the short form has always taken.
    private static int Shorten(ReadOnlySpan<char> grouped, int @decimal, Span<char> into)
    {
        int firstComma = grouped.IndexOf(',');
        if (firstComma < 0)
        {
            int point = grouped.IndexOf('.');
            ReadOnlySpan<char> whole = point < 0 ? grouped : grouped[..point];
            whole.CopyTo(into);
            return whole.Length;
        }
        int parts = grouped.Count(',') + 1;
        int at = 0;
        grouped[..firstComma].CopyTo(into);
        at += firstComma;
        if (@decimal > 0)
        {
            ReadOnlySpan<char> second = grouped[(firstComma + 1)..];
            int secondEnd = second.IndexOf(',');
            if (secondEnd >= 0) second = second[..secondEnd];
            ReadOnlySpan<char> shown = second[..Math.Min(@decimal, second.Length)].TrimEnd('0');
            if (shown.Length > 0)
            {
                into[at++] = '.';
                shown.CopyTo(into[at..]);
                at += shown.Length;
            }
        }
        switch (parts)
        {
            case 2: into[at++] = 'K'; break;
            case 3: into[at++] = 'M'; break;
            case 4: into[at++] = 'B'; break;
            case 5: into[at++] = 'T'; break;
            default:
                into[at++] = 'E';
                into[at++] = '+';
                (3 * parts - 3).TryFormat(into[at..], out int written, default, CultureInfo.InvariantCulture);
                at += written;
                break;
        }
        return at;
    }
}
