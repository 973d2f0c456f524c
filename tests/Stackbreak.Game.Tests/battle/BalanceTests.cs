using Stackbreak.Game.Players;
using Xunit.Abstractions;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>
/// The pace of the balance note, played out by both players of the balance lab on a fresh
/// profile. The suite plays the first minutes; the lab (tools/Stackbreak.BalanceLab) plays hours.
/// Set STACKBREAK_BALANCE_MINUTES to play longer here and read the minute-by-minute report in
/// the test output; STACKBREAK_BALANCE_SEED plays the steady player on another seed.
/// </summary>
[Collection("World")]
public sealed class BalanceTests(ITestOutputHelper output)
{
    // Four minutes of replays at the most: past that a steady player meets a wall, not a level.
    private const int MostTriesLostInARow = 8;

    [Fact]
    public void A_steady_player_reaches_level_10_within_8_minutes_and_meets_no_wall()
    {
        var run = Play(12, 7, (field, _) => new ScriptedPlayer(field));

        Assert.True(run.WonAt.TryGetValue(9, out double tenth) && tenth <= 8, "level 10 was not reached within 8 minutes");
        Assert.True(run.WonAt.TryGetValue(1, out double first) && first < 1.5, "level 1 was not cleared in the first minute and a half");
        Assert.True(run.LongestFailStreak.Length <= MostTriesLostInARow,
            $"level {run.LongestFailStreak.Level} was lost {run.LongestFailStreak.Length} times in a row");
        // Never trivial: the levels ask for more than the player has now and then, and he keeps buying and merging.
        Assert.True(run.Fails > 0, "no try was ever lost");
        Assert.True(UserData.GetTurretCompoundLevel() >= 9, $"the highest turret is only level {UserData.GetTurretCompoundLevel()}");
    }

    // A new player who taps Buy, merges and fills the front, but never upgrades, opens the shop
    // or watches an advertisement: the first ten levels take him a few minutes, not a quarter of
    // an hour, and no level below 30 stops him for more than three tries, yet he does lose some.
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void A_new_player_clears_the_first_ten_levels_within_15_minutes_without_a_wall(int seed)
    {
        var run = Play(15, seed, (field, s) => new CasualPlayer(field, s), seedFromEnvironment: false);

        Assert.True(run.WonAt.TryGetValue(10, out double tenth), $"level 10 was not cleared in 15 minutes (level {UserData.GetRecentLevel()} reached)");
        Assert.True(tenth >= 3, $"level 10 was cleared after only {tenth:F1} minutes");
        int longest = run.LongestFailStreakBelow(30);
        Assert.True(longest <= 3, $"a level below 30 was lost {longest} times in a row");
        Assert.True(run.Fails > 0, "no try was ever lost");
    }

    private BalanceRun Play(int defaultMinutes, int defaultSeed, Func<PlayingField, int, IBalancePlayer> player, bool seedFromEnvironment = true)
    {
        int minutes = int.TryParse(Environment.GetEnvironmentVariable("STACKBREAK_BALANCE_MINUTES"), out int m) && m > 0 ? m : defaultMinutes;
        int seed = seedFromEnvironment && int.TryParse(Environment.GetEnvironmentVariable("STACKBREAK_BALANCE_SEED"), out int n) ? n : defaultSeed;
        var run = new BalanceRun(seed, player);
        run.Play(minutes);
        run.Report(output.WriteLine);
        BattleDriver.AssertNothingThrew();
        return run;
    }
}
