/*
 * Tests how the spawner plans a wave, sends it in rows and ends the level. OnInit_CreateEnemyData
 * fills parallel lists of hit points and stack sizes for the current level, and OnCreateEnemy then
 * sends the next entries over five lanes, each filled by a chance taken from enemyOdds. Some tests
 * call these two directly for exact control, others let host frames drive the spawner to check
 * timing. The level must be set before the lists are built, and enemyOdds overridden after,
 * because building the wave sets it from the level.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle.Combat;

[Collection("World")]
public sealed class WaveTests
{
    /// <summary>
    /// Looks up the instance at each use, so no test holds on to a spawner from before its own
    /// Start.
    /// </summary>
    private static CreateEnemy Spawner => CreateEnemy.instance;

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(120)]
    public void A_wave_shares_the_level_total_weakest_first(int level)
    {
        CombatField.Start();
        UserData.SetRecentLevel(level);

        Spawner.OnInit_CreateEnemyData();

        Assert.Equal(UI_Config.GetCreateEnemySum(), Spawner.CreateEnemySum);
        Assert.Equal(Spawner.CreateEnemySum, Spawner.CreateEnemyBlood_List.Count);
        Assert.Equal(Spawner.CreateEnemySum, Spawner.CreateEnemyVar_List.Count);
        // The list holds hit points before scaling; enemyBloodVar turns them into real ones.
        // Summing in double with a relative tolerance of 1e-4 leaves room for float rounding in
        // large totals.
        double given = Spawner.CreateEnemyBlood_List.Sum(h => (double)(h * Spawner.enemyBloodVar));
        Assert.Equal(UI_Config.GetCreateEnemyBloodSum(), given, UI_Config.GetCreateEnemyBloodSum() * 1e-4);
        for (int i = 1; i < Spawner.CreateEnemyBlood_List.Count; i++)
            Assert.True(Spawner.CreateEnemyBlood_List[i - 1] <= Spawner.CreateEnemyBlood_List[i]);
        Assert.Equal(CreateEnemy.CreateState.StartCreate, Spawner.createState);
        Assert.Equal(UI_Config.GetEnemyOdds(level), Spawner.enemyOdds);
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(19, new[] { 1 })]
    [InlineData(90, new[] { 1, 2, 3, 4 })]
    public void Stack_sizes_run_from_one_below_the_level_s_bound(int level, int[] sizes)
    {
        CombatField.Start();
        UserData.SetRecentLevel(level);
        var seen = new SortedSet<int>();
        // Sizes are drawn at random, so one wave may miss some. The union of five waves has to
        // show the full set and nothing outside it.
        for (int wave = 0; wave < 5; wave++)
        {
            Spawner.OnInit_CreateEnemyData();
            seen.UnionWith(Spawner.CreateEnemyVar_List);
        }

        Assert.Equal(sizes, seen);
    }

    [Fact]
    public void Within_a_wave_each_stack_size_keeps_its_own_hit_point_band()
    {
        CombatField.Start();
        UserData.SetRecentLevel(90);
        Spawner.OnInit_CreateEnemyData();

        float m = Spawner.enemyMeanBlood;
        for (int i = 0; i < Spawner.CreateEnemySum; i++)
        {
            int c = Spawner.CreateEnemyVar_List[i];
            // Each cube above the first moves the band up by m * enemyStackVar. A single cube has
            // d = 0 and lies between m and m * enemyRangeVar.
            float d = m * Spawner.enemyStackVar * (c - 1);
            Assert.InRange(Spawner.CreateEnemyBlood_List[i], m + d - 1e-3f, d + m * Spawner.enemyRangeVar + 1e-3f);
        }
    }

    [Theory]
    [InlineData(5000, 2.5, 0.25)]
    [InlineData(9999, 5.0, 0.0)]
    [InlineData(20000, 5.0, 0.0)]
    public void A_row_fills_each_lane_with_the_lane_chance(int odds, double mean, double tolerance)
    {
        var field = CombatField.Start();
        // The level has to give waves of more than five enemies, otherwise the inner loop never
        // runs and rows never reaches 200.
        UserData.SetRecentLevel(100);
        int rows = 0, sent = 0;
        while (rows < 200)
        {
            Spawner.OnInit_CreateEnemyData();
            // Stops while more than five are left to send, so a row is never cut short by the end
            // of the wave, which would lower the mean.
            while (Spawner.curCreateEnemyNum < Spawner.CreateEnemySum - 5)
            {
                int before = Spawner.curCreateEnemyNum;
                Spawner.enemyOdds = odds;
                Spawner.OnCreateEnemy();
                sent += Spawner.curCreateEnemyNum - before;
                rows++;
            }
            CombatField.RemoveEnemies();
            field.Host.RunFrames(1);
        }

        // Odds are out of 10000: 5000 fills half of five lanes, 2.5 a row. At 9999 and above the
        // tolerance is zero, so a single empty lane in all the rows fails the test.
        Assert.InRange(sent / (double)rows, mean - tolerance, mean + tolerance);
    }

    [Fact]
    public void Rows_place_the_next_enemies_on_their_lanes_in_order()
    {
        CombatField.Start();
        Spawner.OnInit_CreateEnemyData();
        Spawner.enemyOdds = 10000;

        Spawner.OnCreateEnemy();

        var row = CombatField.LiveEnemies();
        Assert.Equal(5, row.Count);
        for (int lane = 0; lane < 5; lane++)
        {
            Enemy enemy = row[lane];
            // Lanes are one unit apart, counted from enemyPos_X.X, and list entry n goes to lane n
            // when all lanes are filled.
            Assert.Equal(Spawner.enemyPos_X.X + lane, enemy.Transform.Position.X, 4);
            Assert.Equal(Spawner.Transform.Position.Z, enemy.Transform.Position.Z, 4);
            Assert.Equal(Spawner.CreateEnemyBlood_List[lane] * Spawner.enemyBloodVar, enemy.blood, 2);
            Assert.Equal(Spawner.CreateEnemyVar_List[lane], enemy.enemyNum);
            Assert.Equal(Spawner.enemySpeed, enemy.moveSpeed);
        }
        Assert.Equal(5, Spawner.CreateEnemy_List.Count);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    public void Rows_come_one_per_unit_of_walking_on_the_battle_clock(float speed, double realSecondsPerRow)
    {
        var field = CombatField.Start();
        field.SetSpeed(speed);
        // From level 5 on every lane of every row is filled.
        UserData.SetRecentLevel(5);
        Spawner.OnInit_CreateEnemyData();
        int startFrame = field.Host.FrameCount;
        field.Host.RunUntil(() => Spawner.curCreateEnemyNum >= 5, 600);
        int first = field.Host.FrameCount;
        field.Host.RunUntil(() => Spawner.curCreateEnemyNum >= 10, 600);
        int second = field.Host.FrameCount;

        // The margins allow about one frame early and two late, because a row can only appear on a
        // whole frame.
        Assert.InRange((first - startFrame) * CombatField.FrameTime, realSecondsPerRow - 0.02, realSecondsPerRow + 0.04);
        Assert.InRange((second - first) * CombatField.FrameTime, realSecondsPerRow - 0.02, realSecondsPerRow + 0.04);
    }

    [Fact]
    public void With_the_battle_stopped_no_row_comes()
    {
        var field = CombatField.Start();
        Spawner.OnInit_CreateEnemyData();
        CombatField.Game.OnStopGame();

        field.Host.RunSeconds(3);

        Assert.Equal(0, Spawner.curCreateEnemyNum);
        Assert.Equal(0f, Spawner.createTime);
    }

    [Fact]
    public void The_win_comes_once_every_enemy_is_sent_and_gone()
    {
        var field = CombatField.Start();
        int wins = field.Wins;
        Spawner.OnInit_CreateEnemyData();
        while (Spawner.curCreateEnemyNum < Spawner.CreateEnemySum)
        {
            Spawner.enemyOdds = 10000;
            Spawner.OnCreateEnemy();
        }
        // Sending the last enemy does not end the wave; the state stays Creating until the field
        // is empty too.
        Assert.Equal(CreateEnemy.CreateState.Creating, Spawner.createState);

        field.Host.RunFrames(2);
        Assert.Equal(wins, field.Wins);

        // Far more than any enemy has left, so the whole field dies before the next frame runs.
        foreach (Enemy enemy in CombatField.LiveEnemies()) enemy.OnHarm(1e12f);
        field.Host.RunFrames(2);

        Assert.Equal(wins + 1, field.Wins);
        Assert.Equal(0, Spawner.curCreateEnemyNum);
        // The conditions for a win could still look met on later frames, so these check that it is
        // not reported twice.
        field.Host.RunFrames(10);
        Assert.Equal(wins + 1, field.Wins);
    }

    [Fact]
    public void A_fail_after_the_last_enemy_was_sent_never_turns_into_a_win()
    {
        var field = CombatField.Start();
        int wins = field.Wins, fails = field.Fails;
        Spawner.OnInit_CreateEnemyData();
        while (Spawner.curCreateEnemyNum < Spawner.CreateEnemySum)
        {
            Spawner.enemyOdds = 10000;
            Spawner.OnCreateEnemy();
        }
        // Puts one enemy right on the line at Z 1.5, so the level fails within the next frames.
        CombatField.LiveEnemies()[0].Transform.Position = new System.Numerics.Vector3(0.5f, 0f, 1.5f);

        field.Host.RunFrames(3);

        Assert.Equal(fails + 1, field.Fails);
        // The fail clears the field after all enemies were sent, which is just what a win looks
        // like. The counter and list must be reset so that no win follows.
        Assert.Equal(wins, field.Wins);
        Assert.Equal(0, Spawner.curCreateEnemyNum);
        Assert.Empty(Spawner.CreateEnemy_List);
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(20, new[] { 1, 2 })]
    [InlineData(45, new[] { 1, 2, 3 })]
    [InlineData(60, new[] { 1, 2, 3, 4 })]
    public void Festival_enemies_join_by_the_festival_stage(int festivalLevel, int[] kinds)
    {
        var field = CombatField.Start();
        CombatField.Game.OnGameMode(StaticData.festivalID);
        field.Host.RunFrames(1);
        // Entering the festival mode may start the spawner, so it is stopped here and the rows
        // come only from the calls below.
        CreateEnemy.instance.OnCreateState_Stop();
        UserData.SetRecentLevel(festivalLevel);
        var seen = new SortedSet<int>();
        // Up to 4 * 4 * 5 = 80 enemies are sampled, so that each kind allowed at this stage gets a
        // good chance to appear.
        for (int wave = 0; wave < 4; wave++)
        {
            Spawner.OnInit_CreateEnemyData();
            for (int row = 0; row < 4; row++)
            {
                Spawner.enemyOdds = 10000;
                Spawner.OnCreateEnemy();
            }
            // The kind is the number at the end of the object name, so "Enemy_3" gives 3. Any
            // further text after the number would make the parse throw.
            foreach (Enemy enemy in CombatField.LiveEnemies()) seen.Add(int.Parse(enemy.Name["Enemy_".Length..]));
            CombatField.RemoveEnemies();
        }

        Assert.Equal(kinds, seen);
    }
}
