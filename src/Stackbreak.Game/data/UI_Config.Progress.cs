namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>Reports one progress event (e.g. "upgrade", "turret5") to the daily tasks, then to the achievements.</summary>
    public static void SubMit(string type, int num)
    {
        SubMitTask(type, num);
        SubMitAchive(type, num);
    }

    /// <summary>Advances the first daily task of <paramref name="type"/> only.</summary>
    public static void SubMitTask(string type, int num) => AdvanceFirst(taskList, type, num);

    /// <summary>Advances the first achievement of <paramref name="type"/> only.</summary>
    public static void SubMitAchive(string type, int num) => AdvanceFirst(achievesList, type, num);

    /// <summary>Whether a task or an achievement has a stage to draw: the red dot.</summary>
    public static bool IsDrawAchieve() => IsDrawAchieve_Task() || IsDrawAchieve_Achieve();

    public static bool IsDrawAchieve_Task() => HasDrawableStage(taskList);

    public static bool IsDrawAchieve_Achieve() => HasDrawableStage(achievesList);

    private static void AdvanceFirst(List<AchieveData> list, string type, int num)
    {
        foreach (AchieveData record in list)
        {
            if (!string.Equals(record.type, type, StringComparison.Ordinal)) continue;
            UserData.AddAchiveProgress(record.id, num);
            return;
        }
    }

    private static bool HasDrawableStage(List<AchieveData> list)
    {
        foreach (AchieveData record in list)
        {
            if (record.daily == 2) continue;
            int progress = UserData.GetAchiveProgress(record.id);
            int stages = TableText.Count(record.target);
            for (int stage = 0; stage < stages; stage++)
            {
                int target = TableText.ToInt(TableText.Entry(record.target, stage));
                if (progress >= target && !UserData.IsDrawAchive(record.id, stage)) return true;
            }
        }
        return false;
    }
}
