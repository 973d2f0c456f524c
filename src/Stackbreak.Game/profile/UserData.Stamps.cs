using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    /// <summary>What a time stamp that was never written reads as: long expired.</summary>
    public const string NeverTimeStamp = "2011-11-11-00:00:00";

    private const string NeverDayStamp = "2017-1-1";

    // The day of the last rollover.

    public static string GetToday() => Prefs.GetString("today", "");

    /// <summary>
    /// Today lies past the last day seen. A clock turned back across midnight and forward again
    /// passes no new day; a stamp that is not a date (never written, hand-edited) is long past.
    /// </summary>
    public static bool IsPassDay() => IsPastDay(GetToday());

    public static void SetToday()
    {
        if (IsPassDay()) Prefs.SetString("today", UI_Config.GetToday());
    }

    // Day stamps per name (the rewarded-ad view counters).

    public static string GetToday_1(string name) => Prefs.GetString("today_" + name, NeverDayStamp);

    public static bool IsPassDay_1(string name) => IsPastDay(GetToday_1(name));

    public static void SetToday_1(string name)
    {
        if (IsPassDay_1(name)) Prefs.SetString("today_" + name, UI_Config.GetToday());
    }

    // Day stamps are read leniently ("2017-1-1" is the never-written one) and compared by date.
    private static bool IsPastDay(string stamp) =>
        !DateTime.TryParseExact(stamp, "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime last)
        || Clock.Now.Date > last.Date;

    // Time stamps per name, from which elapsed seconds are measured.

    public static string GetTodayTime(string name) => Prefs.GetString(StampKeys.Of(name), NeverTimeStamp);

    public static bool IsPassDayTime(string name)
    {
        Span<char> now = stackalloc char[UI_Config.TimeStampRoom];
        return !GetTodayTime(name).AsSpan().SequenceEqual(now[..UI_Config.FormatTodayTime(now)]);
    }

    /// <summary>Stamps <paramref name="name"/> with now; a second stamp within the same second changes nothing.</summary>
    public static void SetTodayTime(string name)
    {
        if (IsPassDayTime(name)) Prefs.SetString(StampKeys.Of(name), UI_Config.GetTodayTime());
    }

    /// <summary>Stamps <paramref name="name"/> with a time stamp read elsewhere.</summary>
    public static void SetTodayTime(string name, string stamp) => Prefs.SetString(StampKeys.Of(name), stamp);

    /// <summary>The leave time of the normal mode, from which its offline earnings are counted.</summary>
    public const string NormalLeaveTime = "OffLine";

    /// <summary>The leave time of the festival mode.</summary>
    public static string FestivalLeaveTime => "OffLine_" + StaticData.festivalID;
}
