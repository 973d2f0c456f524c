/*
 * Builds the Markdown text that LabCommand both saves and prints. Write first lays out a table
 * with one column per run and one row per moment, then a line of figures for each run, which ends
 * in the verdict of PlayPaysAsWellAsAway. Samples are looked up by position, so a run must hold
 * one sample per minute, starting with minute 1.
 */
using System.Globalization;
using System.Text;
using Stackbreak.Game.Players;

namespace Stackbreak.BalanceLab;

/// <summary>
/// summary.md: the pace table of the balance note (level and merge level at fixed moments), the
/// figures the tables are tuned against, and where a minute of play earns less than a minute away.
/// </summary>
public static class LabSummary
{
    /// <summary>
    /// In minutes, and ascending, since the table stops at the first moment past the longest run.
    /// </summary>
    private static readonly int[] Moments = [1, 2, 5, 10, 15, 20, 30, 45, 60, 90, 120, 180, 240, 300, 420, 600];

    public static string Write(IReadOnlyList<BalanceRun> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("## Pace (level / highest merge level)").AppendLine();
        text.Append("| Moment |");
        foreach (BalanceRun run in runs) text.Append(CultureInfo.InvariantCulture, $" {run.Player.Name}, seed {run.Seed} |");
        text.AppendLine().Append("|---|");
        foreach (BalanceRun _ in runs) text.Append("---|");
        text.AppendLine();
        // Max throws on an empty list, so at least one run is needed; LabOptions sees to that by
        // refusing empty seed and player lists.
        int longest = runs.Max(r => r.Samples.Count);
        foreach (int minute in Moments)
        {
            if (minute > longest) break;
            text.Append(CultureInfo.InvariantCulture, $"| {Moment(minute)} |");
            // Minute 1 is sample 0, hence the minus one. A run that ended before this moment gets
            // an empty cell, which keeps the columns in line.
            foreach (BalanceRun run in runs)
                text.Append(minute <= run.Samples.Count ? string.Create(CultureInfo.InvariantCulture, $" {run.Samples[minute - 1].Level} / {run.Samples[minute - 1].Merge} |") : " |");
            text.AppendLine();
        }

        text.AppendLine().AppendLine("## Figures").AppendLine();
        foreach (BalanceRun run in runs)
        {
            string tenth = run.WonAt.TryGetValue(10, out double at) ? string.Create(CultureInfo.InvariantCulture, $"{at:F1} min") : "not in this run";
            text.AppendLine(CultureInfo.InvariantCulture,
                $"- {run.Player.Name}, seed {run.Seed}: level 10 cleared at {tenth}; {run.Wins} levels won and {run.Fails} tries lost; " +
                $"longest run of lost tries {run.LongestFailStreak.Length} (level {run.LongestFailStreak.Level}), below level 30 {run.LongestFailStreakBelow(30)}; " +
                $"{run.Player.Purchases} turrets bought, {run.Player.Merges} merges; {PlayPaysAsWellAsAway(run)}.");
        }
        return text.ToString();
    }

    // Ten-minute stretches, so that one slow level does not decide it.
    private static string PlayPaysAsWellAsAway(BalanceRun run)
    {
        const int Stretch = 10;
        int stretches = 0, short_ = 0;
        var shortLevels = new List<int>();
        // Only full stretches count: a run of 25 minutes gives two, and its last 5 minutes are
        // left out.
        for (int start = 0; start + Stretch <= run.Samples.Count; start += Stretch)
        {
            double earned = 0, away = 0;
            for (int i = start; i < start + Stretch; i++)
            {
                earned += run.Samples[i].Income;
                away += run.Samples[i].OfflinePerMinute;
            }
            stretches++;
            // Equal sums count as play paying well enough. A short stretch is listed under the
            // level its last minute ended on.
            if (earned >= away) continue;
            short_++;
            shortLevels.Add(run.Samples[start + Stretch - 1].Level);
        }
        if (stretches == 0) return "too short to compare play and time away";
        if (short_ == 0) return "every ten minutes of play earned at least what they would away";
        return string.Create(CultureInfo.InvariantCulture,
            $"{short_} of {stretches} ten-minute stretches of play earned less than the same time away (levels {shortLevels.Min()} to {shortLevels.Max()})");
    }

    /// <summary>
    /// 45 gives "45 min", 120 gives "2 h" and 90 gives "1 h 30".
    /// </summary>
    private static string Moment(int minute) => minute < 60 ? $"{minute} min" : minute % 60 == 0 ? $"{minute / 60} h" : $"{minute / 60} h {minute % 60:00}";
}
