/*
 * Follows the award box from won levels to payout: nine saved slots, each a "kind/amount" text,
 * which one watched ad pays out together and empties. WinDrawing puts a chosen prize into the box
 * through the result screen's own draw, Open shows the box from the main screen, and a tap on
 * Claim starts the ad. The payout happens when WatchAd completes, but the awards reach the balance
 * later, so tests run another second before reading it. An emptied slot reads "-1/0".
 */
using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AwardBoxTests
{
    private const string Claim = "UI_AwardBox/m_Frame_Obj/m_FreeDraw_Btn_Obj";

    private static UI_AwardBox Panel => UI_AwardBox.instance;

    private static UI_AwardBox_Item Row(int slot) =>
        Panel.m_Award_List_Tra.GetChild(slot).GameObject.GetComponent<UI_AwardBox_Item>()!;

    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    // A won level's draw, with only this prize of the award-box table left to draw.
    private static void WinDrawing(int prize)
    {
        // The pool is the table the draw itself uses. Giving the wanted prize odds of 1 and the
        // others 0 leaves the draw one outcome, and the saved odds go back afterwards so later
        // draws see the table unchanged.
        TunetableData[] pool = UI_Config.awardBoxConfig.awardPool;
        int[] odds = pool.Select(p => p.odds).ToArray();
        for (int id = 0; id < pool.Length; id++) pool[id].odds = id == prize ? 1 : 0;
        UI_Result.instance.OnLottoAwardBox();
        for (int id = 0; id < pool.Length; id++) pool[id].odds = odds[id];
    }

    private static void Open(GameWorld game)
    {
        game.Tap("UI_Main/m_AwardBox_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AwardBox));
    }

    private static void AssertEmpty(int slot)
    {
        Assert.False(Row(slot).isHas);
        Assert.False(Row(slot).m_Award_Img_Obj.ActiveSelf || Row(slot).m_AwardNum_Text_Obj.ActiveSelf);
    }

    [Fact]
    public void A_new_profile_shows_every_slot_empty()
    {
        var game = GameWorld.Settled();
        Open(game);

        Assert.Equal(9, Panel.m_Award_List_Tra.ChildCount);
        for (int slot = 0; slot < 9; slot++) AssertEmpty(slot);
        Assert.Empty(Panel.awardTypes);
        Assert.Single(game.Analytics.Product, e => e is { Name: "OnClick", Parameter: "OpenUI", Text: "AwardBox" });
        game.Tap("UI_AwardBox/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AwardBox));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void Two_won_levels_fill_two_slots_and_one_ad_pays_both_once_and_empties_the_box()
    {
        var game = GameWorld.Settled();
        WinDrawing(prize: 5);
        WinDrawing(prize: 6);
        // Prizes go into the slots in the order won: prize 5 is kind 1, 30 jewels, and prize 6 is
        // kind 4, 300 seconds of speed up.
        Assert.Equal(("1/30", "4/300"), (UserData.GetAwardBox(0), UserData.GetAwardBox(1)));
        double jewels = Jewels();
        float speedUp = UserData.GetSteedUpTime();
        Open(game);

        Assert.True(Row(0).isHas && Row(0).m_Award_Img_Obj.ActiveSelf);
        Assert.Equal("+ 30", WidgetText.Get(Row(0).m_AwardNum_Text_Obj));
        Assert.Equal((4, "300"), (Row(1).awardType, Row(1).awardNum));
        for (int slot = 2; slot < 9; slot++) AssertEmpty(slot);
        Assert.Equal([1, 4], Panel.awardTypes);

        game.WaitForAd();
        game.Tap(Claim);
        Assert.True(game.Ads.IsShowing);
        // A second tap lands on the ad, which covers the box.
        game.Tap(Claim);
        game.WatchAd();
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Advert_Reward", Text: "AwardBoxDraw" });
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AwardBox));
        // The slots are emptied as soon as the ad is rewarded, before the awards have arrived,
        // which is why a repeated reward has nothing to pay.
        for (int slot = 0; slot < 9; slot++) Assert.Equal("-1/0", UserData.GetAwardBox(slot));
        // A reward reported twice finds nothing left to pay.
        Panel.OnDraw();
        game.RunSeconds(1);

        Assert.Equal(jewels + 30, Jewels());
        Assert.InRange(UserData.GetSteedUpTime(), speedUp + 298f, speedUp + 300f);
        Open(game);
        for (int slot = 0; slot < 9; slot++) AssertEmpty(slot);
    }

    [Fact]
    public void Slots_without_a_row_are_neither_shown_nor_paid_nor_emptied()
    {
        var game = GameWorld.Settled();
        for (int slot = 0; slot < 9; slot++) UserData.SetAwardBox(slot, 1, "2");
        Transform rows = UI_AwardBox.instance.m_Award_List_Tra;
        // The last row goes first: removing row 7 before it would shift row 8 down to 7, and
        // GetChild(8) would no longer find it.
        GameObject.DestroyImmediate(rows.GetChild(8).GameObject);
        GameObject.DestroyImmediate(rows.GetChild(7).GameObject);
        double jewels = Jewels();
        Open(game);
        Assert.Equal(7, Panel.awardTypes.Count);

        game.WaitForAd();
        game.Tap(Claim);
        game.WatchAd();
        game.RunSeconds(1);

        // Seven rows at 2 jewels each make 14; the two slots that lost their rows keep their
        // awards.
        Assert.Equal(jewels + 14, Jewels());
        for (int slot = 0; slot < 7; slot++) Assert.Equal("-1/0", UserData.GetAwardBox(slot));
        Assert.Equal(("1/2", "1/2"), (UserData.GetAwardBox(7), UserData.GetAwardBox(8)));
    }

    [Fact]
    public void Without_an_ad_ready_the_box_keeps_its_awards_and_stays_open()
    {
        var game = GameWorld.Settled();
        WinDrawing(prize: 3);
        // Loads must fail before the loop starts, or a fresh ad could replace each one shown and
        // the loop would not run dry. Closing the last ad uncovers the box again.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);
        Open(game);

        game.Tap(Claim);

        Assert.False(game.Ads.IsShowing);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AwardBox));
        Assert.Equal("1/5", UserData.GetAwardBox(0));
    }

    [Fact]
    public void A_claim_with_an_empty_box_grants_nothing_and_still_closes()
    {
        var game = GameWorld.Settled();
        double jewels = Jewels();
        Open(game);
        game.WaitForAd();
        game.Tap(Claim);
        game.WatchAd();
        game.RunSeconds(1);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AwardBox));
        Assert.Equal(jewels, Jewels());
        // No child under m_Flight_Tra means that no award is on its way to the balance.
        Assert.Equal(0, Game.instance.m_Flight_Tra.ChildCount);
    }

    [Fact]
    public void A_prize_stored_while_the_ad_plays_is_paid_with_the_others()
    {
        var game = GameWorld.Settled();
        WinDrawing(prize: 3);
        double jewels = Jewels();
        Open(game);
        game.WaitForAd();
        game.Tap(Claim);
        // This prize arrives after the claim was tapped, so the payout has to read the slots when
        // the ad is rewarded, not when the box was opened: 5 and 10 make 15.
        WinDrawing(prize: 4);
        Assert.Equal("1/10", UserData.GetAwardBox(1));
        game.WatchAd();
        game.RunSeconds(1);

        Assert.Equal(jewels + 15, Jewels());
        for (int slot = 0; slot < 9; slot++) Assert.Equal("-1/0", UserData.GetAwardBox(slot));
    }

    [Fact]
    public void A_slot_holding_no_award_is_logged_shown_empty_and_not_paid()
    {
        using LogCapture log = Log.Capture();
        var game = GameWorld.Settled();
        // Written straight to the preferences to get past UserData. "abc" has no slash, "0/lots"
        // has no number for an amount, and "12/5" has the right form but a kind that is refused.
        Prefs.SetString("AwardBox_0", "abc");
        Prefs.SetString("AwardBox_1", "0/lots");
        Prefs.SetString("AwardBox_2", "12/5");
        UserData.SetAwardBox(3, 1, "7");
        double jewels = Jewels();
        Open(game);

        // One line for each bad slot; the slots that are merely empty log nothing.
        Assert.Equal(3, log.Lines.Count(line => line.Contains("award box: slot", StringComparison.Ordinal)));
        for (int slot = 0; slot < 3; slot++) AssertEmpty(slot);
        Assert.Equal([1], Panel.awardTypes);
        game.WaitForAd();
        game.Tap(Claim);
        game.WatchAd();
        game.RunSeconds(1);
        Assert.Equal(jewels + 7, Jewels());
        // The claim clears the bad slots along with the paid one, so they do not stay in the box.
        for (int slot = 0; slot < 9; slot++) Assert.Equal("-1/0", UserData.GetAwardBox(slot));
    }
}
