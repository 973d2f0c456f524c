/*
 * Checks the prize wheel: the daily free spin, the stock of three ad spins that refills after 7200
 * seconds, the spin for 20 jewels and the weighted draw. A spin starts from a button or straight
 * from OnLotto, turns the wheel and hands its award to UI_Gain; RunToReward waits for that panel,
 * and confirming it leads back to the wheel. m_TunetablePanel_Obj is active while a spin runs, so
 * tests read it to see whether one began. Weights changes the live configuration to steer the
 * draw.
 */
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class TunetableTests
{
    private const string Panel = "UI_Tunetable/m_Frame_Obj/";

    /// <summary>
    /// Looked up anew at each use, so it follows the panel of the world now running.
    /// </summary>
    private static UI_Tunetable Wheel => UI_Tunetable.instance;

    private static TunetableData[] Segments => UI_Config.tunetableConfig.awardPool;

    private static GameWorld OpenWheel()
    {
        var game = GameWorld.Settled();
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Tunetable));
        return game;
    }

    /// <summary>
    /// Sets the first odds.Length segments and leaves later ones as they are. More values than
    /// segments would run past the end of the pool.
    /// </summary>
    private static void Weights(params int[] odds)
    {
        for (int id = 0; id < odds.Length; id++) Segments[id].odds = odds[id];
    }

    /// <summary>
    /// Waits for UI_Gain to be open, so a gain panel left over from an earlier spin would end the
    /// wait at once. Confirm it before spinning again.
    /// </summary>
    private static void RunToReward(GameWorld game) =>
        Assert.True(game.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_Gain), 15 * 50), "the spin never handed over its award");

    // The direction from the wheel's middle to a widget's middle, on the screen.
    private static float DirectionDegrees(GameObject from, GameObject to)
    {
        // Both points are local origins turned into screen positions, and the result lies between
        // -180 and 180 degrees. A widget level with the centre and to its right gives 0.
        Vector2 centre = from.GetComponent<RectTransform>()!.LocalToScreen(Vector2.Zero);
        Vector2 at = to.GetComponent<RectTransform>()!.LocalToScreen(Vector2.Zero);
        return MathF.Atan2(at.Y - centre.Y, at.X - centre.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Relies on the children of the award list standing in the order of the segment ids.
    /// </summary>
    private static GameObject Segment(int id) => Wheel.m_Award_List_Obj.Transform.GetChild(id).GameObject;

    [Fact]
    public void A_new_day_offers_only_the_free_spin_and_after_it_the_full_stock_with_its_refill_rule()
    {
        var game = OpenWheel();
        Assert.True(Wheel.m_FreeLotto_Btn_Obj_2.ActiveSelf);
        Assert.False(Wheel.m_FreeLotto_Btn_Obj_1.ActiveSelf);
        Assert.False(Wheel.m_JewelLotto_Btn_Obj.ActiveSelf);
        Assert.False(Wheel.m_AwardNum_Text_Obj.ActiveSelf);
        Assert.False(Wheel.m_AwardInfo_Text_Obj.ActiveSelf);

        game.Tap(Panel + "m_FreeLotto_Btn_Obj_2");

        Assert.True(UserData.GetIsLotto());
        Assert.True(Wheel.m_TunetablePanel_Obj.ActiveSelf);
        Assert.False(Wheel.m_FreeLotto_Btn_Obj_2.ActiveSelf);
        // The free spin leaves the ad stock untouched at three.
        Assert.Equal("3/3", WidgetText.Get(Wheel.m_AwardNum_Text_Obj));
        Assert.Equal("3 free spins every 2 hours", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));
        Assert.Equal("20", WidgetText.Get(Wheel.m_JewelLotto_Btn_Obj.Transform.GetChild(0).GameObject));
        // The free spin is reported under the parameter jewelLotto with the integer 1, while the
        // ad spin goes under freeLotto.
        Assert.Single(game.Analytics.Product, e => e is { Name: "TunetableLotto", Parameter: "jewelLotto", Integer: 1 });
    }

    // Segment k alone has a weight: the wheel makes k + 41 fast steps and the listed slow ones,
    // and comes to rest at 60·k degrees with segment k straight under the pointer.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 3)]
    public void A_single_weighted_segment_is_drawn_every_time_and_comes_to_rest_under_the_pointer(int segment, int slowSteps)
    {
        var game = OpenWheel();
        var odds = new int[6];
        odds[segment] = 1;
        Weights(odds);
        // Spinning three times shows that where the wheel came to rest before does not shift the
        // next result.
        for (int spin = 0; spin < 3; spin++)
        {
            Wheel.OnLotto();
            RunToReward(game);

            Assert.Equal(segment, Wheel.n);
            // The step counter ends at the segment plus its slow steps less one: segment 4 with 5
            // slow steps ends at 8, segment 0 with 1 at 0.
            Assert.Equal(segment + slowSteps - 1, Wheel.i);
            Assert.True(Wheel.IsUnderPointer(segment), $"the wheel rests at {Wheel.WheelAngle()} degrees");
            // Measures the result on the screen as well, apart from the wheel's own
            // IsUnderPointer. Segments lie 60 degrees apart, so a tolerance of 5 cannot let a
            // neighbour pass.
            float pointer = DirectionDegrees(Wheel.m_Award_List_Obj, Wheel.m_Pointer_Obj);
            float drawn = DirectionDegrees(Wheel.m_Award_List_Obj, Segment(segment));
            Assert.InRange(MathF.Abs(pointer - drawn), 0f, 5f);
            Assert.False(Wheel.m_TunetablePanel_Obj.ActiveSelf);

            UI_Gain.instance.OnClick_Confirm_Btn();
            Assert.Equal(UI_Config.UIID.UI_Tunetable, game.Current);
        }
    }

    [Theory]
    [InlineData(new[] { 1, 0, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 1, 1, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 1, 1, 0, 0, 0, 0 }, 1, 1)]
    [InlineData(new[] { 0, 5, 0, 0, 0, 5 }, 4, 1)]
    [InlineData(new[] { 0, 5, 0, 0, 0, 5 }, 5, 5)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 0, -1)]
    public void A_draw_equal_to_a_running_weight_belongs_to_the_next_segment_and_a_weightless_one_is_never_drawn(int[] odds, int draw, int expected)
    {
        // The table pairs each id with the running total of the odds, and the draw goes to the
        // first total greater than it. Odds 0, 5, 0, 0, 0, 5 give totals 0, 5, 5, 5, 5, 10: a draw
        // of 4 falls to id 1, a draw of 5 to id 5. A weightless segment repeats the total before
        // it and cannot be first. When no total is greater, the result is -1.
        var table = new List<KeyValuePair<int, int>>();
        int total = 0;
        for (int id = 0; id < odds.Length; id++) table.Add(new KeyValuePair<int, int>(id, total += odds[id]));
        Assert.Equal(expected, UI_Tunetable.GetEquipDicKey(draw, table));
    }

    [Fact]
    public void Two_equal_weights_share_the_draws_and_the_others_never_come()
    {
        var game = OpenWheel();
        Weights(1, 1, 0, 0, 0, 0);
        // The set keeps the distinct results, so the final comparison needs both segments to turn
        // up within the ten spins and no other.
        var drawn = new HashSet<int>();
        for (int spin = 0; spin < 10; spin++)
        {
            Wheel.OnLotto();
            RunToReward(game);
            drawn.Add(Wheel.n);
            UI_Gain.instance.OnClick_Confirm_Btn();
        }
        Assert.Equal([0, 1], drawn.Order());
    }

    [Fact]
    public void The_first_advertisement_spin_of_a_full_stock_starts_the_wait_and_the_whole_stock_is_back_after_it()
    {
        var game = OpenWheel();
        // Marks the free spin as used. The panel is already open, so OnShowBtn has to be called to
        // bring its buttons up to date.
        UserData.SetIsLotto(1);
        Wheel.OnShowBtn();
        game.WaitForAd();

        game.Tap(Panel + "m_FreeLotto_Btn_Obj_1");
        // Starting the ad costs nothing yet; the stock drops and the wait is stamped when the
        // reward arrives.
        Assert.Equal(3, UserData.GetTunetableNum());
        game.WatchAd();

        Assert.Equal(2, UserData.GetTunetableNum());
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("tunetable"));
        Assert.Equal("2/3", WidgetText.Get(Wheel.m_AwardNum_Text_Obj));
        // The reward came a moment after the ad, so the countdown has just begun.
        Assert.Equal("01:59:59  until the spins refill", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));
        Assert.Single(game.Analytics.Product, e => e is { Name: "TunetableLotto", Parameter: "freeLotto" });
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "FreeLotto" });
        RunToReward(game);
        UI_Gain.instance.OnClick_Confirm_Btn();
        // The countdown runs on, second by second, while the panel is open.
        float left = Wheel.time_1;
        game.RunSeconds(2);
        Assert.InRange(Wheel.time_1, left - 2.05f, left - 1.95f);
        Assert.Equal(UI_Tunetable.GetTimeText(Wheel.time_1) + "  until the spins refill", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));

        // The clock moves a full 7200 seconds on top of the time already run, so the wait is over
        // at the next opening. The stock returns to three and the countdown is switched off.
        Wheel.OnClick_Close_Btn();
        game.Clock.Advance(TimeSpan.FromSeconds(7200));
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");

        Assert.Equal(3, UserData.GetTunetableNum());
        Assert.Equal("3/3", WidgetText.Get(Wheel.m_AwardNum_Text_Obj));
        Assert.Equal("3 free spins every 2 hours", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));
        Assert.False(Wheel.isTime);
    }

    [Fact]
    public void A_countdown_that_runs_out_while_the_panel_is_open_refills_the_stock_at_once()
    {
        var game = GameWorld.Settled();
        UserData.SetIsLotto(1);
        UserData.UseTunetableNum();
        UserData.UseTunetableNum();
        UserData.UseTunetableNum();
        // Writes the start of the wait straight into the settings, 7198 seconds back, which leaves
        // about 2 of the 7200. The text shows 00:00:01 because a started second is cut off. The
        // format must match the one the game reads.
        Prefs.SetString("time_tunetable", game.Clock.Now.AddSeconds(-7198).ToString("yyyy-MM-dd-HH:mm:ss", CultureInfo.InvariantCulture));
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        Assert.Equal("0/3", WidgetText.Get(Wheel.m_AwardNum_Text_Obj));
        Assert.Equal("00:00:01  until the spins refill", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));

        // Just over the 2 seconds that remain, with the panel kept open, so the refill has to come
        // from the running countdown and not from a new opening.
        game.RunSeconds(2.1);

        Assert.Equal(3, UserData.GetTunetableNum());
        Assert.Equal("3/3", WidgetText.Get(Wheel.m_AwardNum_Text_Obj));
    }

    [Fact]
    public void An_empty_stock_refuses_the_advertisement_spin()
    {
        // The stock is empty and the wait stamped as beginning now, so opening the panel does not
        // refill it. An ad is ready, which leaves the empty stock as the reason for the refusal;
        // the button itself stays visible.
        var game = GameWorld.Settled();
        UserData.SetIsLotto(1);
        for (int i = 0; i < 3; i++) UserData.UseTunetableNum();
        UserData.SetTodayTime("tunetable");
        game.WaitForAd();
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");

        game.Tap(Panel + "m_FreeLotto_Btn_Obj_1");

        Assert.True(Wheel.m_FreeLotto_Btn_Obj_1.ActiveSelf);
        Assert.False(game.Ads.IsShowing);
        Assert.Equal(0, UserData.GetTunetableNum());
        Assert.DoesNotContain(game.Analytics.Product, e => e.Name == "TunetableLotto");
    }

    [Fact]
    public void Without_a_ready_ad_the_advertisement_spin_takes_nothing_from_the_stock()
    {
        // A fill rate of 0 keeps ads from loading, so the tap meets a full stock but no ad and
        // must neither spin nor use up a spin.
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        UserData.SetIsLotto(1);
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        game.RunSeconds(1);

        game.Tap(Panel + "m_FreeLotto_Btn_Obj_1");
        game.RunSeconds(1);

        Assert.False(game.Ads.IsShowing);
        Assert.False(Wheel.m_TunetablePanel_Obj.ActiveSelf);
        Assert.Equal(3, UserData.GetTunetableNum());
    }

    [Fact]
    public void A_jewel_spin_pays_its_price_once_however_quickly_it_is_tapped_again()
    {
        // One spin takes 50 to 30; a second charge would leave 10. The last call goes straight to
        // the handler, so the handler itself must refuse while a spin runs, not just whatever
        // covers the button.
        var game = OpenWheel();
        UserData.SetIsLotto(1);
        UserData.SetJewel(50);
        Wheel.OnShowBtn();

        game.Tap(Panel + "m_JewelLotto_Btn_Obj");
        game.Tap(Panel + "m_JewelLotto_Btn_Obj");
        Wheel.OnClick_JewelLotto_Btn();

        Assert.Equal(30d, double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture));
        Assert.Single(game.Analytics.Product, e => e is { Name: "UseJewel", Text: "TunetableLotto_20" });
        Assert.Single(game.Analytics.Product, e => e is { Name: "TunetableLotto", Parameter: "jewelLotto" });
        RunToReward(game);
    }

    [Fact]
    public void Without_enough_jewels_there_is_no_spin()
    {
        // 19 jewels are one short of the price. No ad can load in this world, and the refusal is
        // expected in the plain prompt.
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        UserData.SetIsLotto(1);
        UserData.SetJewel(19);
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");

        game.Tap(Panel + "m_JewelLotto_Btn_Obj");

        Assert.False(Wheel.m_TunetablePanel_Obj.ActiveSelf);
        Assert.Equal(19d, double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_2"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void The_free_spin_tapped_twice_spins_once()
    {
        var game = OpenWheel();
        Wheel.OnClick_FreeLotto_Btn_2();
        Wheel.OnClick_FreeLotto_Btn_2();
        game.Tap(Panel + "m_FreeLotto_Btn_Obj_2");

        RunToReward(game);
        UI_Gain.instance.OnClick_Confirm_Btn();
        // Time enough for a second spin, had one been started, to show its award; the gain panel
        // must stay closed.
        game.RunSeconds(6);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Single(game.Analytics.Product, e => e.Name == "TunetableLotto");
    }

    [Fact]
    public void A_gold_segment_grows_with_the_level_and_an_offline_segment_pays_plain_gold()
    {
        var game = GameWorld.Settled();
        // The level is set before the wheel opens, because the opening fills in the segments'
        // amounts. At level 25 the first segment is worth 60000.
        UserData.SetRecentLevel(25);
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        var gold = Segment(0).GetComponent<UI_Tunetable_Item>()!;
        Assert.Equal("+ " + UI_Config.OnNumConversions(60000d, 2), WidgetText.Get(gold.m_Text_Obj));

        Weights(1, 0, 0, 0, 0, 0);
        Wheel.OnLotto();
        RunToReward(game);
        Assert.Equal((0, "60000"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
        UI_Gain.instance.OnClick_Confirm_Btn();

        // Segment 2 pays 300 seconds of the offline rate, and it reaches the gain panel as award
        // type 0, the same type as the gold segment.
        Weights(0, 0, 1, 0, 0, 0);
        Wheel.OnLotto();
        RunToReward(game);
        Assert.Equal((0, (UI_Config.GetOfflineGold() * 300).ToString(CultureInfo.InvariantCulture)), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
    }

    [Fact]
    public void A_segment_that_cannot_pay_is_shown_empty_and_never_drawn_and_a_wheel_of_such_segments_takes_nothing()
    {
        var game = GameWorld.Settled();
        // One segment gets an award type that cannot be paid, the other an amount that is not a
        // number. They alone carry weight, so nothing is left to draw. The log is captured before
        // the opening, which reports each of them once.
        Segments[3].itemType = 42;
        Segments[5].num = "lots";
        Weights(0, 0, 0, 7, 0, 7);
        using LogCapture log = Log.Capture();
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");

        var broken = Segment(3).GetComponent<UI_Tunetable_Item>()!;
        Assert.False(broken.m_Gold_Img_Obj.ActiveSelf);
        Assert.False(broken.m_Text_Obj.ActiveSelf);
        Assert.True(Segment(1).GetComponent<UI_Tunetable_Item>()!.m_Text_Obj.ActiveSelf);
        Assert.Single(log.Lines, line => line.Contains("segment 3", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Contains("segment 5", StringComparison.Ordinal));

        game.Tap(Panel + "m_FreeLotto_Btn_Obj_2");

        // A spin that cannot happen must not use up the day's free spin, and its button stays on
        // offer.
        Assert.False(UserData.GetIsLotto());
        Assert.False(Wheel.m_TunetablePanel_Obj.ActiveSelf);
        Assert.True(Wheel.m_FreeLotto_Btn_Obj_2.ActiveSelf);
        game.Tap(Panel + "m_Retrun_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Tunetable));
    }

    [Fact]
    public void A_clock_turned_back_a_day_gives_no_second_free_spin_and_the_next_real_day_gives_one()
    {
        var game = OpenWheel();
        game.Tap(Panel + "m_FreeLotto_Btn_Obj_2");
        RunToReward(game);
        UI_Gain.instance.OnClick_Confirm_Btn();
        Wheel.OnClick_Close_Btn();

        // The clock goes a day back and then a day forward, so it ends on the day when the spin
        // was used; neither step may give it back. The day after that is the first new one. Each
        // change lies between a pause and a resume, as when the player leaves the game and
        // returns.
        foreach (double days in new[] { -1d, 1d })
        {
            game.Host.Pause();
            game.Clock.Advance(TimeSpan.FromDays(days));
            game.Host.Resume();
            game.RunFrames(2);
            Assert.True(UserData.GetIsLotto(), $"a free spin came back {days} days on");
        }

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Host.Resume();
        game.RunFrames(2);
        Assert.False(UserData.GetIsLotto());
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        Assert.True(Wheel.m_FreeLotto_Btn_Obj_2.ActiveSelf);
    }

    [Fact]
    public void A_refill_wait_stamped_in_the_future_starts_again_from_now_and_never_counts_below_zero()
    {
        var game = GameWorld.Settled();
        UserData.SetIsLotto(1);
        UserData.UseTunetableNum();
        // The stamp lies five hours ahead. Taken as it stands it would leave 7200 + 18000 = 25200
        // seconds to wait; instead the wait restarts at 7200 and the stamp is set to now.
        Prefs.SetString("time_tunetable", game.Clock.Now.AddHours(5).ToString("yyyy-MM-dd-HH:mm:ss", CultureInfo.InvariantCulture));

        game.Tap("UI_Main/m_Tunetable_Btn_Obj");

        Assert.InRange(Wheel.time_1, 7199.9f, 7200f);
        Assert.Equal("01:59:59  until the spins refill", WidgetText.Get(Wheel.m_AwardInfo_Text_Obj));
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("tunetable"));
        // A negative rest is shown as zero.
        Assert.Equal("00:00:00", UI_Tunetable.GetTimeText(-3.5f));
    }

    [Fact]
    public void The_main_screen_marks_the_wheel_until_the_free_spin_is_used()
    {
        var game = GameWorld.Settled();
        // The mark is the second child of the wheel's button. Both readings come 2.1 seconds after
        // the state was set, so the test does not ask for a change at once.
        GameObject dot = UI_Main.instance.m_Tunetable_Btn_Obj.Transform.GetChild(1).GameObject;
        game.RunSeconds(2.1);
        Assert.True(dot.ActiveSelf);

        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        game.Tap(Panel + "m_FreeLotto_Btn_Obj_2");
        game.RunSeconds(2.1);

        Assert.False(dot.ActiveSelf);
    }
}
