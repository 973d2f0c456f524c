using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    /// <summary>What a time stamp that was never written reads as: long expired.</summary>
    public const string NeverTimeStamp = "2011-11-11-00:00:00";

    private const string NeverDayStamp = "2017-1-1";

    // The day of the last rollover.

    public static string GetToday() => Prefs.GetString("today", "");

    public static bool IsPassDay() => GetToday() != UI_Config.GetToday();

    public static void SetToday()
    {
        if (IsPassDay()) Prefs.SetString("today", UI_Config.GetToday());
    }

    // Day stamps per name (the rewarded-ad view counters).

    public static string GetToday_1(string name) => Prefs.GetString("today_" + name, NeverDayStamp);

    public static bool IsPassDay_1(string name) => GetToday_1(name) != UI_Config.GetToday();

    public static void SetToday_1(string name)
    {
        if (IsPassDay_1(name)) Prefs.SetString("today_" + name, UI_Config.GetToday());
    }

    // Time stamps per name, from which elapsed seconds are measured.

    public static string GetTodayTime(string name) => Prefs.GetString("time_" + name, NeverTimeStamp);

    public static bool IsPassDayTime(string name) => GetTodayTime(name) != UI_Config.GetTodayTime();

    /// <summary>Stamps <paramref name="name"/> with now; a second stamp within the same second changes nothing.</summary>
    public static void SetTodayTime(string name)
    {
        if (IsPassDayTime(name)) Prefs.SetString("time_" + name, UI_Config.GetTodayTime());
    }
}
