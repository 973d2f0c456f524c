/*
 * Checks how a level ends, how the next one begins, and what must not happen in between. Apart
 * from the odds table, the tests start a battle, end the level through real enemies or the
 * OnGame_Fail and OnGame_Win handlers, then run frames until isPlay returns or the banner shows.
 * Results are read from the current level, the saved recent level and the reported GameLevel
 * events, which LevelEvents counts by outcome.
 */
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class LevelFlowTests
{
    [Fact]
    public void Two_enemies_reaching_the_line_in_one_frame_fail_the_level_once()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isPlay, 120));
        // Stops the spawner so that the two enemies placed below are the only cause of the
        // failure; the empty grid means no turret shoots them first.
        CreateEnemy.instance.OnCreateState_Stop();
        for (int lane = 0; lane < 2; lane++)
        {
            GameObject enemy = ObjPool.instance.GetPoolObj(CreateEnemy.instance.enemyPrefabs[0].Name)!;
            enemy.Transform.SetParent(GameTra.instance.m_Enemy_Tra, false);
            // The enemies differ only in x, at -1.5 and -0.5. The same z and the same Init values
            // make them reach the line in the same frame, which is when a second fail could be
            // reported.
            enemy.Transform.Position = new Vector3(-1.5f + lane, 0f, 1.52f);
            enemy.GetComponent<Enemy>()!.Init(1000f, 1, 1f);
            enemy.SetActive(true);
            CreateEnemy.instance.AddCreateEnemy_List(enemy);
        }

        battle.Host.RunSeconds(0.5);

        Assert.False(BattleDriver.Game.isPlay);
        Assert.Equal(1, LevelEvents("Fail"));
        Assert.Equal(0, GameTra.instance.m_Enemy_Tra.ChildCount);
        Assert.Equal(0, LevelEvents("Win"));
    }

    [Fact]
    public void A_failed_level_is_played_again_and_a_won_level_leads_to_the_next()
    {
        var battle = BattleDriver.Start();
        Assert.Equal(1, BattleDriver.Game.level);

        BattleDriver.Game.OnGame_Fail();
        // The repeated call must be ignored while the level is already over, so one Fail event is
        // expected from two calls.
        BattleDriver.Game.OnGame_Fail();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isPlay, 60 * 5));
        Assert.Equal(1, BattleDriver.Game.level);
        Assert.Equal(1, LevelEvents("Fail"));

        BattleDriver.Game.OnGame_Win();
        BattleDriver.Game.OnGame_Win();
        // The win saves the next level at once, before play resumes. Two calls still give 2, not
        // 3, because only the first one counts.
        Assert.Equal(2, UserData.GetRecentLevel());
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isPlay, 60 * 20));
        Assert.Equal(2, BattleDriver.Game.level);
        Assert.Equal(1, LevelEvents("Win"));
    }

    [Fact]
    public void The_level_strip_stays_on_a_won_level_until_the_next_level_banner_shows_and_then_moves_with_it()
    {
        var battle = BattleDriver.Start();
        GameObject banner = UI_Main.instance.m_LevelPrompt_Obj;
        BattleDriver.Game.OnGame_Win();
        battle.Host.RunSeconds(0.5);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Result));
        // The bars set up again meanwhile (a tab closed, say) still show the level just won.
        UI_Top.instance.Init();
        // The saved level has already moved on to 2 at this point, so a strip filled from the
        // saved value would show the wrong number.
        Assert.Equal("1", StripNumber());

        Assert.True(battle.Host.RunUntil(() => banner.ActiveSelf, 60 * 5), "the next level's banner never showed");
        Assert.Equal("Level 2", WidgetText.Get(banner.Transform.GetChild(0).GameObject));
        Assert.Equal("2", StripNumber());
    }

    // The number of the strip's highlighted entry, the level being played.
    private static string StripNumber() => WidgetText.Get(UI_Top.instance.m_CurLevel_List.Transform.GetChild(1).GetChild(0).GetChild(1).GameObject);

    [Fact]
    public void A_spawner_that_empties_after_a_fail_gives_no_win()
    {
        var battle = BattleDriver.Start();
        CreateEnemy spawner = CreateEnemy.instance;
        Assert.True(battle.Host.RunUntil(() => spawner.CreateEnemy_List.Count > 0, 60 * 10));
        // Marks all enemies of the level as sent. Once the field is empty as well, this looks just
        // like a won level, and only the earlier failure tells the two apart.
        spawner.curCreateEnemyNum = spawner.CreateEnemySum;

        BattleDriver.Game.OnGame_Fail();
        battle.Host.RunSeconds(1);

        Assert.Equal(0, LevelEvents("Win"));
        Assert.Equal(1, UserData.GetRecentLevel());
    }

    /// <summary>
    /// Odds are out of 10000. The rows follow 300 + 100 per level: level 27 gives 3000, level 56
    /// gives 5900, and level 57 is the first to reach the cap of 6000, which level 300 does not
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(1, 400)]
    [InlineData(27, 3000)]
    [InlineData(56, 5900)]
    [InlineData(57, 6000)]
    [InlineData(300, 6000)]
    public void The_success_gift_grows_likelier_with_the_level_up_to_sixty_percent(int level, int odds) =>
        Assert.Equal(odds, Game.SuccessGiftOdds(level));

    [Fact]
    public void A_stopped_battle_stands_still_while_the_ufo_keeps_flying()
    {
        var battle = BattleDriver.Start();
        // Both a UFO and an enemy must be present, since the test compares one that keeps moving
        // with one that stands still.
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearUFO && GameTra.instance.m_Enemy_Tra.ChildCount > 0, 60 * 60));
        Transform enemy = GameTra.instance.m_Enemy_Tra.GetChild(0);
        Vector3 enemyAt = enemy.Position;
        int sent = CreateEnemy.instance.curCreateEnemyNum;
        UFO_Anim ufo = GameTra.instance.m_Other_Tra.GameObject.GetComponentInChildren<UFO_Anim>()!;
        Vector3 ufoAt = ufo.Transform.Position;

        BattleDriver.Game.OnStopGame();
        battle.Host.RunSeconds(2);

        Assert.Equal(0f, Game.GetDeltaTime());
        Assert.Equal(enemyAt, enemy.Position);
        Assert.Equal(sent, CreateEnemy.instance.curCreateEnemyNum);
        Assert.NotEqual(ufoAt, ufo.Transform.Position);

        BattleDriver.Game.OnRecoverGame();
        Assert.Equal(1f, BattleDriver.Game.GameSpeed);
        // Recovering chooses the speed anew on each call: 1 with no speed-up time left, and
        // steedUpVar once there is some.
        UserData.SetSteedUpTime(30f);
        BattleDriver.Game.OnRecoverGame();
        Assert.Equal(StaticData.steedUpVar, BattleDriver.Game.GameSpeed);
    }

    [Fact]
    public void A_mode_change_rebuilds_the_field_and_restarts_at_the_level_prompt()
    {
        var battle = BattleDriver.Start();
        Assert.True(battle.Host.RunUntil(() => GameTra.instance.m_Enemy_Tra.ChildCount > 0, 60 * 15));

        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.Host.RunFrames(1);

        Assert.Equal(0, GameTra.instance.m_Enemy_Tra.ChildCount);
        Assert.False(BattleDriver.Game.m_Portal_Objs[0].ActiveSelf);
        Assert.True(BattleDriver.Game.m_Portal_Objs[1].ActiveSelf);
        Assert.Same(BattleDriver.Game.m_Sky_Materials[1], BattleDriver.Game.m_Skybox.Material);
        Assert.True(UI_Main.instance.m_LevelPrompt_Obj.ActiveSelf);
        // Changed while the level prompt is still up, to show that the level is read when the
        // prompt ends and not when the mode changes.
        UserData.SetRecentLevel(4);
        battle.Host.RunSeconds(1.1);
        Assert.False(UI_Main.instance.m_LevelPrompt_Obj.ActiveSelf);
        Assert.Equal(4, BattleDriver.Game.level);
        BattleDriver.Game.OnGameMode(1);
        battle.Host.RunSeconds(1.1);
        // The 4 was saved under the festival mode, so the other mode still has its own recent
        // level of 1.
        Assert.Equal(1, UserData.GetRecentLevel());
        BattleDriver.AssertGridAtRest();
    }

    /// <summary>
    /// Counts the GameLevel reports with the given outcome. Tests expect exact numbers, so a
    /// doubled report fails them as surely as a missing one.
    /// </summary>
    private static int LevelEvents(string outcome)
    {
        int n = 0;
        foreach (var report in StatisticData.instance.Reports.Product)
            if (report.Name == "GameLevel" && report.Parameter == outcome) n++;
        return n;
    }
}
