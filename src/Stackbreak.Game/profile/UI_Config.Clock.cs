using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    private const string DayPattern = "yyyy-MM-dd";
    private const string TimePattern = "yyyy-MM-dd-HH:mm:ss";

    private static readonly DateTime NeverTime =
        DateTime.ParseExact(UserData.NeverTimeStamp, TimePattern, CultureInfo.InvariantCulture);

    /// <summary>Today's local date as a day stamp, "yyyy-MM-dd".</summary>
    public static string GetToday() => Clock.Now.ToString(DayPattern, CultureInfo.InvariantCulture);

    /// <summary>Now, local time, as a time stamp, "yyyy-MM-dd-HH:mm:ss".</summary>
    public static string GetTodayTime() => Clock.Now.ToString(TimePattern, CultureInfo.InvariantCulture);

    /// <summary>Room for any stamp <see cref="FormatToday"/> or <see cref="FormatTodayTime"/> writes.</summary>
    public const int TimeStampRoom = 32;

    /// <summary>Writes <see cref="GetToday"/> into <paramref name="into"/> (at least <see cref="TimeStampRoom"/> long) and returns its length.</summary>
    public static int FormatToday(Span<char> into)
    {
        Clock.Now.TryFormat(into, out int length, DayPattern, CultureInfo.InvariantCulture);
        return length;
    }

    /// <summary>Writes <see cref="GetTodayTime()"/> into <paramref name="into"/> (at least <see cref="TimeStampRoom"/> long) and returns its length.</summary>
    public static int FormatTodayTime(Span<char> into)
    {
        Clock.Now.TryFormat(into, out int length, TimePattern, CultureInfo.InvariantCulture);
        return length;
    }

    /// <summary>
    /// Whole seconds from <paramref name="stamp"/> to now, negative when the stamp lies ahead
    /// (the clock was turned back). A stamp that is not a time (a hand-edited save) counts as
    /// long ago, like one that was never written. A difference beyond the range of whole seconds
    /// an int holds (a stamp from the year 9999) stops at that range.
    /// </summary>
    public static int GetTimeDifference(string stamp)
    {
        if (!TryParseTimeStamp(stamp, out DateTime then))
        {
            Log.Warn($"profile: \"{stamp}\" is not a time stamp; counting from {UserData.NeverTimeStamp}");
            then = NeverTime;
        }
        double seconds = (Clock.Now - then).TotalSeconds;
        return seconds >= int.MaxValue ? int.MaxValue : seconds <= int.MinValue ? int.MinValue : (int)seconds;
    }

    private static bool TryParseTimeStamp(string stamp, out DateTime time) =>
        DateTime.TryParseExact(stamp, TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
