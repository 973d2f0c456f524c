/*
 * Sets a merge gate through compoundType and compoundTypeInfo on the game and checks when it lets
 * a new level be made. The first two tests ask the gate directly, the last two drag equal turrets
 * so that it is met on the normal merge path. Progress is written to Prefs after the battle starts
 * and before the gate is asked.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class MergeGateTests
{
    /// <summary>
    /// Types 0 and 7 are open whatever the minimum, even 50. Each closed row has a value one below
    /// its minimum and each other open row a value equal to it: for type 1 with minimum 3, a 2 is
    /// refused and a 3 passes, so the comparison includes the minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", 1, true)]
    [InlineData(7, 50, "", 1, true)]
    [InlineData(1, 3, "recentlevel", 2, false)]
    [InlineData(1, 3, "recentlevel", 3, true)]
    [InlineData(2, 5, "TurretAttackLevel", 4, false)]
    [InlineData(2, 5, "TurretAttackLevel", 5, true)]
    [InlineData(3, 2, "TurretPriceLevel", 1, false)]
    [InlineData(4, 2, "AttackCritRateLevel", 2, true)]
    [InlineData(5, 9, "AttackCritVarLevel", 8, false)]
    [InlineData(6, 3, "AwardLevel", 3, true)]
    public void The_gate_opens_once_its_progress_value_reaches_the_minimum(int type, int minimum, string key, int value, bool open)
    {
        BattleDriver.Start();
        if (key.Length > 0) Prefs.SetInt(key, value);
        BattleDriver.Game.compoundType = type;
        BattleDriver.Game.compoundTypeInfo = minimum;

        Assert.Equal(open, BattleDriver.Game.IsCanCompound_2());
        Assert.Equal(open, BattleDriver.Game.IsCanCompound());
    }

    [Fact]
    public void A_closed_gate_says_what_is_missing()
    {
        BattleDriver.Start();
        Prefs.SetInt("TurretAttackLevel", 4);
        BattleDriver.Game.compoundType = 2;
        BattleDriver.Game.compoundTypeInfo = 5;

        // The call does more than answer: when it refuses, it also fills and shows the prompt read
        // below.
        Assert.False(BattleDriver.Game.IsCanCompound());

        Assert.True(UI_Prompt.instance.GameObject.ActiveSelf);
        Assert.Equal("Upgrade Attack to Lv.5 to merge higher!", UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void An_unlocking_merge_behind_a_closed_gate_puts_the_turret_back()
    {
        var battle = BattleDriver.Start();
        // With a record of 4, merging two level 4 turrets would unlock level 5, which is what
        // brings the gate into play.
        Prefs.SetInt("TurretCompoundLevel", 4);
        battle.SetGrid((5, 4), (6, 4));
        BattleDriver.Game.compoundType = 1;
        BattleDriver.Game.compoundTypeInfo = 3;

        battle.Drag(5, 6);

        // Both turrets and the record must be unchanged, so a refused merge costs the player
        // nothing.
        Assert.Equal(4, BattleDriver.Cell(5).level);
        Assert.Equal(4, BattleDriver.Cell(6).level);
        Assert.Equal(4, UserData.GetTurretCompoundLevel());
        Assert.Equal("Reach level 3 to merge higher!", UI_Prompt.instance.m_Prompt_Info_Text.Content);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void No_gate_holds_back_a_festival_merge()
    {
        var battle = BattleDriver.Start();
        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        // The festival keeps its record under a key of its own. The mode is changed before the
        // grid is set, so that the turrets land on the festival grid and not on the normal one.
        Prefs.SetInt("TurretCompoundLevel_2", 4);
        battle.SetGrid((5, 4), (6, 4));
        BattleDriver.Game.compoundType = 1;
        BattleDriver.Game.compoundTypeInfo = 3;

        battle.Drag(5, 6);

        Assert.Equal(5, BattleDriver.Cell(6).level);
        Assert.Equal(5, UserData.GetTurretCompoundLevel_2());
        BattleDriver.AssertGridAtRest();
    }
}
