/*
 * Drives the main screen through its boost timers, online award countdown, red dot and festival
 * buttons. Each test starts a world through GameWorld, puts stored state into UserData, runs
 * simulated frames and then compares widgets with the values held by UI_Main and Game. Those two
 * are reached through static instances, so they belong to the world started last and have to be
 * read after the start. The shared collection keeps xUnit from running these tests side by side on
 * that static state.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class MainScreenTests
{
    /// <summary>
    /// Relies on the child order of the buttons: child 1 carries the time, while child 0 is the
    /// caption on a boost button and the marker on the online award button.
    /// </summary>
    private static GameObject TimeText(GameObject button) => button.Transform.GetChild(1).GameObject;

    [Fact]
    public void Speed_up_runs_the_battle_at_double_speed_and_switches_back_in_the_step_its_time_runs_out()
    {
        var game = GameWorld.Started();
        UI_Main main = UI_Main.instance;
        UserData.SetSteedUpTime(10f);
        // A stored time has no effect until a step has run, so one frame comes before the first
        // check.
        game.RunFrames(1);
        Assert.Equal(StaticData.steedUpVar, Game.instance.GameSpeed);
        Assert.True(TimeText(main.m_SpeedUp_Btn_Obj).ActiveSelf);

        // Starts at one because the frame above already used up a step. The limit of 1000 ends the
        // loop if the timer never drains, and the range check below then fails. About 500 steps
        // also means that the timer loses plain step time, not time multiplied by the battle
        // speed.
        int steps = 1;
        while (UserData.GetSteedUpTime() > 0f && steps < 1000)
        {
            Assert.Equal(StaticData.steedUpVar, Game.instance.GameSpeed);
            game.RunFrames(1);
            steps++;
        }

        // 10 s of 0.02 s steps; the step that empties the timer also hides the text and sets speed 1.
        Assert.InRange(steps, 499, 501);
        Assert.False(TimeText(main.m_SpeedUp_Btn_Obj).ActiveSelf);
        Assert.Equal(1f, Game.instance.GameSpeed);
        Assert.Equal(0f, UserData.GetSteedUpTime());
    }

    [Fact]
    public void Each_boost_button_shows_its_time_and_the_battle_takes_its_factor_while_it_runs()
    {
        var game = GameWorld.Started();
        UI_Main main = UI_Main.instance;
        UserData.SetDoubleGoldTime(90f);
        // Longer than one 0.02 s step but shorter than two, so the factor is on after the first
        // frame and gone after the two further frames below. The other two boosts outlast the
        // test.
        UserData.SetDoubleHarmTime(0.03f);
        UserData.SetAutomaticMode(61f);
        game.RunFrames(1);

        Assert.Equal(StaticData.doubleGoldVar, Game.instance.doubleGoldVar);
        Assert.Equal(StaticData.doubleHarmVar, Game.instance.doubleHarmVar);
        Assert.Equal("01:30", WidgetText.Get(TimeText(main.m_DoubleGold_Btn_Obj)));
        Assert.Equal("01:01", WidgetText.Get(TimeText(main.m_AutoMode_Btn_Obj)));

        game.RunFrames(2);
        Assert.Equal(1, Game.instance.doubleHarmVar);
        Assert.False(TimeText(main.m_DoubleHarm_Btn_Obj).ActiveSelf);
        Assert.True(TimeText(main.m_DoubleGold_Btn_Obj).ActiveSelf);
    }

    [Fact]
    public void The_online_award_counts_down_to_the_next_mark_and_stops_after_the_last()
    {
        var game = GameWorld.Started();
        UI_Main main = UI_Main.instance;
        OnlineAwardData[] marks = UI_Config.onlineAwardConfig.awardDatas;
        Assert.True(main.isOnline);
        // A fresh start counts towards the first mark; the five seconds allow for the time spent
        // reaching the main screen.
        Assert.InRange(main.curOnlineTime, marks[0].time - 5f, marks[0].time);

        // One second past the last mark leaves nothing to count down to. The countdown picks its
        // mark from the stored time when it is initialised, so the initialisation has to follow
        // this write. The text is then read twice, two seconds apart, and must not move.
        UserData.SetOnlineTime(marks[^1].time + 1f);
        main.OnShow_OnlineAward_Init();
        string shown = WidgetText.Get(main.m_OnlineAward_Btn_Obj.Transform.GetChild(1).GameObject);
        game.RunSeconds(2);

        Assert.False(main.isOnline);
        Assert.Equal(shown, WidgetText.Get(main.m_OnlineAward_Btn_Obj.Transform.GetChild(1).GameObject));
    }

    /// <summary>
    /// The row with -1 is turned into the index of the last mark, so it holds for a table of
    /// whatever length.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_day_that_turns_while_the_game_runs_starts_the_online_countdown_again_from_the_first_mark(int passedMark)
    {
        var game = GameWorld.Settled();
        UI_Main main = UI_Main.instance;
        OnlineAwardData[] marks = UI_Config.onlineAwardConfig.awardDatas;
        // Past the first mark, counting to the second; or past the last, the countdown stopped.
        UserData.SetOnlineTime(marks[passedMark < 0 ? marks.Length - 1 : passedMark].time + 1f);
        main.OnShow_OnlineAward_Init();
        game.RunSeconds(1);

        // The clock moves while the host is paused, so the game first meets the new day on
        // resuming. The frames after that let the screen notice it.
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Host.Resume();
        game.RunFrames(3);

        Assert.True(main.isOnline);
        // Three steps of 0.02 s take 0.06 s off the fresh countdown, which the 0.1 s allowance
        // covers.
        Assert.InRange(main.curOnlineTime, marks[0].time - 0.1f, marks[0].time);
        Assert.Equal(UI_Config.GetTimeText_Minute(main.curOnlineTime), WidgetText.Get(TimeText(main.m_OnlineAward_Btn_Obj)));
        Assert.False(main.m_OnlineAward_Btn_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_back_on_a_new_day_counts_down_from_the_first_mark_not_from_yesterdays_time()
    {
        // Both starts share this store, so the second world loads what the first one left. The 400
        // s saved on Monday would point the countdown at a later mark if they were carried into
        // Tuesday.
        var profile = new MemorySettingsStore();
        GameWorld.Started(profile, TestDates.Monday);
        UserData.SetOnlineTime(400f);

        var game = GameWorld.Started(profile, TestDates.Monday.AddDays(1));
        game.RunFrames(1);

        UI_Main main = UI_Main.instance;
        float first = UI_Config.onlineAwardConfig.awardDatas[0].time;
        Assert.True(main.isOnline);
        // The main screen has counted its first second or so since it opened.
        Assert.InRange(main.curOnlineTime, first - 2f, first);
        Assert.Equal(UI_Config.GetTimeText_Minute(main.curOnlineTime), WidgetText.Get(TimeText(main.m_OnlineAward_Btn_Obj)));
    }

    [Fact]
    public void The_online_award_marker_shows_once_the_mark_is_reached()
    {
        var game = GameWorld.Started();
        UI_Main main = UI_Main.instance;
        // Takes three steps of 0.02 s to run out: 0.03 s remain after the first frame, so the
        // marker is still hidden. The next three frames go past zero, and the value must stop at 0
        // instead of turning negative.
        main.curOnlineTime = 0.05f;
        game.RunFrames(1);
        Assert.False(main.m_OnlineAward_Btn_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
        game.RunFrames(3);
        Assert.True(main.m_OnlineAward_Btn_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0f, main.curOnlineTime);
        Assert.Equal("00:00", WidgetText.Get(main.m_OnlineAward_Btn_Obj.Transform.GetChild(1).GameObject));
    }

    [Fact]
    public void The_wheel_red_dot_follows_todays_spin_every_two_seconds()
    {
        var game = GameWorld.Started();
        GameObject dot = UI_Main.instance.m_Tunetable_Btn_Obj.Transform.GetChild(1).GameObject;
        game.RunFrames(1);
        Assert.True(dot.ActiveSelf);

        // The flag changes at once, but the dot follows only at its next two-second check. After 1
        // s it still shows the old state, and after 2.1 s a whole period has passed since the
        // change.
        UserData.SetIsLotto(1);
        game.RunSeconds(1);
        Assert.True(dot.ActiveSelf);
        game.RunSeconds(1.1);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void The_festival_button_stays_hidden_while_the_festival_is_closed()
    {
        GameWorld.Started();
        Assert.False(UI_Main.instance.m_Festival_Btn_Obj.ActiveSelf);
        // Shows that the festival button is hidden on its own account, not because the whole set
        // of buttons is switched off.
        Assert.True(UI_Main.instance.m_OnlineAward_Btn_Obj.ActiveSelf);
        Assert.False(UI_Main.instance.m_PromptDeleteAll_Obj.ActiveSelf);
    }

    [Fact]
    public void Going_to_the_festival_shows_the_splash_and_enters_the_festival_half_a_second_later()
    {
        var game = GameWorld.Settled();
        UI_Main.instance.OnGoFestival();
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SwitchMode));
        // The two waits enclose the half second: at 0.4 s the normal mode, 1, still holds, and at
        // 0.6 s the festival has begun.
        game.RunSeconds(0.4);
        Assert.Equal(1, Game.instance.mode);
        game.RunSeconds(0.2);
        Assert.Equal(StaticData.festivalID, Game.instance.mode);
        Assert.False(UI_Main.instance.m_Festival_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Restarting_a_finished_daily_chain_rewinds_it_but_offers_nothing_until_the_next_start()
    {
        var game = GameWorld.Settled();
        UI_Main.instance.OnGameMode();
        game.RunSeconds(1);
        // Setting the order back to 0 must not run the chain again by itself, so a second later
        // neither of the panels checked here is open.
        Assert.Equal(0, UI_Main.instance.order);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_festival_turret_needs_a_free_cell_and_is_drawn_once(bool freeCell)
    {
        var game = GameWorld.Settled();
        // With the list of free cells emptied the turret has nowhere to go. The draw must then
        // stay unrecorded, so that it can still be made later, and a notice opens in place of the
        // reward.
        if (!freeCell) Game.instance.m_NoHasTurretItem_List.Clear();

        UI_Main.instance.OnDrawFestivalAward();

        Assert.Equal(freeCell, UserData.IsDrawFestival());
        Assert.Equal(freeCell, GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(!freeCell, GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        if (freeCell) Assert.Equal(UI_Config.UIID.UI_Main, GameWorld.Panel<UI_Gain>(UI_Config.UIID.UI_Gain).GetFromUiId());
        else Assert.Equal(UI_Config.GetTxt("txt_prompt_info_0"), GameWorld.Panel<UI_Prompt>(UI_Config.UIID.UI_Prompt).m_Prompt_Info_Text.Content);
        // The flag has to be down on both paths, after a successful draw as well as after a
        // refused one.
        Assert.False(UI_Main.instance.isDrawFestival);
    }

    [Fact]
    public void Each_boost_time_sits_on_its_own_button_clear_of_every_caption()
    {
        GameWorld.Started();
        UI_Main main = UI_Main.instance;
        GameObject[] buttons = [main.m_SpeedUp_Btn_Obj, main.m_AutoMode_Btn_Obj, main.m_DoubleGold_Btn_Obj, main.m_DoubleHarm_Btn_Obj];
        foreach (GameObject button in buttons)
        {
            // A time only has to touch its own button, but it must keep off the captions of all
            // four, its own included, because neighbouring buttons can lie close enough for a text
            // to spill over.
            Rect time = ScreenRect(TimeText(button));
            Assert.True(Overlaps(time, ScreenRect(button)), $"the time of {button.Name} is off its button");
            foreach (GameObject other in buttons)
                Assert.False(Overlaps(time, ScreenRect(other.Transform.GetChild(0).GameObject)), $"the time of {button.Name} covers the caption of {other.Name}");
        }
    }

    private static Rect ScreenRect(GameObject widget) => widget.GetComponent<RectTransform>()!.GetScreenRect();

    private static bool Overlaps(Rect a, Rect b)
    {
        // Rectangles that merely share an edge have an intersection of zero width or height, which
        // does not count: spans of 0 to 10 and 10 to 20 do not overlap.
        Rect both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    [Fact]
    public void The_boost_buttons_open_the_boost_panel_for_their_boost()
    {
        var game = GameWorld.Started();
        // The sign-in panel can come up shortly after the start. It is given time to appear and
        // then closed, so that the taps below reach the main screen.
        game.RunSeconds(0.6);
        UIManager.CloseUIByID(UI_Config.UIID.UI_SignIn);
        // The order matters, since the index is the award type the boost panel must report: 0 for
        // speed up, 1 for automatic mode, 2 for gold and 3 for harm.
        string[] buttons = ["m_SpeedUp_Btn_Obj", "m_AutoMode_Btn_Obj", "m_DoubleGold_Btn_Obj", "m_DoubleHarm_Btn_Obj"];
        for (int type = 0; type < buttons.Length; type++)
        {
            game.Tap("UI_Main/" + buttons[type]);
            Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
            Assert.Equal(type, GameWorld.Panel<UI_AddTime>(UI_Config.UIID.UI_AddTime).awardType);
            game.Tap("UI_AddTime/m_Frame_Obj/m_Return_Btn_Obj");
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        }
    }
}
