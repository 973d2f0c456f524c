/*
 * Runs the advert component with the local ad service in a whole game: requests, rewards, failed
 * loads and the countdown. A test waits until an ad is ready, requests it with a counting
 * callback, ends the ad and runs on, as the reward is paid a moment after the ad's end. Times are
 * game time, advanced in frames of 0.02 s, so the delays can be checked closely without real
 * waiting.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AdvertTests
{
    /// <summary>
    /// With no loading time, the gap between two failed loads is the retry delay alone.
    /// </summary>
    private static readonly AdvertSettings InstantLoads = GameWorld.QuickAds with { LoadSeconds = 0f };

    [Fact]
    public void A_second_request_while_the_first_ad_plays_finds_no_ad_and_the_view_pays_the_first()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        int first = 0, second = 0;
        GameAdvert.ShowRequestRewardBasedVideo("First", () => first++);
        GameAdvert.ShowRequestRewardBasedVideo("Second", () => second++);
        // The second request was dropped while the ad played, so the first one's name and callback
        // stand.
        Assert.Equal("First", GameAdvert.instance.awardName);

        game.WatchAd();

        Assert.Equal((1, 0), (first, second));
        Assert.DoesNotContain(game.Analytics.Product, e => e.Text == "Second");
    }

    [Fact]
    public void A_request_shown_before_the_last_reward_was_paid_does_not_take_that_reward()
    {
        var game = GameWorld.Settled(InstantLoads);
        game.WaitForAd();
        int first = 0, second = 0;
        GameAdvert.ShowRequestRewardBasedVideo("First", () => first++);
        game.Ads.WatchToEnd();
        game.RunFrames(2);
        // Two frames after the end the next ad is already loaded while the first reward is still
        // unpaid. That is the gap in which the second request is made.
        Assert.True(GameAdvert.IsLookAD());
        GameAdvert.ShowRequestRewardBasedVideo("Second", () => second++);
        Assert.Equal("Second", GameAdvert.instance.awardName);
        game.RunSeconds(0.3);
        // The first callback is paid although the current award name is already the second's.
        Assert.Equal((1, 0), (first, second));

        game.WatchAd();
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void Failed_loads_are_retried_after_two_four_and_eight_seconds_and_a_success_starts_over_at_two()
    {
        var game = GameWorld.Launched(ads: InstantLoads);
        game.Ads.FailNextLoads(3);
        var failures = new List<double>();
        double? loaded = null;
        int seen = 0;
        // 1500 frames are 30 s, enough for the 2 + 4 + 8 = 14 s of retries; the bound ends the
        // loop if no ad ever loads.
        for (int frame = 0; frame < 1500 && loaded is null; frame++)
        {
            game.RunFrames(1);
            double now = game.Host.FrameCount * 0.02;
            // The counter rises with each failed load and falls back to 0 on success, so a rise
            // marks the frame of a failure.
            if (GameAdvert.instance.loadSum_Reward > seen) failures.Add(now);
            seen = GameAdvert.instance.loadSum_Reward;
            if (GameAdvert.IsLookAD()) loaded = now;
        }

        Assert.Equal(3, failures.Count);
        // Both sides are rounded to one decimal, which leaves room for a delay that ends on the
        // next frame.
        Assert.Equal(2.0, failures[1] - failures[0], 1);
        Assert.Equal(4.0, failures[2] - failures[1], 1);
        Assert.NotNull(loaded);
        Assert.Equal(8.0, loaded.Value - failures[2], 1);
        Assert.Equal(0, GameAdvert.instance.loadSum_Reward);

        // The success above reset the delay, so this failure is retried after 2 s and not 16: no
        // ad at about 1.94 s, one at about 2.14 s.
        game.Ads.FailNextLoads(1);
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
        game.Ads.CloseAd();
        game.RunFrames(2);
        Assert.Equal(1, GameAdvert.instance.loadSum_Reward);
        game.RunSeconds(1.9);
        Assert.False(GameAdvert.IsLookAD());
        game.RunSeconds(0.2);
        Assert.True(GameAdvert.IsLookAD());
    }

    [Fact]
    public void The_retry_delay_stops_growing_at_sixty_four_seconds()
    {
        var game = GameWorld.Launched(ads: InstantLoads);
        game.Ads.FailNextLoads(8);
        // Failures fall at about 0, 2, 6, 14, 30, 62 and 126 s after the first, so seven are
        // counted by 127 s. The eighth comes 64 s later, at about 190 s, between the two checks
        // that follow; a delay doubled to 128 s would leave the count at 7.
        game.RunSeconds(2 + 4 + 8 + 16 + 32 + 64 + 1);
        Assert.Equal(7, GameAdvert.instance.loadSum_Reward);
        game.RunSeconds(63);
        Assert.Equal(7, GameAdvert.instance.loadSum_Reward);
        game.RunSeconds(2);
        Assert.Equal(8, GameAdvert.instance.loadSum_Reward);
    }

    [Fact]
    public void The_service_is_started_with_the_key_from_the_settings()
    {
        var game = GameWorld.Launched(ads: GameWorld.QuickAds with { SdkKey = "local-sdk-key" });
        game.RunFrames(2);
        Assert.True(game.Ads.HasSdkKey);
        Assert.True(game.Host.RunUntil(GameAdvert.IsLookAD, 60));
    }

    [Fact]
    public void A_request_with_no_ad_ready_changes_nothing()
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        game.RunSeconds(1);
        int paid = 0;
        // Taken before the request, so that reports from the start of the game don't count.
        int reports = game.Analytics.Product.Count;

        GameAdvert.ShowRequestRewardBasedVideo("AddTime_0", () => paid++);
        game.RunSeconds(2);

        Assert.False(Game.instance.isLookingAD);
        Assert.False(game.Ads.IsShowing);
        Assert.Equal("", GameAdvert.instance.awardName);
        Assert.Null(GameAdvert.instance.action);
        Assert.Equal(0, paid);
        Assert.Equal(reports, game.Analytics.Product.Count);
    }

    [Fact]
    public void An_ad_closed_before_its_end_pays_nothing_and_the_next_one_is_loaded()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        int paid = 0;
        GameAdvert.ShowRequestRewardBasedVideo("AwardBoxDraw", () => paid++);
        Assert.True(game.Ads.IsShowing);
        // Closes the ad through its own button, so the tap must reach the window over the game.
        game.Tap("m_Advert_Window/m_Close_Btn");
        game.RunSeconds(1);

        Assert.Equal(0, paid);
        Assert.False(game.Ads.IsShowing);
        Assert.True(GameAdvert.IsLookAD());
        Assert.DoesNotContain(game.Analytics.Product, e => e.Name == "Advert_Reward");
    }

    [Fact]
    public void An_ad_plays_over_the_whole_game_with_its_countdown_and_pays_at_its_end()
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { WatchSeconds = 3f });
        game.WaitForAd();
        int paid = 0;
        // Opened before the ad, so the check of the sibling order has a panel for the window to
        // cover.
        UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None);
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => paid++);
        var window = game.Find("m_Advert_Window");
        Assert.True(window.ActiveSelf);
        Assert.Equal(window.Transform.Parent!.ChildCount - 1, window.Transform.GetSiblingIndex());
        Assert.Equal("Reward in 3 s", game.Ads.m_Countdown_Text!.Content);

        game.RunSeconds(1.5);
        // Part seconds are shown as a whole one: 1.5 s are left and the text reads 2.
        Assert.Equal("Reward in 2 s", game.Ads.m_Countdown_Text.Content);
        Assert.Equal(0, paid);
        // 3.3 s in all: the 3 s of the ad and a little more for the reward that follows its end.
        game.RunSeconds(1.8);

        Assert.Equal(1, paid);
        Assert.False(window.ActiveSelf);
        Assert.Equal(1, UserData.GetDayLookADSum("Main_AddJewel"));
    }
}
