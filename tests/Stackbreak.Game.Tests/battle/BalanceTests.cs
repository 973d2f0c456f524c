using Xunit.Abstractions;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>
/// The pace of the balance note, played out: a steady player without advertisements reaches
/// level 10 within a few minutes and never loses one level over and over. The suite plays the
/// first 12 minutes; set STACKBREAK_BALANCE_MINUTES to play longer (90 for the note's table)
/// and read the minute-by-minute report in the test output; STACKBREAK_BALANCE_SEED plays
/// another seed.
/// </summary>
[Collection("World")]
public sealed class BalanceTests(ITestOutputHelper output)
{
    // Four minutes of replays at the most: past that a steady player meets a wall, not a level.
    private const int MostTriesLostInARow = 8;

    [Fact]
    public void A_steady_player_reaches_level_10_within_8_minutes_and_meets_no_wall()
    {
        int minutes = int.TryParse(Environment.GetEnvironmentVariable("STACKBREAK_BALANCE_MINUTES"), out int m) && m > 0 ? m : 12;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("STACKBREAK_BALANCE_SEED"), out int n) ? n : 7;
        var run = new BalanceRun(seed);
        run.Play(minutes);
        run.Report(output.WriteLine);

        BattleDriver.AssertNothingThrew();
        Assert.True(run.WonAt.TryGetValue(9, out double tenth) && tenth <= 8, "level 10 was not reached within 8 minutes");
        Assert.True(run.WonAt.TryGetValue(1, out double first) && first < 1.5, "level 1 was not cleared in the first minute and a half");
        Assert.True(run.LongestFailStreak.Length <= MostTriesLostInARow,
            $"level {run.LongestFailStreak.Level} was lost {run.LongestFailStreak.Length} times in a row");
        // Never trivial: the levels ask for more than the player has now and then, and he keeps buying and merging.
        Assert.True(run.Fails > 0, "no try was ever lost");
        Assert.True(UserData.GetTurretCompoundLevel() >= 9, $"the highest turret is only level {UserData.GetTurretCompoundLevel()}");
    }
}
