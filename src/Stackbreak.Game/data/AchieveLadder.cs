using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The stages of a goal record as the goal panels read them: a threshold, an award kind and an
/// amount per stage, in three "/" lists that must line up. A record whose lists do not line up,
/// or whose thresholds or kinds are not whole numbers, is a fault of the table: its row is shown
/// without an award to claim, and one log line names it, instead of paying a made-up award.
/// </summary>
public static class AchieveLadder
{
    /// <summary>Whether every stage of <paramref name="record"/> can be shown and paid; logs one line when not.</summary>
    public static bool IsWellFormed(AchieveData record, string panel)
    {
        if (FaultOf(record) is not { } fault) return true;
        Log.Warn($"{panel}: goal {record.id} has {fault}; shown without its award");
        return false;
    }

    /// <summary>What is wrong with the stages of <paramref name="record"/>, or null when nothing is.</summary>
    public static string? FaultOf(AchieveData record)
    {
        string[] targets = record.target.Split('/');
        string[] kinds = record.reward.Split('/');
        string[] amounts = record.rewardnum.Split('/');
        if (targets.Length != kinds.Length || targets.Length != amounts.Length)
            return $"{targets.Length} thresholds, {kinds.Length} award kinds and {amounts.Length} amounts";
        for (int stage = 0; stage < targets.Length; stage++)
        {
            if (!IsWhole(targets[stage])) return $"threshold \"{targets[stage]}\" is not a whole number";
            if (!IsWhole(kinds[stage]) || Whole(kinds[stage]) is < 0 or > 8) return $"award kind \"{kinds[stage]}\" is not one a row can show";
            if (amounts[stage].Length == 0) return $"stage {stage} has no amount";
        }
        return null;
    }

    /// <summary>A whole number of a list that <see cref="IsWellFormed"/> accepted.</summary>
    public static int Whole(string entry) => int.Parse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static bool IsWhole(string entry) => int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
