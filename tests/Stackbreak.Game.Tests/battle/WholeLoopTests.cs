/*
 * Lets a scripted player run the battle for 15 minutes of game time, one decision a second, and
 * judges progress by watching isPlay. When it turns false a level has ended, and the saved recent
 * level tells a win from a loss; when it turns true the next level is noted. Six minutes in, the
 * run visits the festival and returns. The summary is written before the final assertions, so it
 * is there even when they fail.
 */
using Stackbreak.Game.Players;
using Xunit.Abstractions;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class WholeLoopTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_buys_merges_and_keeps_the_front_filled_clears_level_one_and_keeps_going()
    {
        var battle = BattleDriver.Start(seed: 5);
        var player = new ScriptedPlayer(battle.Field);
        var cleared = new List<(int Level, double Minute)>();
        int fails = 0;
        int lastLevel = BattleDriver.Game.level;
        // Starting as true takes the first level as already running; otherwise the first second
        // would count as a lost level.
        bool wasPlaying = true;

        for (int second = 0; second < 15 * 60; second++)
        {
            // The visit is over before the player thinks again, so it never acts on the festival
            // grid. The seconds spent there are not counted in the minutes reported.
            if (second == 6 * 60) VisitTheFestival(battle);
            player.Think();
            battle.Host.RunSeconds(1);
            bool playing = BattleDriver.Game.isPlay;
            if (wasPlaying && !playing)
            {
                // The saved level moves on only with a win: if level 1 was running and 2 is now
                // saved, level 1 is recorded, at second 75 as minute 1.25.
                if (UserData.GetRecentLevel() > lastLevel) cleared.Add((lastLevel, second / 60.0));
                else fails++;
            }
            if (!wasPlaying && playing)
            {
                // A level starts at the one the last result left: the next after a win, the same after a fail.
                Assert.Equal(UserData.GetRecentLevel(), BattleDriver.Game.level);
                lastLevel = BattleDriver.Game.level;
            }
            wasPlaying = playing;
        }

        foreach (var (level, minute) in cleared) output.WriteLine($"level {level} cleared at {minute:F1} min");
        output.WriteLine($"{fails} levels lost; {player.Purchases} turrets bought, {player.Merges} merges, {player.Upgrades} upgrades; highest turret {UserData.GetTurretCompoundLevel()}");
        BattleDriver.AssertNothingThrew();
        Assert.True(cleared.Count > 0 && cleared[0].Level == 1 && cleared[0].Minute < 1.5, "level 1 was not cleared in time");
        Assert.True(UserData.GetRecentLevel() >= 8, $"only level {UserData.GetRecentLevel()} was reached in 15 minutes");
        Assert.True(UserData.GetTurretCompoundLevel() >= 8, $"the highest turret is only level {UserData.GetTurretCompoundLevel()}");
    }

    // The festival has a grid of its own; coming back shows the normal grid as it was left.
    private static void VisitTheFestival(BattleDriver battle)
    {
        // Merges and moves still under way must finish first, or the levels noted here would
        // differ from those found on return.
        battle.Settle();
        var before = new int[BattleDriver.CellCount];
        // For a cell holding a gift, the saved level is taken in place of the cell's own, as that
        // is what the cell must show after the return.
        for (int id = 0; id < before.Length; id++) before[id] = BattleDriver.Cell(id).itemState == Compound_Item.CompoundState.Gift ? UserData.GetTurretCompound_Item(id) : BattleDriver.Cell(id).level;

        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.Host.RunSeconds(3);
        Assert.True(BattleDriver.Game.isPlay);
        // An empty attack cell shows that the normal turrets did not come along.
        Assert.Equal(0, BattleDriver.Cell(2).level);
        BattleDriver.Game.OnGameMode(1);
        battle.Host.RunFrames(1);

        for (int id = 0; id < before.Length; id++) Assert.Equal(before[id], BattleDriver.Cell(id).level);
        BattleDriver.AssertGridAtRest();
    }
}
