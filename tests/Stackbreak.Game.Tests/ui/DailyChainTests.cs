/*
 * Drives the chain of offers the main screen makes after start: the offline earnings first, then
 * the sign-in. UI_Main.instance.order counts the steps, from 0 at start to 3 once the last offer
 * is dealt with. The first tests walk that chain for new and returning players. The later ones
 * pause, resume or quit the host and check the stored leave times, which decide whether the next
 * return opens the offline panel. Game.instance.isLookingAD holds that panel back while an ad is
 * up.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class DailyChainTests
{
    [Fact]
    public void A_fresh_profile_gets_no_offline_earnings_and_is_offered_the_sign_in_half_a_second_after_the_main_screen()
    {
        var game = GameWorld.Started();
        Assert.Equal(0, UI_Main.instance.order);
        // The two runs bracket the half second: nothing is open at 0.4 s, and the sign-in is open
        // at 0.6 s.
        game.RunSeconds(0.4);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        game.RunSeconds(0.2);

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.Equal(2, UI_Main.instance.order);
        Assert.Equal(1, UserData.GetFirstLoginGame());

        game.Tap("UI_SignIn/m_Frame_Obj/m_Return_Btn_Obj");
        // Closing the sign-in is what moves the chain from step 2 to step 3.
        Assert.Equal(3, UI_Main.instance.order);
        Assert.False(UI_Main.instance.isStart);
    }

    /// <summary>
    /// 100 seconds away opens the offline panel and 30 does not. A sign-in already made today skips
    /// that step, so the chain goes on to 3 instead of waiting at 2.
    /// </summary>
    [Theory]
    [InlineData(100, true, true, false)]
    [InlineData(100, false, true, true)]
    [InlineData(30, true, false, false)]
    [InlineData(30, false, false, true)]
    public void A_returning_player_is_offered_the_time_away_then_the_sign_in(int secondsAway, bool signedToday, bool offline, bool signIn)
    {
        var game = GameWorld.Returning(TimeSpan.FromSeconds(secondsAway), signedToday);
        game.RunSeconds(0.6);
        Assert.Equal(offline, GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        if (offline)
        {
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
            // The offline panel holds the chain. Drawing from it opens the sign-in within the tap,
            // as no frame runs before the next check.
            game.Tap("UI_OffLine/m_Frame_Obj/m_Draw_Btn_Obj");
        }
        Assert.Equal(signIn, GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.Equal(signIn ? 2 : 3, UI_Main.instance.order);
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void Coming_back_from_a_pause_offers_the_offline_earnings_only_after_more_than_thirty_seconds(int secondsAway, bool opens)
    {
        var game = FinishedChain();
        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.Host.Resume();
        game.RunFrames(1);

        Assert.Equal(opens, GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        // Without a panel, the stored time must be the moment of return, not that of the pause 30
        // seconds earlier.
        if (!opens) Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine"));
    }

    [Fact]
    public void Pausing_before_the_chain_has_passed_its_offline_step_stamps_no_leave_time()
    {
        var game = GameWorld.Started();
        // At step 0 a pause must not overwrite the stored time, which the offline step still has
        // to read. After 0.6 s that step is passed, and a pause stamps both keys.
        game.Host.Pause();
        game.Host.Resume();
        Assert.Equal(UserData.NeverTimeStamp, UserData.GetTodayTime("OffLine"));
        game.RunSeconds(0.6);
        game.Host.Pause();
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine"));
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine_2"));
    }

    [Fact]
    public void Quitting_always_stamps_both_leave_times()
    {
        var game = GameWorld.Started();
        game.Clock.Advance(TimeSpan.FromMinutes(3));
        // Unlike a pause, quitting stamps even though the chain is still at step 0.
        game.Host.Quit();
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine"));
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("OffLine_2"));
    }

    [Fact]
    public void Returning_while_an_ad_plays_opens_no_offline_panel_and_the_check_works_again_after_the_ad()
    {
        var game = FinishedChain();
        game.WaitForAd();
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", UI_Top.instance.OnAddJewel);
        Assert.True(Game.instance.isLookingAD);

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Host.Resume();
        game.RunFrames(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));

        // The flag comes down only some time after the ad, so the second absence starts after 1.1
        // s more.
        game.WatchAd();
        game.RunSeconds(1.1);
        Assert.False(Game.instance.isLookingAD);

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Host.Resume();
        game.RunFrames(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }

    [Fact]
    public void An_ad_closed_while_the_game_is_in_the_background_keeps_the_flag_up_until_the_game_is_back()
    {
        var game = FinishedChain();
        game.WaitForAd();
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", UI_Top.instance.OnAddJewel);
        game.Host.Pause();
        game.Ads.CloseAd();
        // Time run in the background does not lower the flag. It is therefore still up in the
        // first frame after the return, and the five minutes open nothing.
        game.RunSeconds(3);
        Assert.True(Game.instance.isLookingAD);

        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Host.Resume();
        game.RunFrames(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        game.RunSeconds(1.1);
        Assert.False(Game.instance.isLookingAD);
    }

    private static GameWorld FinishedChain() => GameWorld.Settled();
}
