/*
 * Drives the upgrade panel through the settled game and checks the effect, the prices and the
 * offers of its five rows. Tests set levels, gold and jewels through UserData or edit the loaded
 * config, open the panel with Tab, and read a row's fields and buttons through Row and Price.
 * Levels can be bought with gold, jewels or a watched ad, and the tests follow each way up to the
 * maximum level, through failed purchases and through broken records. Changes made before the tap
 * on Tab are what the rows then show.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class UpgradeTests
{
    private const string Tab = "UI_Bottom/m_Upgrade_Btn_Obj";

    /// <summary>
    /// An upgrade's id is also its child index, starting at 0: 0 is Attack and 4 is Crit Damage.
    /// </summary>
    private static UI_Upgrade_Item Row(int id) =>
        UI_Upgrade.instance.m_UpgradeList_Tra.GetChild(id).GameObject.GetComponent<UI_Upgrade_Item>()!;

    /// <summary>
    /// The price text must stay the button's first child; another child placed before it would be
    /// read instead.
    /// </summary>
    private static string Price(GameObject button) => WidgetText.Get(button.Transform.GetChild(0).GameObject);

    [Fact]
    public void A_new_profile_shows_every_upgrade_at_level_one_with_its_effect_now_and_next()
    {
        var game = ShopWorld.Quiet();
        game.Tap(Tab);

        Assert.Equal(UI_Config.UIID.UI_Upgrade, game.Current);
        Assert.Equal(5, UI_Upgrade.instance.m_UpgradeList_Tra.ChildCount);
        // The price cut is the one value that falls, by 0.8 points a level, because it is the
        // share of the price still paid.
        string[] now = ["0%", "100%", "0%", "5%", "120%"];
        string[] next = ["5%", "99.2%", "5%", "6%", "125%"];
        string[] names = ["Attack", "Price Cut", "Gold Bonus", "Crit Chance", "Crit Damage"];
        for (int id = 0; id < 5; id++)
        {
            UI_Upgrade_Item row = Row(id);
            Assert.Equal(names[id], row.m_Name_Text.Content);
            Assert.Equal("Lv.01", row.m_Level_Text.Content);
            Assert.Equal(now[id], row.m_CurForce_Text.Content);
            Assert.Equal(next[id], row.m_NextForce_Text.Content);
            Assert.True(row.m_Next_Obj.ActiveSelf);
            Assert.False(row.m_MaxLevel_Prompt_Obj.ActiveSelf);
        }
        // The bars stay in front of the sheet, the close button in place of the buy button.
        Assert.True(UI_Bottom.instance.m_CloseUI_Btn_Obj.ActiveInHierarchy);
        Assert.False(UI_Top.instance.m_CurLevel_Obj.ActiveSelf);
    }

    [Fact]
    public void Moving_between_tabs_and_closing_the_last_one_puts_the_bars_back_over_the_main_screen()
    {
        var game = ShopWorld.Quiet();
        game.Tap(Tab);
        game.Tap("UI_Bottom/m_TurretShop_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Upgrade));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_TurretShop));
        // The top bar stands directly after the open panel in the sibling order.
        Assert.Equal(UI_TurretShop.instance.Transform.GetSiblingIndex() + 1, UI_Top.instance.Transform.GetSiblingIndex());

        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        game.RunSeconds(0.1);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_TurretShop));
        // Expected order after closing: with the main screen at index 3, the top bar is at 4 and
        // the bottom bar at 5.
        int main = UI_Main.instance.Transform.GetSiblingIndex();
        Assert.Equal(main + 1, UI_Top.instance.Transform.GetSiblingIndex());
        Assert.Equal(main + 2, UI_Bottom.instance.Transform.GetSiblingIndex());
        Assert.True(UI_Bottom.instance.m_BuyTurret_Btn_Obj.ActiveSelf);
        Assert.True(UI_Top.instance.m_CurLevel_Obj.ActiveSelf);
    }

    // Attack: jewel levels 5/10/20/…, their gold 14000/130000/…, their jewels 20/30/…, and
    // 5/10/15/… jewels for the levels between them.
    [Theory]
    [InlineData(1, false, 0ul, 5ul)]
    [InlineData(4, false, 0ul, 5ul)]
    [InlineData(5, true, 14000ul, 20ul)]
    [InlineData(6, false, 0ul, 10ul)]
    [InlineData(10, true, 130000ul, 30ul)]
    [InlineData(199, false, 0ul, 45ul)]
    public void A_jewel_level_has_its_listed_prices_and_the_levels_between_take_the_formula_and_their_interval_price(int level, bool listed, ulong listedGold, ulong jewels)
    {
        var game = ShopWorld.Quiet();
        // The level is set before the panel opens, so the row is built for it.
        UserData.SetTurretAttackLevel(level);
        game.Tap(Tab);
        UI_Upgrade_Item row = Row(0);

        // listedGold counts only for a jewel level; for the levels between, the expected price
        // comes from the formula.
        ulong gold = listed ? listedGold : UI_Config.GetUpgradePrice(500, level, 400, 1, 1, 2, 2);
        Assert.Equal(gold, row.goldNum);
        Assert.Equal(UI_Config.OnNumConversions(gold, 2), Price(row.m_GoldUpgrade_Btn_Obj));
        // Levels 1 and 4 lie before the first jewel level and share one price, 5; level 6 lies in
        // the next interval and costs 10.
        Assert.Equal(jewels, row.jewelNum);
        Assert.Equal(UI_Config.OnNumConversions(jewels, 2), Price(row.m_JewelUpgrade_Btn_Obj));
        Assert.True(row.m_GoldUpgrade_Btn_Obj.ActiveSelf);
        Assert.True(row.m_JewelUpgrade_Btn_Obj.ActiveSelf);
        Assert.True(row.m_FreeUpgrade_Btn_Obj.ActiveSelf);
        // Levels below 10 get a leading zero: 4 gives "Lv.04", 10 gives "Lv.10".
        Assert.Equal("Lv." + (level < 10 ? "0" : "") + level, row.m_Level_Text.Content);
    }

    [Fact]
    public void Between_jewel_levels_a_price_of_nothing_offers_gold_only_and_an_empty_list_prices_every_level_alike()
    {
        var game = ShopWorld.Quiet();
        UpgradeData crit = UI_Config.GetUpgradeData(3)!;
        // One entry for each interval between jewel levels: the first, 0, applies at level 1, and
        // the second, 7, at level 6 further down.
        crit.otherJewelPrices = "0/7/0/0/0/0";
        UpgradeData damage = UI_Config.GetUpgradeData(4)!;
        // With no jewel levels listed, the single entry 9 and the gold formula apply at every
        // level, tried here at level 50.
        damage.jewelLevels = damage.jewelPrices = damage.goldPrices = "";
        damage.otherJewelPrices = "9";
        UserData.SetAttackCritVarLevel(50);
        game.Tap(Tab);

        Assert.True(Row(3).m_GoldUpgrade_Btn_Obj.ActiveSelf);
        Assert.False(Row(3).m_JewelUpgrade_Btn_Obj.ActiveSelf);
        // The ad offer goes together with the jewel offer: a jewel price of 0 hides both.
        Assert.False(Row(3).m_FreeUpgrade_Btn_Obj.ActiveSelf);
        Assert.Equal(9ul, Row(4).jewelNum);
        Assert.Equal(UI_Config.GetUpgradePrice(1000, 50, 4800, 2, 3, 3, 3), Row(4).goldNum);

        UserData.SetAttackCritRateLevel(6);
        game.Tap(Tab);
        Assert.Equal(7ul, Row(3).jewelNum);
        Assert.True(Row(3).m_FreeUpgrade_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Buying_the_last_level_shows_the_maximum_notice_at_once_and_nothing_more_is_offered()
    {
        var game = ShopWorld.Quiet();
        // One below the maximum of 51, so a single purchase reaches it.
        UserData.SetAttackCritRateLevel(50);
        // Enough for the last level at any price it has here, with as much room again before the
        // number overflows.
        UserData.SetGold(ulong.MaxValue / 2);
        game.Tap(Tab);
        UI_Upgrade_Item row = Row(3);
        ulong gold = UserData.GetGold();

        game.Tap(row.m_GoldUpgrade_Btn_Obj);

        Assert.Equal(51, UserData.GetAttackCritRateLevel());
        // goldNum is read after the purchase, so the row must still hold the price just paid when
        // it reaches the maximum.
        Assert.Equal(gold - row.goldNum, UserData.GetGold());
        Assert.Equal("Lv.51", row.m_Level_Text.Content);
        // 5% at level 1 and one point for each of the 50 levels bought since: 55%.
        Assert.Equal("55%", row.m_CurForce_Text.Content);
        Assert.True(row.m_MaxLevel_Prompt_Obj.ActiveSelf);
        Assert.False(row.m_GoldUpgrade_Btn_Obj.ActiveSelf);
        Assert.False(row.m_JewelUpgrade_Btn_Obj.ActiveSelf);
        Assert.False(row.m_FreeUpgrade_Btn_Obj.ActiveSelf);
        Assert.False(row.m_NextForce_Text.GameObject.ActiveSelf);
        Assert.False(row.m_Next_Obj.ActiveSelf);
        Assert.Equal(UI_Upgrade.instance.m_MaxLevel_Color, row.m_NextForce_Text.Color);

        // Reopened, it stays at its maximum.
        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        game.Tap(Tab);
        Assert.True(Row(3).m_MaxLevel_Prompt_Obj.ActiveSelf);
        Assert.False(Row(3).m_GoldUpgrade_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void An_ad_reward_that_comes_after_gold_bought_the_last_level_raises_nothing()
    {
        var game = ShopWorld.Quiet();
        UserData.SetAttackCritRateLevel(50);
        UserData.SetGold(ulong.MaxValue / 2);
        game.WaitForAd();
        game.Tap(Tab);
        UI_Upgrade_Item row = Row(3);

        game.Tap(row.m_FreeUpgrade_Btn_Obj);
        Assert.True(game.Ads.IsShowing);
        // Ends the ad without letting the game run on, which leaves a gap before the reward in
        // which the gold purchase fits.
        game.Ads.WatchToEnd();
        // The reward is paid a moment after the ad closes; the player buys the level with gold first.
        game.Tap(row.m_GoldUpgrade_Btn_Obj);
        game.RunSeconds(0.5);

        // 51 and not 52: the maximum has to be checked again when the reward is paid, not only
        // when the ad is asked for. The reward event is still recorded.
        Assert.Equal(51, UserData.GetAttackCritRateLevel());
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Advert_Reward", Text: "FreeUpgrade_3" });
    }

    [Fact]
    public void Raising_the_price_upgrade_lowers_the_bottom_bar_s_turret_price_at_once()
    {
        var game = ShopWorld.Quiet();
        Game battle = Game.instance;
        // Taken before the upgrade, to compare with the price after it.
        ulong before = battle.buyPrice;
        game.Tap(Tab);

        game.Tap(Row(1).m_GoldUpgrade_Btn_Obj);

        Assert.Equal(2, UserData.GetTurretPriceLevel());
        ulong bought = (ulong)UserData.GetBuyLevelSum(battle.curBuyLevel);
        Assert.Equal(UI_Config.GetBuyPrice(battle.basicPrice, bought), battle.buyPrice);
        // The expected price above is itself computed after the upgrade, so only this comparison
        // shows that the price really fell.
        Assert.True(battle.buyPrice < before, $"the turret still costs {battle.buyPrice}, {before} before");
        Assert.Equal(UI_Config.OnNumConversions(battle.buyPrice, 2), UI_Bottom.instance.m_BuyPrice_Text.Content);
        Assert.Equal("99.2%", Row(1).m_CurForce_Text.Content);
        // Two steps of 0.8 points below 100%.
        Assert.Equal("98.4%", Row(1).m_NextForce_Text.Content);
    }

    [Fact]
    public void Jewels_and_a_watched_ad_each_buy_one_level_and_the_ad_is_asked_for_under_the_upgrade_s_name()
    {
        var game = ShopWorld.Quiet();
        UserData.SetJewel(12);
        game.WaitForAd();
        game.Tap(Tab);

        game.Tap(Row(2).m_JewelUpgrade_Btn_Obj);
        Assert.Equal(2, UserData.GetAwardLevel());
        // Level 1 costs 5 jewels: 12 - 5 = 7.
        Assert.Equal("7", UserData.GetJewel());

        game.Tap(Row(2).m_FreeUpgrade_Btn_Obj);
        // The second tap must not ask for another ad, or there would be two Show_Advert events.
        game.Tap(Row(2).m_FreeUpgrade_Btn_Obj);
        Assert.Single(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "FreeUpgrade_2" });
        game.WatchAd();
        // Level 1, plus one for the jewels and one for the ad.
        Assert.Equal(3, UserData.GetAwardLevel());
        Assert.Equal("Lv.03", Row(2).m_Level_Text.Content);
        Assert.Equal("10%", Row(2).m_CurForce_Text.Content);
    }

    [Fact]
    public void Without_a_ready_ad_or_enough_gold_or_jewels_the_level_stays()
    {
        var game = ShopWorld.Quiet();
        ShopWorld.NoAdReady(game);
        // Both amounts are below the price of the first level; the jewel price alone is 5.
        UserData.SetGold(10);
        UserData.SetJewel(1);
        game.Tap(Tab);

        game.Tap(Row(0).m_FreeUpgrade_Btn_Obj);
        Assert.False(game.Ads.IsShowing);
        game.Tap(Row(0).m_GoldUpgrade_Btn_Obj);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        // Lets time pass so that the prompt checked next belongs to the jewel button.
        game.RunSeconds(2);
        game.Tap(Row(0).m_JewelUpgrade_Btn_Obj);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_2"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        game.RunSeconds(1);

        Assert.Equal(1, UserData.GetTurretAttackLevel());
        Assert.Equal(10ul, UserData.GetGold());
        Assert.Equal("1", UserData.GetJewel());
        Assert.Equal("Lv.01", Row(0).m_Level_Text.Content);
    }

    [Fact]
    public void A_missing_record_or_a_price_that_is_no_number_leaves_its_row_without_an_offer_and_the_panel_still_closes()
    {
        var game = ShopWorld.Quiet();
        using LogCapture log = Log.Capture();
        UpgradeData[] rows = UI_Config.upgradeConfig.upgrades;
        // The second entry contains a letter O. Level 1 does not use that entry, yet one
        // unreadable price withdraws the offers of the whole row.
        rows[2].goldPrices = "14000/13O000";
        // With its id changed to 9, the record is no longer found for row 4.
        rows[4].id = 9;
        rows[1].basicsPrices = "eight hundred";
        game.Tap(Tab);

        foreach (int id in new[] { 1, 2, 4 })
        {
            Assert.False(Row(id).m_GoldUpgrade_Btn_Obj.ActiveSelf);
            Assert.False(Row(id).m_JewelUpgrade_Btn_Obj.ActiveSelf);
            Assert.False(Row(id).m_FreeUpgrade_Btn_Obj.ActiveSelf);
            // A broken record must not look like an upgrade that has reached its maximum.
            Assert.False(Row(id).m_MaxLevel_Prompt_Obj.ActiveSelf);
        }
        Assert.Equal("", Row(4).m_Name_Text.Content);
        // Only the price is unreadable, so the current effect is still shown.
        Assert.Equal("0%", Row(2).m_CurForce_Text.Content);
        // The intact row keeps its offer; a bad record affects its own row only.
        Assert.True(Row(0).m_GoldUpgrade_Btn_Obj.ActiveSelf);
        Assert.Single(log.Lines, line => line.Contains("upgrade 1 ", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Contains("upgrade 2 ", StringComparison.Ordinal) && line.Contains("13O000", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Contains("upgrade 4 has no record", StringComparison.Ordinal));
        // The row has no button to tap, so the handler is called directly; without a record it
        // must neither throw nor raise the level.
        Row(4).OnUpgrade();
        Assert.Equal(1, UserData.GetAttackCritVarLevel());

        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Upgrade));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }
}
