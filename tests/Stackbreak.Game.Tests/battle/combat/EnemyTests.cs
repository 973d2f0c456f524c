/*
 * Tests how an enemy loses hit points and cubes, pays coins, walks and fails the level at the
 * line. A test starts a battle through CombatField, spawns enemies with chosen hit points, then
 * either calls OnHarm directly or runs host frames, and reads the enemy's fields. Damage shows as
 * soon as OnHarm returns, while removal, walking and the hit flash need frames to pass.
 * CriticalHitsOnly takes the chance out of damage, so exact numbers can be asserted.
 */
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle.Combat;

/// <summary>
/// The tests change static state such as UserData and CombatField.Game, so they share one xUnit
/// collection, whose classes do not run in parallel with each other.
/// </summary>
[Collection("World")]
public sealed class EnemyTests
{
    private static readonly Vector3 UpTheLane = new(0.5f, 0f, 12f);

    [Fact]
    public void A_critical_hit_worth_one_share_takes_the_top_cube_and_a_second_one_kills()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 300f, cubes: 3);

        // With crit damage level 1 a critical hit of 125 counts as 150: one share of 100 is gone.
        enemy.OnHarm(125f);

        Assert.Equal(150f, enemy.curBlood, 3);
        // curNum counts the cubes lost, not those left: 150 of 300 lost at 100 per cube gives 1.
        Assert.Equal(1, enemy.curNum);
        Assert.Equal([true, true, false], enemy.m_Cube_List.Select(c => c.ActiveSelf));
        Assert.Equal("150", enemy.m_Blood_Text.Text);
        // The label sits on the cubes still standing: 3 - 1 = 2 cube heights plus a small gap.
        Assert.Equal((3 - 1) * Enemy.CubeHeight + 0.101f, enemy.m_Blood_Text.Transform.LocalPosition.Y, 4);

        enemy.OnHarm(125f);

        Assert.Equal(Enemy.EnemyState.Die, enemy.enemyState);
        Assert.Equal("0", enemy.m_Blood_Text.Text);
        field.Host.RunFrames(1);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void A_hit_worth_two_shares_takes_both_cubes_off_the_top()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 400f, cubes: 4);

        enemy.OnHarm(175f);

        Assert.Equal(2, enemy.curNum);
        Assert.Equal([true, true, false, false], enemy.m_Cube_List.Select(c => c.ActiveSelf));
        Assert.Equal(190f, enemy.curBlood, 3);
        // 175 counts as 210, leaving about 190. The label drops the fraction, so the expected text
        // is cut from curBlood the same way, in case rounding leaves it just under 190.
        Assert.Equal(((long)enemy.curBlood).ToString(), enemy.m_Blood_Text.Text);
    }

    [Theory]
    [InlineData(1, 1.2f)]
    [InlineData(5, 1.4f)]
    public void A_critical_hit_grows_by_the_crit_damage_level(int critVarLevel, float factor)
    {
        var field = CombatField.Start();
        UserData.SetAttackCritVarLevel(critVarLevel);
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 1000f);

        enemy.OnHarm(100f);

        // harm adds up the damage taken, critical factor included, so after a single hit it equals
        // that hit: 120 at level 1, 140 at level 5.
        Assert.Equal(100f * factor, enemy.harm, 3);
        Assert.Equal(1000f - 100f * factor, enemy.curBlood, 3);
    }

    [Fact]
    public void About_one_hit_in_twenty_is_critical_without_the_boost_and_shows_the_effect()
    {
        var field = CombatField.Start();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 1e9f);
        int critical = 0;
        const int Hits = 4000;
        for (int i = 0; i < Hits; i++)
        {
            // Measured through harm because a float near 1e9 moves in steps of 64 and would lose a
            // 10 point hit.
            float before = enemy.harm;
            enemy.OnHarm(10f);
            // A plain hit adds 10 and a critical one 12, so 10.5 separates them despite rounding.
            if (enemy.harm - before > 10.5f) critical++;
        }

        // One in twenty of 4000 is 200. The range 120 to 280 is nearly six standard deviations
        // wide on each side, so chance alone hardly ever fails it.
        Assert.InRange(critical, Hits * 3 / 100, Hits * 7 / 100);
        Assert.NotNull(enemy.Transform.Find("Crit"));
    }

    [Theory]
    [InlineData(99.5f, true)]
    [InlineData(98.9f, false)]
    public void A_hit_leaving_less_than_one_hit_point_kills(float damage, bool dies)
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 100f);

        // Dividing by the factor of 1.2 makes the critical hit land as the damage named: 99.5
        // leaves 0.5 and kills, 98.9 leaves 1.1 and does not.
        enemy.OnHarm(damage / 1.2f);

        Assert.Equal(dies ? Enemy.EnemyState.Die : Enemy.EnemyState.Move, enemy.enemyState);
        Assert.Equal(dies ? 0f : 100f - damage, enemy.curBlood, 3);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_kill_drops_one_coin_or_five_in_the_gold_rush_each_worth_the_whole_enemy(bool goldRush, int coins)
    {
        var field = CombatField.Start();
        if (goldRush) UserData.AddDoubleGoldTime(600f);
        field.Host.RunFrames(2);
        Assert.Equal(coins, CombatField.Game.doubleGoldVar);
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 250f);
        ulong worth = UI_Config.GetEnemyGold(250);

        // 1000 exceeds the 250 hit points with or without a critical hit, so one blow is enough.
        enemy.OnHarm(1000f);

        var dropped = new List<GameGlod_Anim>();
        GameTra.instance.m_Effect_Tra.GameObject.GetComponentsInChildren(dropped);
        Assert.Equal(coins, dropped.Count);
        Assert.All(dropped, coin => Assert.Equal(worth, coin.addGold));
    }

    [Fact]
    public void Two_enemies_at_the_line_in_one_frame_fail_the_level_once_and_the_removed_pay_nothing()
    {
        var field = CombatField.Start();
        ulong gold = UserData.GetGold();
        int fails = field.Fails;
        int level = UserData.GetRecentLevel();
        // At speed 1 a frame covers about 0.017, so both go from 1.51 past the line at 1.5 in the
        // same frame.
        Enemy left = CombatField.SpawnEnemy(new Vector3(-1.5f, 0f, 1.51f), 100f, speed: 1f);
        Enemy right = CombatField.SpawnEnemy(new Vector3(2.5f, 0f, 1.51f), 100f, speed: 1f);
        CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 9f), 100f, speed: 1f);

        field.Host.RunFrames(3);

        Assert.Equal(Enemy.EnemyState.Die, left.enemyState);
        Assert.Equal(Enemy.EnemyState.Die, right.enemyState);
        Assert.Equal(fails + 1, field.Fails);
        Assert.False(CombatField.Game.isPlay);
        Assert.Empty(CombatField.LiveEnemies());
        field.Host.RunSeconds(1);
        Assert.Equal(gold, UserData.GetGold());
        Assert.Equal(level, UserData.GetRecentLevel());
    }

    [Fact]
    public void The_hit_flash_shows_for_its_time_in_real_time_even_with_the_battle_stopped()
    {
        var field = CombatField.Start();
        CombatField.Game.OnStopGame();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 1000f);
        GameObject flash = enemy.m_Cube_Obj.Transform.GetChild(0).GameObject;
        Assert.False(flash.ActiveSelf);

        enemy.OnHarm(1f);
        Assert.True(flash.ActiveSelf);
        // 14 frames are about 0.23 s and 16 about 0.27 s, which brackets the moment the flash goes
        // out.
        field.Host.RunFrames(14);
        Assert.True(flash.ActiveSelf);
        field.Host.RunFrames(2);

        Assert.False(flash.ActiveSelf);
        Assert.Equal(0f, enemy.anim_time);
    }

    [Fact]
    public void An_enemy_walks_at_its_speed_on_the_battle_clock_and_stops_at_the_line()
    {
        var field = CombatField.Start();
        field.SetSpeed(2f);
        Enemy enemy = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 8f), 1e9f, speed: 1f);

        int fails = field.Fails;

        field.Host.RunSeconds(1);

        // One real second at double speed is two battle seconds, so 8 - 2 = 6.
        Assert.Equal(6f, enemy.Transform.Position.Z, 1);
        Assert.True(field.Host.RunUntil(() => enemy.enemyState != Enemy.EnemyState.Move, 60 * 4));
        // It stopped at the line, failed the level, and the fail took it off the field.
        Assert.InRange(enemy.Transform.Position.Z, 1.45f, 1.5f);
        Assert.Equal(fails + 1, field.Fails);
        Assert.Equal(Enemy.EnemyState.Die, enemy.enemyState);
    }
}
