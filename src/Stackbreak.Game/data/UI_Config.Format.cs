using System.Globalization;
using System.Text;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>A short amount: 1.23K, 7.77T, 1.23E+15. Decimals are cut, not rounded, and never end in 0.</summary>
    public static string OnNumConversions(double num, int @decimal) => ShortForm(GroupedNumber.Of(num), @decimal);

    public static string OnNumConversions(ulong num, int @decimal)
    {
        Span<char> text = stackalloc char[ShortNumber.MaxLength];
        return new string(text[..ShortNumber.Format(num, @decimal, text)]);
    }

    /// <summary>The short form of an amount kept as text in the tables.</summary>
    public static string OnNumConversions(string num, int @decimal)
    {
        if (double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            return OnNumConversions(value, @decimal);
        Log.Warn($"format: \"{num}\" is not a number; showing 0");
        return OnNumConversions(0d, @decimal);
    }

    private static string ShortForm(string grouped, int @decimal)
    {
        string[] parts = grouped.Split(',');
        if (parts.Length == 1)
        {
            // No point only in "Infinity" or "NaN", which are shown as they are.
            int point = grouped.IndexOf('.');
            return point < 0 ? grouped : grouped[..point];
        }
        var text = new StringBuilder(parts[0]);
        if (@decimal > 0)
        {
            string shown = parts[1][..Math.Min(@decimal, parts[1].Length)].TrimEnd('0');
            if (shown.Length > 0) text.Append('.').Append(shown);
        }
        return parts.Length switch
        {
            2 => text.Append('K').ToString(),
            3 => text.Append('M').ToString(),
            4 => text.Append('B').ToString(),
            5 => text.Append('T').ToString(),
            _ => text.Append("E+").Append((3 * parts.Length - 3).ToString(CultureInfo.InvariantCulture)).ToString(),
        };
    }

    /// <summary>Days, hours, minutes and seconds in words, each part ending in a blank; empty for 0 or less.</summary>
    public static string OnTimeText(int time)
    {
        var text = new StringBuilder();
        if (time >= 86400) AppendUnit(text, time / 86400, "txt_unit_day");
        time %= 86400;
        if (time >= 3600) AppendUnit(text, time / 3600, "txt_unit_hour");
        time %= 3600;
        if (time >= 60) AppendUnit(text, time / 60, "txt_unit_minute");
        if (time % 60 > 0) AppendUnit(text, time % 60, "txt_unit_second");
        return text.ToString();
    }

    /// <summary>Seconds in words.</summary>
    public static string OnTimeText_1(int time) =>
        time < 0 ? "" : AppendUnit(new StringBuilder(), time, "txt_unit_second").ToString();

    /// <summary>Whole minutes in words.</summary>
    public static string OnTimeText_2(int time) =>
        time / 60 < 0 ? "" : AppendUnit(new StringBuilder(), time / 60, "txt_unit_minute").ToString();

    /// <summary>A minutes:seconds countdown; the minutes are not capped at 59.</summary>
    public static string GetTimeText_Minute(float time)
    {
        Span<char> text = stackalloc char[CountdownLength];
        return new string(text[..FormatTimeMinute(time, text)]);
    }

    /// <summary>Room for any minutes:seconds countdown.</summary>
    public const int CountdownLength = 24;

    /// <summary>Writes <see cref="GetTimeText_Minute"/> into <paramref name="into"/> (at least <see cref="CountdownLength"/> long) and returns its length.</summary>
    public static int FormatTimeMinute(float time, Span<char> into)
    {
        int minutes = (int)(time / 60f);
        int seconds = (int)(float)(time - minutes * 60f);
        minutes.TryFormat(into, out int length, "D2", CultureInfo.InvariantCulture);
        into[length++] = ':';
        seconds.TryFormat(into[length..], out int more, "D2", CultureInfo.InvariantCulture);
        return length + more;
    }

    /// <summary>An hours:minutes:seconds countdown; the hours are not capped at 23.</summary>
    public static string GetTimeText_Hour(float time)
    {
        int hours = (int)(time / 3600f);
        time = (float)(time - hours * 3600f);
        int minutes = (int)(time / 60f);
        int seconds = (int)(float)(time - minutes * 60f);
        return D2(hours) + ":" + D2(minutes) + ":" + D2(seconds);
    }

    /// <summary>A level with at least two digits: 05, 123.</summary>
    public static string GetLevelText(int level) => D2(level);

    private static StringBuilder AppendUnit(StringBuilder text, int count, string unitKey) =>
        text.Append(count.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(GetTxt(unitKey)).Append(' ');

    private static string D2(int value) => value.ToString("D2", CultureInfo.InvariantCulture);
}
