/*
 * Checks how progress reports reach the task and achievement lists and when a reached stage raises
 * the red dot. A test fills the static lists in UI_Config by hand, reports progress through SubMit
 * or a UserData setter, then reads the counts back by record id. The HubWorld field is built
 * before the test body runs, so lists set in the body are not cleared by a new world. The shared
 * "World" collection keeps these tests from running in parallel on those statics.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ProgressTests
{
    private readonly HubWorld world = new();

    /// <summary>
    /// The default target "3/10" gives a record two stages, reached at 3 and at 10.
    /// </summary>
    private static AchieveData Record(int id, string type, int daily = 1, string target = "3/10") =>
        new() { id = id, type = type, daily = daily, target = target };

    [Fact]
    public void SubMit_advances_only_the_first_task_and_the_first_achievement_of_a_type()
    {
        UI_Config.taskList = [Record(1, "level"), Record(2, "upgrade"), Record(3, "upgrade")];
        UI_Config.achievesList = [Record(20, "upgrade", daily: 0), Record(21, "upgrade", daily: 0)];
        UI_Config.festivalTaskList = [Record(30, "upgrade", daily: 3)];

        UI_Config.SubMit("upgrade", 1);
        UI_Config.SubMit("upgrade", 2);

        // Ids 2 and 20 collect 1 + 2 = 3. Ids 3 and 21 come second for their type, and the
        // festival record 30 is not advanced either.
        Assert.Equal([0, 3, 0, 3, 0, 0],
            new[] { 1, 2, 3, 20, 21, 30 }.Select(UserData.GetAchiveProgress));
    }

    [Theory]
    [InlineData("turret5", 1)]
    [InlineData("Turret5", 0)]
    [InlineData("turret50", 0)]
    public void SubMit_matches_the_type_exactly(string reported, int expected)
    {
        UI_Config.taskList = [Record(7, "turret5")];
        UI_Config.achievesList = [];

        UI_Config.SubMit(reported, 1);

        Assert.Equal(expected, UserData.GetAchiveProgress(7));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(11, true)]
    public void A_task_stage_is_drawable_once_progress_reaches_its_target(int progress, bool expected)
    {
        UI_Config.taskList = [Record(4, "level")];
        UI_Config.achievesList = [];
        UserData.SetAchiveProgress(4, progress);

        Assert.Equal(expected, UI_Config.IsDrawAchieve_Task());
        Assert.Equal(expected, UI_Config.IsDrawAchieve());
        Assert.False(UI_Config.IsDrawAchieve_Achieve());
    }

    [Fact]
    public void Drawn_stages_and_records_of_daily_two_raise_no_red_dot()
    {
        UI_Config.taskList = [Record(4, "level")];
        UI_Config.achievesList = [Record(5, "look", daily: 2, target: "1")];
        UserData.SetAchiveProgress(4, 10);
        UserData.SetAchiveProgress(5, 10);
        UserData.SetAchiveIsDraw(4, 0, 1);
        // Progress 10 also reaches the second stage, so drawing stage 0 alone leaves the dot on.
        Assert.True(UI_Config.IsDrawAchieve());

        UserData.SetAchiveIsDraw(4, 1, 1);

        Assert.False(UI_Config.IsDrawAchieve());
    }

    [Fact]
    public void Profile_setters_report_progress_before_they_store()
    {
        UI_Config.taskList = [Record(1, "level"), Record(2, "upgrade"), Record(3, "buyturret"), Record(4, "turret6")];
        UI_Config.achievesList = [];

        UserData.SetRecentLevel(2);
        UserData.SetTurretAttackLevel(2);
        UserData.SetAwardLevel(3);
        UserData.AddBuyLevelSum(6);

        // The two upgrade setters add 2 in total although the award level jumps from 1 to 3, and
        // one purchase advances both "buyturret" and "turret6".
        Assert.Equal([1, 2, 1, 1], new[] { 1, 2, 3, 4 }.Select(UserData.GetAchiveProgress));
        Assert.Equal(1, UserData.GetBuyLevelSum(6));
    }

    [Fact]
    public void Festival_wins_and_purchases_advance_no_task()
    {
        UI_Config.taskList = [Record(1, "level"), Record(3, "buyturret")];
        UI_Config.achievesList = [];
        // The mode decides which keys are written, so it must be set before the calls below.
        world.Mode = StaticData.festivalID;

        UserData.SetRecentLevel(5);
        UserData.AddBuyLevelSum_2(4);

        Assert.Equal(0, UserData.GetAchiveProgress(1));
        Assert.Equal(0, UserData.GetAchiveProgress(3));
        Assert.Equal(5, world.Store.GetInt("recentlevel_2"));
        Assert.Equal(1, world.Store.GetInt("BuyLevelSum_2_4"));
        Assert.False(world.Store.HasKey("recentlevel"));
        Assert.False(world.Store.HasKey("BuyLevelSum_4"));
    }
}
