/*
 * Ends a playing ad early or lets it finish, then checks the reward callback, the notice and the
 * current panel. Each test builds its own world, but the services are reached through static
 * instances, so the shared collection keeps these tests from running in parallel. Game time is run
 * between an action and its check because the answer may take some frames.
 */
namespace Stackbreak.Game.Tests;

/// <summary>An ad closed before its end pays nothing and says why; one watched through says nothing.</summary>
[Collection("World")]
public sealed class AdvertClosedEarlyTests
{
    /// <summary>
    /// Read anew at each use, since each test's game brings its own advert instance.
    /// </summary>
    private static Engine.GameObject Notice => GameAdvert.instance.m_Notice_Obj!;

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 1)]
    public void An_ad_closed_before_its_end_is_answered_with_a_notice_instead_of_the_reward(bool toTheEnd, bool notice, int paid)
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        int rewards = 0;
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => rewards++);
        game.RunSeconds(0.3);

        if (toTheEnd) game.Ads.WatchToEnd();
        else game.Ads.CloseAd();
        game.RunSeconds(0.3);

        Assert.Equal(notice, Notice.ActiveSelf);
        if (notice) Assert.Equal("Watch to the end to get the reward", GameAdvert.instance.m_Notice_Text!.Content);
        Assert.Equal(paid, rewards);
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        // By now 1.8 s have passed since the ad ended, and the notice must have gone without a
        // tap.
        game.RunSeconds(1.5);
        Assert.False(Notice.ActiveSelf);
    }

    // The offline panel's doubled collection, its ad closed early: the panel keeps the field.
    [Fact]
    public void The_notice_lies_over_a_panel_and_leaves_it_in_front()
    {
        var game = GameWorld.Returning(TimeSpan.FromMinutes(10));
        game.RunSeconds(0.6);
        game.WaitForAd();
        game.Tap("UI_OffLine/m_Frame_Obj/m_DoubleDraw_Btn_Obj");
        Assert.True(game.Ads.IsShowing);

        game.Ads.CloseAd();
        game.RunSeconds(0.3);
        Assert.True(Notice.ActiveSelf);
        // The last sibling is drawn over the others, so the notice lies above the open panel.
        Assert.Equal(Notice.Transform.Parent!.ChildCount - 1, Notice.Transform.GetSiblingIndex());
        game.RunSeconds(2);

        Assert.False(Notice.ActiveSelf);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        Assert.Equal(UI_Config.UIID.UI_OffLine, game.Current);
    }

    [Fact]
    public void An_ad_the_game_did_not_ask_for_says_nothing_when_it_closes()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        // Goes straight to the ad service, so no request of the game is pending when the ad
        // closes.
        game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(2);

        Assert.False(Notice.ActiveSelf);
    }
}
