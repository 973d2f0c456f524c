/*
 * Checks what the passing of time does to a profile: the daily reset, the boosts that run down
 * while the player is away, the online time, stored stamps and the daily ad count. A test starts a
 * hub on a fake clock, changes the profile, then moves time with Step, Away or Restart and reads
 * the profile back. The rollover happens on a hub's first frame or on a resume, and only for a
 * date later than the last one stored. UI_Config's tables must be loaded before PlayTheDay runs,
 * as it picks its records from them.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class DayRolloverTests
{
    /// <summary>
    /// Monday stands for 2026-01-05 at 09:00, so this is 09:00 on the 6th. The hour offsets in the
    /// tests count from nine o'clock, not from midnight.
    /// </summary>
    private static readonly DateTime Tuesday = TestDates.Monday.AddDays(1);

    // Today's daily state as a player would have left it: signed in, spun, online awards and
    // tasks drawn, free shop rows used, an achievement half done.
    private static void PlayTheDay()
    {
        UserData.AddSignIndex();
        UserData.SetIsLotto(1);
        UserData.SetOnlineTime(700f);
        UserData.SetDrawOnlineAward(0, 0, 1);
        UserData.SetDrawOnlineAward(6, 1, 1);
        AchieveData task = UI_Config.taskList[0];
        UserData.SetAchiveProgress(task.id, 50);
        UserData.SetAchiveIsDraw(task.id, 0, 1);
        UserData.SetShop_FreeBuy_Gold(0, 1);
        // The last free row is used so that a reset loop that stops one short would be noticed.
        UserData.SetShop_FreeBuy_Jewel(UI_Config.shopConfig.freejewel.Length - 1, 1);
        UserData.SetAchiveProgress(UI_Config.achievesList[0].id, 40);
        UserData.UseTunetableNum();
        UserData.SetAwardBox(4, 1, "25");
    }

    [Fact]
    public void The_first_start_rolls_a_full_day_on_the_hub_s_first_frame()
    {
        var world = new HubWorld();
        world.CreateHub();
        Assert.Equal("", UserData.GetToday());

        world.Step();

        Assert.Equal("2026-01-05", UserData.GetToday());
        Assert.Equal(1, UserData.GetFirstGame());
        Assert.True(UserData.IsFirstGame());
        Assert.Equal("2026-01-05-09:00:00", UserData.GetTodayTime("CreatGift"));
        // The fallback of -1 tells a written 0 from a key that was never written: the rollover
        // must store the zeros.
        Assert.Equal(0, world.Store.GetInt("isSign", -1));
        Assert.Equal(0, world.Store.GetInt("isLotto", -1));
        Assert.Equal(0f, world.Store.GetFloat("OnlineTime", -1f));
    }

    [Fact]
    public void A_second_start_on_the_same_day_resets_nothing()
    {
        var world = HubWorld.Started();
        PlayTheDay();
        // Keeps the values as they were before the restart, so that the comparison covers the
        // whole store, not just the daily keys.
        var before = new Dictionary<string, Stackbreak.Engine.Services.SettingValue>(world.Store.Values);

        // Fourteen hours after 09:00 is 23:00, late but still the same date.
        world.Restart(TestDates.Monday.AddHours(14));

        Assert.Equal(before, world.Store.Values);
    }

    [Fact]
    public void The_next_day_resets_the_daily_state_and_keeps_the_rest()
    {
        var world = HubWorld.Started();
        PlayTheDay();
        // The counts are noted before the clock moves, since they must come through the rollover
        // unchanged.
        int signs = UserData.GetSignIndex();
        int spins = UserData.GetTunetableNum();
        AchieveData task = UI_Config.taskList[0];
        AchieveData achievement = UI_Config.achievesList[0];

        // The player leaves at 07:00 on Tuesday and returns at 08:00. The gift stamp checked below
        // reads 08:00, which shows that the day was rolled on the return.
        world.Clock.Now = Tuesday.AddHours(-2);
        world.Away(TimeSpan.FromHours(1));

        Assert.Equal("2026-01-06", UserData.GetToday());
        Assert.Equal(2, UserData.GetFirstGame());
        Assert.False(UserData.IsSign());
        Assert.False(UserData.GetIsLotto());
        Assert.Equal(0f, UserData.GetOnlineTime());
        Assert.False(UserData.IsDrawOnlineAward(0, 0));
        Assert.False(UserData.IsDrawOnlineAward(6, 1));
        Assert.Equal(0, UserData.GetAchiveProgress(task.id));
        Assert.False(UserData.IsDrawAchive(task.id, 0));
        Assert.False(UserData.GetShop_FreeBuy_Gold(0));
        Assert.False(UserData.GetShop_FreeBuy_Jewel(UI_Config.shopConfig.freejewel.Length - 1));
        Assert.Equal("2026-01-06-08:00:00", UserData.GetTodayTime("CreatGift"));
        // Carried over: achievements, the sign-in count, the spin stock and the award box.
        Assert.Equal(40, UserData.GetAchiveProgress(achievement.id));
        Assert.Equal(signs, UserData.GetSignIndex());
        Assert.Equal(spins, UserData.GetTunetableNum());
        Assert.Equal("1/25", UserData.GetAwardBox(4));
    }

    [Fact]
    public void A_restart_on_the_next_day_rolls_over_on_the_first_frame()
    {
        var world = HubWorld.Started();
        PlayTheDay();

        // This is 00:30 on the 6th, only half an hour into the new date.
        world.Restart(Tuesday.AddHours(-8.5));

        Assert.Equal("2026-01-06", UserData.GetToday());
        Assert.False(UserData.IsSign());
        Assert.Equal(2, UserData.GetFirstGame());
    }

    /// <summary>
    /// Two hours are 7200 seconds and use up both boosts. Twenty minutes are 1200, which leaves
    /// 3600 - 1200 = 2400 of one and stops the other at 0 instead of -1100. No time away changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(120, 3600f, 100f, 0f, 0f, 0f)]
    [InlineData(20, 3600f, 100f, 2400f, 0f, 0f)]
    [InlineData(0, 3600f, 100f, 3600f, 100f, 0f)]
    public void Boosts_run_down_by_the_time_away(int minutesAway, float auto, float speed, float autoLeft, float speedLeft, float goldLeft)
    {
        var world = HubWorld.Started();
        UserData.SetAutomaticMode(auto);
        UserData.AddSteedUpTime(speed);

        world.Away(TimeSpan.FromMinutes(minutesAway));

        Assert.Equal(autoLeft, UserData.GetAutomaticMode());
        Assert.Equal(speedLeft, UserData.GetSteedUpTime());
        Assert.Equal(goldLeft, UserData.GetDoubleGoldTime());
        // A boost that was not running is not even written.
        Assert.False(world.Store.HasKey("DoubleGoldTime"));
        // Even the longest absence ends at 11:00 on the same date, so no second day was counted.
        Assert.Equal(1, UserData.GetFirstGame());
    }

    [Fact]
    public void Boosts_also_ran_down_while_the_game_was_closed()
    {
        var world = HubWorld.Started();
        UserData.SetDoubleHarmTime(1800f);
        // The start measures the absence from this stamp: ten minutes later, 1800 - 600 = 1200
        // seconds remain.
        UserData.SetTodayTime("OffLine");

        world.Restart(TestDates.Monday.AddMinutes(10));

        Assert.Equal(1200f, UserData.GetDoubleHarmTime());
    }

    // The clock turned back (or a leave stamp from a far future) is no time away: no boost grows,
    // and going back across midnight is no new day.
    [Theory]
    [InlineData(-3 * 3600)]
    [InlineData(-86400)]
    public void A_clock_turned_back_changes_no_boost_and_starts_no_day(int secondsAway)
    {
        // The player leaves at 01:00 on the 6th. Three hours back is 22:00 on the 5th and a full
        // day back is 01:00 on the 5th, so both rows land on a date before the stored one.
        DateTime leftAt = Tuesday.AddHours(-8);
        var world = HubWorld.Started(leftAt);
        UserData.SetSteedUpTime(100f);
        PlayTheDay();
        // Signed in on purpose: a wrongly started day would clear this.
        UserData.SetIsSign(1);

        world.Away(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal("2026-01-06", UserData.GetToday());
        Assert.Equal(100f, UserData.GetSteedUpTime());
        Assert.Equal(0f, UserData.GetAutomaticMode());
        Assert.True(UserData.IsSign());
        // The difference itself stays negative. Code that subtracts it from a timer must treat it
        // as no time at all, or the boost would grow.
        Assert.Equal(secondsAway, UI_Config.GetTimeDifference(UserData.GetTodayTime("OffLine")));
    }

    [Fact]
    public void A_leave_stamp_in_the_far_future_changes_no_boost()
    {
        var world = HubWorld.Started();
        UserData.SetDoubleGoldTime(600f);
        Prefs.SetString("time_OffLine", "9999-12-31-23:59:59");

        world.Host.Pause();
        world.Host.Resume();

        // The gap of almost eight thousand years is far more seconds than an int holds, so it is
        // limited to the smallest int instead of wrapping to some other value.
        Assert.Equal(int.MinValue, UI_Config.GetTimeDifference("9999-12-31-23:59:59"));
        Assert.Equal(600f, UserData.GetDoubleGoldTime());
    }

    /// <summary>
    /// The first two values lie above the cap of 3600, the second one also just above the int
    /// range. The third is one below the cap and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("SteedUpTime", 86499f, 3600f)]
    [InlineData("AutomaticMode", 2147483648f, 3600f)]
    [InlineData("DoubleHarmTime", 3599f, 3599f)]
    public void A_boost_saved_above_its_cap_reads_as_its_cap(string key, float saved, float read)
    {
        var world = HubWorld.Started();
        // Written straight to the store, past the UserData methods, so the limit has to be applied
        // when the value is read.
        world.Store.SetFloat(key, saved);

        float left = key switch
        {
            "SteedUpTime" => UserData.GetSteedUpTime(),
            "AutomaticMode" => UserData.GetAutomaticMode(),
            _ => UserData.GetDoubleHarmTime(),
        };

        Assert.Equal(read, left);
    }

    [Fact]
    public void A_boost_saved_above_its_cap_counts_down_from_its_cap()
    {
        var world = HubWorld.Started();
        world.Store.SetFloat("SteedUpTime", 86499f);

        Assert.True(UserData.SubSteedUpTime(1f));

        // The cap comes first and the subtraction second: 3600 - 1 = 3599, not 86498.
        Assert.Equal(3599f, world.Store.GetFloat("SteedUpTime"));
    }

    // Seven starts over two calendar days, the clock flipping across midnight and back between
    // them: only the first start of each date that lies past every date seen before is a new day.
    [Fact]
    public void Flipping_the_clock_across_midnight_starts_each_day_once()
    {
        DateTime midnight = Tuesday.Date;
        DateTime[] starts =
        [
            midnight.AddMinutes(-5), midnight.AddMinutes(5), midnight.AddMinutes(-4), midnight.AddMinutes(6),
            midnight.AddMinutes(-3), midnight.AddMinutes(7), midnight.AddMinutes(8),
        ];
        // The one store is handed to every start, so the profile carries on while the world around
        // it is new.
        var store = new Stackbreak.Engine.Services.MemorySettingsStore();
        var newDays = new List<int>();

        for (int i = 0; i < starts.Length; i++)
        {
            HubWorld.Started(starts[i], store: store);
            // A missing sign-in means this start has just reset the day. Signing in again below
            // arms the check for the next start.
            if (!UserData.IsSign()) newDays.Add(i);
            UserData.SetIsSign(1);
        }

        // Start 0 is at 23:55 on the 5th and start 1 at 00:05 on the 6th. The later ones fall on
        // one of these two dates, so they add nothing.
        Assert.Equal([0, 1], newDays);
        Assert.Equal("2026-01-06", UserData.GetToday());
        Assert.Equal(2, UserData.GetFirstGame());
    }

    /// <summary>
    /// The clock stands on 2026-01-05. The same date and a later one are not new, while an empty or
    /// unreadable text counts as no day seen and so gives a new one.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("2026-01-04", true)]
    [InlineData("2026-01-05", false)]
    [InlineData("2026-01-06", false)]
    [InlineData("not a day", true)]
    public void A_day_is_new_only_when_the_date_has_moved_past_the_last_day_seen(string lastDay, bool isNew)
    {
        var world = new HubWorld();
        world.Store.SetString("today", lastDay);

        Assert.Equal(isNew, UserData.IsPassDay());
    }

    /// <summary>
    /// The result tells whether any time is left after the subtraction, so 5 - 5 gives false just
    /// as 3 - 5 does, and both store 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 0f, false)]
    [InlineData(10f, 5f, 5f, true)]
    [InlineData(5f, 5f, 0f, false)]
    public void SubSteedUpTime_never_goes_below_zero(float left, float sub, float stored, bool stillRunning)
    {
        var world = new HubWorld();
        UserData.SetSteedUpTime(left);

        Assert.Equal(stillRunning, UserData.SubSteedUpTime(sub));
        Assert.Equal(stored, UserData.GetSteedUpTime());
        Assert.Equal(stored, world.Store.GetFloat("SteedUpTime"));
    }

    [Fact]
    public void Boost_timers_stop_at_their_cap_and_ignore_a_boost_that_is_not_running()
    {
        var world = new HubWorld();
        UserData.SetSteedUpTime(3500f);
        // 3500 + 300 would be 3800, and the 5000 added to an empty timer below is too much as
        // well; both stop at 3600.
        UserData.AddSteedUpTime(300f);
        UserData.AddDoubleGoldTime(5000f);

        Assert.Equal(3600f, UserData.GetSteedUpTime());
        Assert.Equal(3600f, UserData.GetDoubleGoldTime());
        // Subtracting from a timer at zero returns false before anything is stored, which is why
        // the key is still missing.
        Assert.False(UserData.SubDoubleHarmTime(5f));
        Assert.False(world.Store.HasKey("DoubleHarmTime"));
    }

    [Fact]
    public void Online_time_counts_play_a_step_slow_per_second_and_stops_with_the_game_clock()
    {
        var world = HubWorld.Started();

        world.Step(510);
        // Read before the game clock stops, as the value that must not move afterwards.
        float tenSeconds = UserData.GetOnlineTime();
        world.World.Time.TimeScale = 0f;
        // With the clock running, these 200 steps would have brought about four more flushes.
        world.Step(200);

        // 510 steps are 10.2 s of play. Fifty float steps of 0.02 s fall just short of a second,
        // so a flush holds 51 of them, and the flushing step itself is not counted: nine flushes
        // of 1.02 s, with the tenth still pending.
        Assert.Equal(9 * 1.02f, tenSeconds, 0.001f);
        Assert.Equal(tenSeconds, UserData.GetOnlineTime());
    }

    [Fact]
    public void Never_written_stamps_read_as_long_ago()
    {
        HubWorld.Started();

        Assert.Equal("2011-11-11-00:00:00", UserData.GetTodayTime("FreeBuy"));
        // The old default lets a cooldown that was never started count as already over, so the
        // first free purchase needs no special case.
        Assert.True(UI_Config.GetTimeDifference(UserData.GetTodayTime("FreeBuy")) > StaticData.freeBuyCoolTime);
        Assert.Equal("2017-1-1", UserData.GetToday_1("AD_Spin"));
        // Slots nobody has filled read in the same two-part form as a filled one such as "1/25",
        // so callers can split both the same way.
        for (int slot = 0; slot <= 8; slot++) Assert.Equal("-1/0", UserData.GetAwardBox(slot));
    }

    [Fact]
    public void A_stamp_that_is_not_a_time_counts_from_long_ago()
    {
        HubWorld.Started();

        // Compared with the difference for the known default stamp rather than with a fixed
        // number, so the expectation does not depend on the start time.
        Assert.Equal(
            UI_Config.GetTimeDifference(UserData.NeverTimeStamp),
            UI_Config.GetTimeDifference("yesterday-ish"));
    }

    [Fact]
    public void The_third_ad_of_a_name_in_a_day_is_reported_once()
    {
        var world = HubWorld.Started();
        var events = new List<string>();
        ProfileLinks.lookADSum = (parameter, value) => events.Add(parameter + "=" + value);

        // The report goes out when the count reaches 3. The count then stays there, so the fourth
        // and fifth views neither raise it nor report again.
        for (int view = 0; view < 5; view++) UserData.AddDayLookADSum("Spin");
        UserData.AddDayLookADSum("Gift");

        Assert.Equal(["LookADSum=Spin_3"], events);
        Assert.Equal(3, UserData.GetDayLookADSum("Spin"));
        Assert.Equal(1, UserData.GetDayLookADSum("Gift"));

        // Only the clock moves; no frame runs and no rollover takes place. The ad count must
        // notice the new date by itself, and three more views then report a second time.
        world.Clock.Now = Tuesday;
        for (int view = 0; view < 3; view++) UserData.AddDayLookADSum("Spin");

        Assert.Equal(["LookADSum=Spin_3", "LookADSum=Spin_3"], events);
    }

    [Fact]
    public void Wheel_spins_start_full_and_refill_to_the_maximum()
    {
        HubWorld.Started();
        // Taken from the loaded table, so the test still holds when the number of spins is changed
        // there.
        int max = UI_Config.tunetableConfig.maxDialNum;

        Assert.Equal(max, UserData.GetTunetableNum());
        // Nothing has been stored yet, so this first use has to count down from the maximum and
        // not from 0.
        UserData.UseTunetableNum();
        Assert.Equal(max - 1, UserData.GetTunetableNum());
        UserData.SetTunetableNum();
        Assert.Equal(max, UserData.GetTunetableNum());
    }
}
