/*
 * Drives the goals panel, with its daily tasks and achievements, through taps and simulated time:
 * claiming thresholds, row order, hidden rows, the change of day, the tab's marker and bad table
 * data. A typical test rewrites a goal with Ladder, sets its progress in UserData, opens the panel
 * with OpenGoals, finds the row with RowOf, taps its button and lets Collect finish the reward.
 * The goal table and the progress must be set before the panel opens, since the tests read the
 * rows as that opening leaves them. Results are read from the rows, from the saved claims and from
 * the jewel balance.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AchieveTests
{
    private static UI_Achieve Panel => UI_Achieve.instance;

    private static double Jewels => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    // The rows a player sees, top to bottom.
    private static List<UI_Achieve_Item> Shown(Transform content)
    {
        var rows = new List<UI_Achieve_Item>();
        // Rows are taken in child order, which is their order on screen; inactive children are
        // skipped, so a goal that is fully claimed does not count as shown.
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject is { ActiveSelf: true } child) rows.Add(child.GetComponent<UI_Achieve_Item>()!);
        return rows;
    }

    /// <summary>
    /// Single makes this a check as well: it throws if the goal's row is hidden or appears twice.
    /// </summary>
    private static UI_Achieve_Item RowOf(AchieveData goal, Transform content) => Shown(content).Single(row => row.itemid == goal.id);

    private static bool CanTap(UI_Achieve_Item row) => row.m_Draw_Btn_Obj.GetComponent<Button>()!.Interactable;

    private static void OpenGoals(GameWorld game)
    {
        game.Tap("UI_Bottom/m_Achieve_Btn_Obj");
        game.RunSeconds(0.15);
    }

    // The reward display reveals the award, the player collects it and it flies home.
    private static void Collect(GameWorld game)
    {
        // The waits are part of the sequence: the confirm button is tapped only after the reveal
        // has had 0.3 seconds, and the balance is read only after the award has had 0.8 seconds to
        // arrive.
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(0.8);
    }

    private static void Ladder(AchieveData goal, string target, string reward, string amounts)
    {
        // The three texts run in parallel, split at the slashes: with "10/50/100" and "5/10/20",
        // threshold 0 is reached at 10 and pays 5, threshold 1 at 50 and pays 10. This writes to
        // the loaded table entry itself, so the panel and the claim both see it.
        goal.target = target;
        goal.reward = reward;
        goal.rewardnum = amounts;
    }

    [Fact]
    public void A_ladder_of_10_50_100_at_60_pays_twice_sliding_out_and_back_and_then_waits_for_100()
    {
        var game = GameWorld.Settled();
        AchieveData goal = UI_Config.achievesList[0];
        Ladder(goal, "10/50/100", "1/1/1", "5/10/20");
        // 60 passes the first two thresholds but not the third, so exactly two claims are due.
        UserData.SetAchiveProgress(goal.id, 60);
        OpenGoals(game);

        Assert.True(Panel.m_Achieve_Page_Obj.ActiveSelf, "the page with something to claim is shown");
        UI_Achieve_Item row = RowOf(goal, Panel.m_Achieve_Content_Tra);
        Assert.Equal("60 / 10", row.m_Achieve_Progress_Text.Content);
        Assert.True(row.isDraw && CanTap(row) && row.m_PromptDraw_Obj.ActiveSelf);
        Assert.Equal("+ 5", row.m_AwardNum_Text.Content);

        // The resting place is noted before the claim, because the row must come back to it after
        // sliding out.
        float rest = row.Transform.LocalPosition.X;
        game.Tap(row.m_Draw_Btn_Obj);
        // The claim is saved at the tap, before the reward is collected, so a second tap finds it
        // already taken.
        Assert.True(UserData.IsDrawAchive(goal.id, 0));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        game.RunSeconds(0.3);
        Assert.True(row.Transform.LocalPosition.X > rest + 300f, "the claimed row slides out to the right");
        Assert.True(Panel.m_Panel_Obj.ActiveSelf);
        Collect(game);

        Assert.Equal(rest, row.Transform.LocalPosition.X, 0.01f);
        Assert.False(Panel.m_Panel_Obj.ActiveSelf);
        // The same row now stands for the next threshold, and 60 reaches 50 too, so it can be
        // claimed again at once.
        Assert.Equal("60 / 50", row.m_Achieve_Progress_Text.Content);
        Assert.True(row.isDraw && CanTap(row));
        Assert.Equal(5, Jewels);

        game.Tap(row.m_Draw_Btn_Obj);
        Collect(game);
        game.RunSeconds(0.3);

        Assert.Equal("60 / 100", row.m_Achieve_Progress_Text.Content);
        Assert.False(row.isDraw || CanTap(row) || row.m_PromptDraw_Obj.ActiveSelf);
        // 5 from the first threshold and 10 from the second; the 20 for reaching 100 is still
        // unpaid.
        Assert.Equal(15, Jewels);
        Assert.False(UserData.IsDrawAchive(goal.id, 2));
    }

    [Fact]
    public void A_claim_tapped_twice_pays_once()
    {
        var game = GameWorld.Settled();
        AchieveData task = UI_Config.taskList[0];
        Ladder(task, "10/50", "1/1", "5/10");
        // Progress of 60 also reaches the second threshold, so a repeated claim that slipped
        // through would show up as 10 more jewels or as threshold 1 marked claimed.
        UserData.SetAchiveProgress(task.id, 60);
        OpenGoals(game);
        UI_Achieve_Item row = RowOf(task, Panel.m_Task_Content_Tra);

        game.Tap(row.m_Draw_Btn_Obj);
        game.Tap(row.m_Draw_Btn_Obj);
        // However the second claim arrives, a claimed threshold is not claimed again.
        row.OnDrawAward(row.rewardnum);
        // This goes past the row and its button, straight to the panel, with threshold 0 that has
        // just been claimed.
        Panel.OnDraw(task.id, 0, 1, "5", row.id, 0);
        Collect(game);
        game.RunSeconds(1);

        Assert.Equal(5, Jewels);
        Assert.True(UserData.IsDrawAchive(task.id, 0));
        Assert.False(UserData.IsDrawAchive(task.id, 1));
        Assert.Equal("60 / 50", row.m_Achieve_Progress_Text.Content);
    }

    [Fact]
    public void Closing_the_panel_while_a_claimed_row_slides_leaves_the_list_whole_at_the_next_opening()
    {
        var game = GameWorld.Settled();
        AchieveData task = UI_Config.taskList[0];
        Ladder(task, "10/50", "1/1", "5/10");
        UserData.SetAchiveProgress(task.id, 60);
        OpenGoals(game);
        UI_Achieve_Item row = RowOf(task, Panel.m_Task_Content_Tra);
        float rest = row.Transform.LocalPosition.X;

        game.Tap(row.m_Draw_Btn_Obj);
        // 0.2 seconds leaves the row in the middle of its slide, the moment at which closing could
        // strand it out of place.
        game.RunSeconds(0.2);
        UIManager.CloseUIByID(UI_Config.UIID.UI_Gain);
        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        game.RunSeconds(1);
        OpenGoals(game);

        // m_Panel_Obj is active while a claimed row slides, and the layout group is what stacks
        // the rows; an interrupted slide must leave the first off and the second on for the next
        // opening.
        Assert.False(Panel.m_Panel_Obj.ActiveSelf);
        Assert.True(Panel.m_Task_Content_Tra.GameObject.GetComponent<VerticalLayoutGroup>()!.Enabled);
        row = RowOf(task, Panel.m_Task_Content_Tra);
        Assert.Equal(rest, row.Transform.LocalPosition.X, 0.01f);
        Assert.Equal("60 / 50", row.m_Achieve_Progress_Text.Content);
        Assert.Equal(UI_Config.taskList.Count, Shown(Panel.m_Task_Content_Tra).Count);
    }

    [Fact]
    public void Claimable_rows_come_first_in_reverse_table_order_and_the_rest_keep_theirs()
    {
        var game = GameWorld.Settled();
        List<AchieveData> tasks = UI_Config.taskList;
        // A progress of 1000 makes the tasks at 1, 3 and 4 claimable. They move to the front as 4,
        // 3, 1, and the others follow as 0, 2, 5, so the test also relies on the table holding six
        // tasks.
        foreach (int i in new[] { 1, 3, 4 }) UserData.SetAchiveProgress(tasks[i].id, 1000);
        OpenGoals(game);

        Assert.True(Panel.m_Task_Page_Obj.ActiveSelf);
        int[] order = [4, 3, 1, 0, 2, 5];
        Assert.Equal(order.Select(i => tasks[i].id), Shown(Panel.m_Task_Content_Tra).Select(row => row.itemid));
        Assert.Equal([true, true, true, false, false, false], Shown(Panel.m_Task_Content_Tra).Select(row => row.isDraw));
    }

    [Fact]
    public void A_goal_with_every_threshold_claimed_is_hidden_at_every_opening()
    {
        var game = GameWorld.Settled();
        AchieveData goal = UI_Config.achievesList[1];
        int stages = goal.target.Split('/').Length;
        // The largest int reaches each threshold, so it is the saved claims alone that decide
        // whether the row is hidden.
        UserData.SetAchiveProgress(goal.id, int.MaxValue);
        for (int stage = 0; stage < stages; stage++) UserData.SetAchiveIsDraw(goal.id, stage, 1);

        // The second round catches a row that is hidden at first but comes back when the panel is
        // opened again.
        for (int opening = 0; opening < 2; opening++)
        {
            OpenGoals(game);
            Assert.DoesNotContain(Shown(Panel.m_Achieve_Content_Tra), row => row.itemid == goal.id);
            Assert.Equal(UI_Config.achievesList.Count - 1, Shown(Panel.m_Achieve_Content_Tra).Count);
            game.Tap("UI_Achieve/m_Frame_Obj/m_Return_Btn_Obj");
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Achieve));
            Assert.True(UI_Bottom.instance.m_BuyTurret_Btn_Obj.ActiveSelf, "the bar puts its buy button back");
        }
    }

    [Fact]
    public void The_next_day_starts_the_daily_tasks_at_0_and_keeps_the_achievements()
    {
        var store = new MemorySettingsStore();
        var first = GameWorld.Started(store);
        AchieveData task = UI_Config.taskList[0], achievement = UI_Config.achievesList[0];
        int[] taskTargets = task.target.Split('/').Select(int.Parse).ToArray();
        // One past the second threshold with the first claimed: if anything carried over, the row
        // would show the second target instead of 0 and the first.
        UserData.SetAchiveProgress(task.id, taskTargets[1] + 1);
        UserData.SetAchiveIsDraw(task.id, 0, 1);
        UserData.SetAchiveProgress(achievement.id, 7);
        UserData.SetAchiveIsDraw(achievement.id, 0, 1);
        first.Host.Quit();

        // The second game reads the same store one day later, so what differs between task and
        // achievement comes from the change of day and not from lost data.
        var game = GameWorld.Started(store, TestDates.Monday.AddDays(1));
        UIManager.OpenUI(UI_Config.UIID.UI_Achieve, UI_Config.UIID.UI_None);
        game.RunSeconds(0.15);

        UI_Achieve_Item taskRow = RowOf(task, Panel.m_Task_Content_Tra);
        Assert.Equal("0 / " + taskTargets[0], taskRow.m_Achieve_Progress_Text.Content);
        Assert.Equal(0, taskRow.targetID);
        UI_Achieve_Item achievementRow = RowOf(achievement, Panel.m_Achieve_Content_Tra);
        Assert.Equal(1, achievementRow.targetID);
        Assert.Equal(7, achievementRow.progress);
        Assert.True(UserData.IsDrawAchive(achievement.id, 0));
    }

    [Fact]
    public void A_clock_turned_back_or_forward_to_a_day_already_played_pays_a_daily_task_no_second_time()
    {
        var game = GameWorld.Settled();
        AchieveData task = UI_Config.taskList[0];
        Ladder(task, "10", "1", "5");
        UserData.SetAchiveProgress(task.id, 10);
        OpenGoals(game);
        game.Tap(RowOf(task, Panel.m_Task_Content_Tra).m_Draw_Btn_Obj);
        Collect(game);
        Assert.Equal(5, Jewels);

        // The turns add up: first to the day before, then back to the day on which the task was
        // claimed. Neither may clear the claim or the progress of 10.
        foreach (int days in new[] { -1, 1 })
        {
            game.Host.Pause();
            game.Clock.Advance(TimeSpan.FromDays(days));
            game.Host.Resume();
            game.RunFrames(2);
            // The clock is looked at on coming back from a pause, hence Pause, Advance, Resume and
            // two frames before the check.
            Assert.True(UserData.IsDrawAchive(task.id, 0), $"after a turn of {days} days the task is still claimed");
            Assert.Equal(10, UserData.GetAchiveProgress(task.id));
        }
        Assert.False(UI_Config.IsDrawAchieve_Task());

        // A day not played yet is a new day of tasks.
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Host.Resume();
        game.RunFrames(2);
        Assert.False(UserData.IsDrawAchive(task.id, 0));
        Assert.Equal(0, UserData.GetAchiveProgress(task.id));
    }

    [Fact]
    public void The_goals_tab_wears_its_marker_while_anything_can_be_claimed()
    {
        var game = GameWorld.Settled();
        GameObject marker = UI_Bottom.instance.m_Achieve_Btn_Obj.Transform.GetChild(0).GameObject;
        // The marker gets 2.1 seconds to follow each change, since it need not switch in the same
        // frame.
        game.RunSeconds(2.1);
        Assert.False(marker.ActiveSelf);

        AchieveData task = UI_Config.taskList[2];
        Ladder(task, "10", "1", "5");
        UserData.SetAchiveProgress(task.id, 10);
        game.RunSeconds(2.1);
        Assert.True(marker.ActiveSelf);

        OpenGoals(game);
        game.Tap(RowOf(task, Panel.m_Task_Content_Tra).m_Draw_Btn_Obj);
        Collect(game);
        game.RunSeconds(2.1);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void A_row_whose_lists_do_not_line_up_shows_without_an_award_logs_one_line_and_the_panel_still_closes()
    {
        var game = GameWorld.Settled();
        AchieveData goal = UI_Config.achievesList[2];
        // Three targets and three amounts but only two reward kinds, so the third threshold has no
        // kind to pay.
        Ladder(goal, "10/50/100", "1/1", "5/10/20");
        UserData.SetAchiveProgress(goal.id, 60);
        using LogCapture log = Log.Capture();

        OpenGoals(game);
        // With nothing to claim in this row the panel may open on the other page, so the
        // achievements page is chosen by hand.
        game.Tap("UI_Achieve/m_Frame_Obj/m_AchievePage_Btn_Obj");

        UI_Achieve_Item row = RowOf(goal, Panel.m_Achieve_Content_Tra);
        Assert.False(row.m_Draw_Btn_Obj.ActiveSelf || row.m_Award_Img.GameObject.ActiveSelf || row.isDraw);
        // The progress stands alone, without " / target", because the broken ladder gives no
        // threshold to show.
        Assert.Equal("60", row.m_Achieve_Progress_Text.Content);
        Assert.Single(log.Lines, line => line.Contains($"goal {goal.id}", StringComparison.Ordinal));
        // The button is hidden and cannot be tapped, so its handler is called directly to show
        // that it pays nothing either.
        row.OnClick_Draw_Btn();
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        game.Tap("UI_Achieve/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Achieve));
    }
}
