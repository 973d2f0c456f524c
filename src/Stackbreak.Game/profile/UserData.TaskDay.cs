using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    private const string TaskDayKey = "TaskDay";

    /// <summary>
    /// Whether today is later than the last day the daily tasks started on. A clock turned back
    /// a day, and forward again to a day already played, starts no new day of tasks, so a task
    /// pays at most once per date. A day never stored, or one that is not a date, counts as long ago.
    /// </summary>
    public static bool IsNewTaskDay()
    {
        string stored = Prefs.GetString(TaskDayKey, "");
        if (!DateTime.TryParseExact(stored, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime last)) return true;
        return Clock.Now.Date > last.Date;
    }

    /// <summary>Marks today as the day the daily tasks last started on.</summary>
    public static void SetTaskDay() => Prefs.SetString(TaskDayKey, UI_Config.GetToday());
}
