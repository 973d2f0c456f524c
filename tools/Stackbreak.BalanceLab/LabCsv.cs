/*
 * Turns the samples of the runs into comma-separated text, in the order of the runs, and replaces
 * the file with it. LabCommand calls Write again after each finished game, so the file on disk
 * already holds the games played so far.
 */
using System.Globalization;
using System.Text;
using Stackbreak.Game.Players;

namespace Stackbreak.BalanceLab;

/// <summary>balance.csv: one row per player, seed and simulated minute, as the minute ended.</summary>
public static class LabCsv
{
    /// <summary>
    /// The names stand in the order of the values in Write; a column added here needs its value
    /// there at the same place.
    /// </summary>
    public const string Header =
        "player,seed,minute,level,merge_level,gold,income_per_minute,offline_per_minute,losses_in_row,tries_lost,next_price,attack_level,front";

    public static void Write(string path, IEnumerable<BalanceRun> runs)
    {
        // The invariant culture below keeps a decimal comma from splitting one value into two
        // columns.
        var text = new StringBuilder(Header).Append('\n');
        foreach (BalanceRun run in runs)
            foreach (BalanceSample s in run.Samples)
                text.Append(string.Create(CultureInfo.InvariantCulture,
                    $"{s.Player},{s.Seed},{s.Minute},{s.Level},{s.Merge},{s.Gold},{s.Income},{s.OfflinePerMinute},{s.LossesInRow},{s.Lost},{s.NextPrice},{s.AttackLevel},{s.Front}\n"));
        File.WriteAllText(path, text.ToString());
    }
}
