/*
 * Follows the gold offered for time spent away, from the offer panel to the reward display.
 * AwayFor starts a game whose player has been gone for a given time and waits for the offer; the
 * tests then read its seconds and amount, collect, and compare what UI_Gain received. Others move
 * the simulated clock during a pause, let an ad reward arrive late, or drop a world without
 * quitting. What ties them together is that an absence is paid once, and that the stored leave
 * time decides what is offered next.
 */
using System.Globalization;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class OffLineTests
{
    /// <summary>
    /// Looked up on each use, because every new world brings its own panel and a stored reference
    /// would go stale.
    /// </summary>
    private static UI_OffLine Offline => UI_OffLine.instance;

    /// <summary>
    /// Only for absences long enough to be offered, since the check inside fails otherwise. The 0.6
    /// s give the offer time to open by itself after the start.
    /// </summary>
    private static GameWorld AwayFor(TimeSpan away)
    {
        var game = GameWorld.Returning(away);
        game.RunSeconds(0.6);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        return game;
    }

    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(14400, 14400, false)]
    [InlineData(14401, 14400, true)]
    [InlineData(5 * 3600, 14400, true)]
    public void The_time_away_is_paid_up_to_four_hours_and_only_a_longer_absence_shows_the_cap(int secondsAway, int paidSeconds, bool notice)
    {
        AwayFor(TimeSpan.FromSeconds(secondsAway));
        // The rate is gold per second. The product is formed in whole numbers and only then turned
        // into a double, so the expected amount matches the panel's exactly. Four hours are 14400
        // s: exactly that long is paid in full without the notice, and one second more brings the
        // notice but no more gold.
        ulong rate = UI_Config.GetOfflineGold();

        Assert.Equal((ulong)paidSeconds, Offline.offLineTime);
        Assert.Equal((double)((ulong)paidSeconds * rate), Offline.goldNum);
        Assert.Equal("+" + UI_Config.OnNumConversions((double)((ulong)paidSeconds * rate), 2), Offline.m_AwardNum_Text_1.Content);
        Assert.Equal("+" + UI_Config.OnNumConversions((double)((ulong)paidSeconds * rate * 2), 2), Offline.m_AwardNum_Text_2.Content);
        Assert.Equal(notice, Offline.m_Info_Obj.ActiveSelf);
        if (notice) Assert.Equal("Earnings are capped at 4 hours.", WidgetText.Get(Offline.m_Info_Obj));
    }

    // The whole absence, past the cap too; from an hour on, to the minute.
    [Theory]
    [InlineData(100, "You were away for 1 min 40 s")]
    [InlineData(3 * 3600 + 59, "You were away for 3 h")]
    [InlineData(5 * 3600 + 3 * 60 + 20, "You were away for 5 h 3 min")]
    [InlineData(26 * 3600 + 60, "You were away for 1 d 2 h 1 min")]
    public void The_panel_says_how_long_the_player_was_away(int secondsAway, string shown)
    {
        // From an hour on the seconds are dropped and parts that are zero are left out, so 3 h and
        // 59 s reads as 3 h. 26 h and 1 min becomes 1 d 2 h 1 min.
        AwayFor(TimeSpan.FromSeconds(secondsAway));

        Assert.True(Offline.m_AwayTime_Text.GameObject.ActiveSelf);
        Assert.Equal(shown, Offline.m_AwayTime_Text.Content);
    }

    [Theory]
    [InlineData("UI_OffLine/m_Frame_Obj/m_Draw_Btn_Obj")]
    [InlineData("UI_OffLine/m_Frame_Obj/m_Return_Btn_Obj")]
    public void Collecting_hands_the_single_amount_to_the_reward_display_and_stamps_a_new_leave_time(string button)
    {
        var game = AwayFor(TimeSpan.FromSeconds(100));
        // Read before the tap, which closes the panel. The return button is tried as well as the
        // draw button: leaving the panel collects the single amount, so the player loses nothing
        // by closing it.
        double offered = Offline.goldNum;
        ulong gold = UserData.GetGold();

        game.Tap(button);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(0, UI_Gain.instance.awardType);
        Assert.Equal(offered.ToString(CultureInfo.InvariantCulture), UI_Gain.instance.awardNum);
        // Collecting must move the leave time to now, because the next offer is counted from it
        // and would otherwise include the same absence again.
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine"));
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        // Enemies killed meanwhile may add their own gold.
        Assert.True(UserData.GetGold() >= gold + (ulong)offered);
    }

    [Fact]
    public void The_doubled_collection_needs_a_watched_ad_and_pays_twice_the_amount_once()
    {
        var game = AwayFor(TimeSpan.FromSeconds(100));
        // Loads have to fail before the loop uses up the ready ads; with replacements arriving,
        // the loop might not end.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);
        game.Tap("UI_OffLine/m_Frame_Obj/m_DoubleDraw_Btn_Obj");
        // Without an ad the tap must do nothing, so the offer stays open and can still be
        // collected.
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.False(game.Ads.IsShowing);

        // Loads succeed again from here, and the long run gives the game time to ask for a new ad.
        game.Ads.FailNextLoads(0);
        game.RunSeconds(70);
        game.WaitForAd();
        double offered = Offline.goldNum;
        game.Tap("UI_OffLine/m_Frame_Obj/m_DoubleDraw_Btn_Obj");
        Assert.True(game.Ads.IsShowing);
        game.WatchAd();

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.Equal((offered * 2).ToString(CultureInfo.InvariantCulture), UI_Gain.instance.awardNum);
    }

    [Fact]
    public void An_ad_reward_that_arrives_after_the_player_collected_pays_nothing_more()
    {
        var game = AwayFor(TimeSpan.FromSeconds(100));
        game.WaitForAd();
        game.Tap("UI_OffLine/m_Frame_Obj/m_DoubleDraw_Btn_Obj");
        game.Ads.WatchToEnd();
        // The reward is paid a moment after the ad closes; the player collects the single amount first.
        Offline.OnClick_Draw_Btn();
        // Noted before the late reward has had a step to arrive. The half second below lets it
        // come in, and the amount on display must not turn into the doubled one.
        string single = UI_Gain.instance.awardNum;
        game.RunSeconds(0.5);

        Assert.Equal(single, UI_Gain.instance.awardNum);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }

    [Fact]
    public void Pausing_and_resuming_while_the_offer_waits_adds_each_absence_once_and_pays_the_whole_once()
    {
        // Five seconds are too short to be offered. They are not added later either: the first
        // offer below reads 100 s, not 105.
        var game = GameWorld.Returning(TimeSpan.FromSeconds(5));
        game.RunSeconds(0.6);
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(100));
        game.Host.Resume();
        game.RunFrames(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.Equal(100ul, Offline.offLineTime);
        // Time played with the panel open earns nothing; only paused time adds up.
        game.RunSeconds(20);
        for (int i = 0; i < 3; i++)
        {
            game.Host.Pause();
            game.Clock.Advance(TimeSpan.FromSeconds(60));
            game.Host.Resume();
            game.RunFrames(1);
            Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        }
        // A short absence does not count, and does not lose what is offered.
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Host.Resume();
        game.RunFrames(1);

        // 100 s and three pauses of 60 s make 280 s. Neither the 20 s of play nor the 10 s pause
        // is in it.
        Assert.Equal(100ul + 3 * 60, Offline.offLineTime);
        game.Tap("UI_OffLine/m_Frame_Obj/m_Draw_Btn_Obj");
        Assert.Equal((280 * UI_Config.GetOfflineGold()).ToString(CultureInfo.InvariantCulture), UI_Gain.instance.awardNum);

        // Another pause after collecting must not bring back the seconds already paid.
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(20));
        game.Host.Resume();
        game.RunFrames(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }

    [Fact]
    public void Pausing_while_the_start_up_offer_waits_keeps_that_offer_and_pays_it_once()
    {
        var game = AwayFor(TimeSpan.FromSeconds(100));
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Host.Resume();
        game.RunFrames(1);
        // An offer made at the start keeps its 100 s through a later pause; it does not grow to
        // 160 s as an offer made on resuming would.
        Assert.Equal(100ul, Offline.offLineTime);

        game.Tap("UI_OffLine/m_Frame_Obj/m_Draw_Btn_Obj");
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine"));
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(0.6);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }

    [Fact]
    public void Reopening_without_a_new_leave_time_offers_the_same_absence_counted_to_now()
    {
        var game = AwayFor(TimeSpan.FromSeconds(100));
        // Nothing was collected, so the old leave time still stands and opening the panel counts
        // again from it: 100 s and 50 s make 150 s.
        game.Clock.Advance(TimeSpan.FromSeconds(50));
        UI_Main.instance.OnClick_OpenOffline_Btn();
        Assert.Equal(150ul, Offline.offLineTime);
    }

    // A crash, a kill or a power cut ends the game without its quit, so no leave time is stamped;
    // the last-seen stamp, renewed about once a second while the game runs, says when it ended.
    [Theory]
    [InlineData(3, null)]
    [InlineData(120, 120)]
    public void A_game_that_crashed_after_an_hour_of_play_pays_only_the_time_it_was_really_away(int secondsAway, int? paidAbout)
    {
        // Steps of a quarter second bring an hour of play down to 14400 frames.
        var start = new GameStart { FrameTime = 0.25f };
        var played = start.Settled();
        for (int frame = 0; frame < 3600 * 4; frame++)
        {
            // The clock is moved by exactly one frame's time on each pass, so that the last-seen
            // stamp keeps up with the play.
            played.AdvanceClock(TimeSpan.FromSeconds(0.25));
            played.RunFrames(1);
        }

        // The world is dropped as it stands: no pause, no quit.
        var again = (start with { Profile = played.Settings, ClockStart = played.Clock.Now.AddSeconds(secondsAway) }).AtMainScreen();
        again.RunSeconds(0.6);

        // No expected amount means the absence was too short to be offered at all.
        if (paidAbout is not { } seconds)
        {
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
            return;
        }
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        // The stamp may be about a second old when the game dies, so slightly more than the true
        // absence can be paid. Counting from an older leave time would add the whole hour of play.
        Assert.InRange(Offline.offLineTime, (ulong)seconds, (ulong)seconds + 2);
    }
}
