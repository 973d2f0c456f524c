/*
 * Drives the turret shop through the settled game as a player would and checks what each row
 * offers and what a purchase changes. At raises the highest merged level and may start the free
 * offer's cool-down; a tap on Tab opens the shop, and Row and Sold then read a level's state.
 * Purchases are checked in the wallet, the grid, the purchase counts and the analytics. The clock,
 * the ads and the config records are altered directly to reach the edge cases. Row needs the shop
 * to have been opened first, since it goes through the panel's instance.
 */
using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class TurretShopTests
{
    /// <summary>
    /// Tests tap this again after moving the clock or changing data, before they read the rows
    /// anew.
    /// </summary>
    private const string Tab = "UI_Bottom/m_TurretShop_Btn_Obj";

    /// <summary>
    /// Levels start at 1 and children at 0, so level 5 is child 4.
    /// </summary>
    private static UI_TurretShop_Item Row(int level) =>
        UI_TurretShop.instance.m_Content_Tra.GetChild(level - 1).GameObject.GetComponent<UI_TurretShop_Item>()!;

    private static GameObject InView(GameObject button) => ShopWorld.InView(UI_TurretShop.instance.m_Scroll_Rect, button);

    /// <summary>
    /// Counts active children instead of taking ChildCount, so a row that is present but switched
    /// off is left out.
    /// </summary>
    private static int RowsShown()
    {
        Transform list = UI_TurretShop.instance.m_Content_Tra;
        int shown = 0;
        for (int i = 0; i < list.ChildCount; i++)
            if (list.GetChild(i).GameObject.ActiveSelf) shown++;
        return shown;
    }

    // The highest merged level raised as merging would, and the free purchase made just now or long ago.
    private static GameWorld At(int highest, bool freeCoolingDown)
    {
        // SetTurretCompoundLevel takes no target, so it is called until the level is reached; a
        // profile already that high is left as it is.
        var game = ShopWorld.Quiet();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        if (freeCoolingDown) UserData.SetTodayTime("FreeBuy");
        return game;
    }

    /// <summary>
    /// The first active object decides, in this order. "gold" therefore also means neither locked
    /// nor free, but does not say that the jewel button is hidden.
    /// </summary>
    private static string Sold(UI_TurretShop_Item row) =>
        row.m_Unlock_Img_Obj.ActiveSelf ? "locked"
        : row.m_FreeBuy_Btn_Obj.ActiveSelf ? "free"
        : row.m_GoldBuy_Btn_Obj.ActiveSelf ? "gold"
        : row.m_JewelBuy_Btn_Obj.ActiveSelf ? "jewels"
        : "none";

    [Fact]
    public void A_new_profile_lists_level_one_for_sale_at_once_for_an_ad_and_level_two_locked()
    {
        var game = ShopWorld.Quiet();
        game.Tap(Tab);

        Assert.Equal(UI_Config.UIID.UI_TurretShop, game.Current);
        // The list runs one level past the highest merged one: highest 1 gives two rows, the
        // second locked.
        Assert.Equal(2, RowsShown());
        UI_TurretShop_Item first = Row(1), second = Row(2);
        Assert.Equal("free", Sold(first));
        // The free button shows, yet buyType is 1, the value that rows sold for gold have.
        Assert.Equal(1, first.buyType);
        Assert.True(first.m_Item_Img.GameObject.ActiveSelf);
        Assert.False(first.m_ItemShade_Img.GameObject.ActiveSelf);
        Assert.Equal("Lv.1", first.m_Item_Level_Text.Content);
        Assert.Equal("Pea Shooter", first.m_Item_Name_Text.Content);
        Assert.Equal(UI_Config.GetTxt("turret_info_1"), first.m_Item_Info_Text.Content);

        Assert.Equal("locked", Sold(second));
        Assert.Equal(0, second.buyType);
        Assert.False(second.m_GoldBuy_Btn_Obj.ActiveSelf || second.m_JewelBuy_Btn_Obj.ActiveSelf || second.m_FreeBuy_Btn_Obj.ActiveSelf);
        Assert.True(second.m_ItemShade_Img.GameObject.ActiveSelf);
        Assert.False(second.m_Item_Img.GameObject.ActiveSelf);
        // Both images hold the same sprite; the locked row differs only in showing the shade image
        // instead of the plain one.
        Assert.Same(second.m_Item_Img.Sprite, second.m_ItemShade_Img.Sprite);
        Assert.NotNull(second.m_ItemShade_Img.Sprite);
        Assert.Equal("Lv.2", second.m_Item_Level_Text.Content);
        Assert.False(first.m_Expect_Info_Obj.ActiveSelf || second.m_Expect_Info_Obj.ActiveSelf);
    }

    [Fact]
    public void The_highest_level_s_record_sells_low_levels_for_gold_the_next_for_jewels_and_the_rest_not_at_all()
    {
        // Level 6's record: gold up to level 4, jewels up to 5, the ad offer on level 5.
        var game = At(6, freeCoolingDown: true);
        game.Tap(Tab);

        // Highest level 6 plus the locked level after it.
        Assert.Equal(7, RowsShown());
        string[] sold = ["gold", "gold", "gold", "gold", "jewels", "none", "locked"];
        for (int level = 1; level <= 7; level++) Assert.Equal(sold[level - 1], Sold(Row(level)));
        Assert.Equal([1, 1, 1, 1, 2, 0, 0], Enumerable.Range(1, 7).Select(level => Row(level).buyType));
        Assert.Equal("18", Row(5).m_JewelBuyPrice_Text.Content);
        // The second argument of GetBuyPrice is the number of purchases so far, here none.
        Assert.Equal(UI_Config.OnNumConversions(UI_Config.GetBuyPrice(1600, 0), 2), Row(4).m_GoldBuyPrice_Text.Content);

        // The stamp was set in At. At 89 seconds level 5 still sells for jewels, and one more
        // second brings the free offer back.
        game.Clock.Advance(TimeSpan.FromSeconds(89));
        game.Tap(Tab);
        Assert.Equal("jewels", Sold(Row(5)));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Tap(Tab);
        Assert.Equal("free", Sold(Row(5)));
        Assert.Single(Enumerable.Range(1, 7), level => Row(level).m_FreeBuy_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void A_clock_turned_back_past_the_free_purchase_waits_no_longer_than_the_cool_down()
    {
        // Level 6's record offers level 5 for an ad.
        var game = At(6, freeCoolingDown: true);
        // The purchase stamp now lies an hour in the future. Counting from it would add that hour
        // to the wait, but one cool-down of passing time has to be enough.
        game.Clock.Advance(TimeSpan.FromHours(-1));
        game.Tap(Tab);
        Assert.NotEqual("free", Sold(Row(5)));
        UIManager.CloseUIByID(UI_Config.UIID.UI_TurretShop);

        game.Clock.Advance(TimeSpan.FromSeconds(StaticData.freeBuyCoolTime));
        game.Tap(Tab);

        Assert.Equal("free", Sold(Row(5)));
    }

    [Fact]
    public void At_the_top_of_the_merge_chain_every_level_is_listed_and_none_is_locked()
    {
        var game = At(UI_Config.compoundLevelConfig.maxLevel, freeCoolingDown: true);
        game.Tap(Tab);

        // No locked row follows here, because there is no level above the top one.
        Assert.Equal(40, RowsShown());
        Assert.DoesNotContain(Enumerable.Range(1, 40), level => Row(level).m_Unlock_Img_Obj.ActiveSelf);
        // The same steps as with highest level 6: gold up to two below the highest, jewels one
        // below, and no sale of the highest itself.
        Assert.Equal("gold", Sold(Row(38)));
        Assert.Equal("jewels", Sold(Row(39)));
        Assert.Equal("none", Sold(Row(40)));
    }

    [Fact]
    public void A_watched_ad_places_one_free_turret_however_often_it_was_tapped_and_the_offer_then_waits()
    {
        var game = At(6, freeCoolingDown: false);
        // The offer needs a loaded ad, so one is awaited before the shop opens.
        game.WaitForAd();
        game.Tap(Tab);
        int occupied = Game.instance.m_HasTurretItem_List.Count;

        // Tapped twice in a hurry: the second tap lands on the ad, which pays once.
        game.Tap(InView(Row(5).m_FreeBuy_Btn_Obj));
        game.Tap(Row(5).m_FreeBuy_Btn_Obj);
        // One event for two taps shows that the second did not ask for another ad.
        Assert.Single(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "FreeBuyTurret_5" });
        game.WatchAd();

        Assert.Equal(occupied + 1, Game.instance.m_HasTurretItem_List.Count);
        Assert.Contains(Game.instance.m_HasTurretItem_List, cell => cell.level == 5);
        // A free turret counts as a purchase too, which is why the gold price checked below is the
        // one after 1 purchase.
        Assert.Equal(1, UserData.GetBuyLevelSum(5));
        Assert.Equal(UI_Config.GetTodayTime(), UserData.GetTodayTime("FreeBuy"));
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Turret", Parameter: "BuyLevel", Text: "level_5" });
        // The reward stamped the time, so the cool-down runs and the row falls back to its jewel
        // offer.
        Assert.Equal("jewels", Sold(Row(5)));
        Assert.Equal(UI_Config.OnNumConversions(UI_Config.GetBuyPrice(3200, 1), 2), Row(5).m_GoldBuyPrice_Text.Content);
    }

    [Fact]
    public void Every_purchase_raises_its_level_s_next_gold_price_and_festival_purchases_count_apart()
    {
        var game = At(6, freeCoolingDown: true);
        UserData.SetJewel(100);
        game.Tap(Tab);
        ulong gold = UserData.GetGold();

        game.Tap(InView(Row(1).m_GoldBuy_Btn_Obj));
        game.Tap(InView(Row(5).m_JewelBuy_Btn_Obj));

        // The price is taken for 0 earlier purchases, since the count rises only with this one.
        Assert.Equal(gold - UI_Config.GetBuyPrice(200, 0), UserData.GetGold());
        // Level 5 costs 18 jewels: 100 - 18 = 82.
        Assert.Equal("82", UserData.GetJewel());
        Assert.Equal(UI_Config.GetBuyPrice(200, 1), Row(1).buyPrice);
        Assert.Equal(UI_Config.OnNumConversions(UI_Config.GetBuyPrice(200, 1), 2), Row(1).m_GoldBuyPrice_Text.Content);
        game.Tap(Tab);
        Assert.Equal(UI_Config.GetBuyPrice(3200, 1), Row(5).buyPrice);
        // The "or" belongs to the text pattern, so the name and parameter conditions hold for both
        // levels.
        Assert.Equal(2, game.Analytics.Product.Count(e => e is { Name: "Turret", Parameter: "BuyLevel" } && e.Text is "level_1" or "level_5"));

        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        // Festival mode has its own gold and purchase counts, the members ending in _2. Level 1
        // therefore starts again at the price for 0 purchases, although the normal game has
        // already counted one.
        Game.instance.OnGameMode(StaticData.festivalID);
        game.RunSeconds(1.5);
        UserData.SetGold_2(1_000_000);
        UIManager.OpenUI(UI_Config.UIID.UI_TurretShop, UI_Config.UIID.UI_None);
        Assert.Same(Game.instance.m_Award_Sprites_2[0], Row(1).m_Gold_Img.Sprite);
        Assert.Equal(UI_Config.GetBuyPrice(200, 0), Row(1).buyPrice);
        game.Tap(InView(Row(1).m_GoldBuy_Btn_Obj));

        Assert.Equal(1_000_000 - UI_Config.GetBuyPrice(200, 0), UserData.GetGold_2());
        Assert.Equal(1, UserData.GetBuyLevelSum_2(1));
        // The normal count keeps its 1 from the purchase before the festival.
        Assert.Equal(1, UserData.GetBuyLevelSum(1));
        Assert.Equal(UI_Config.GetBuyPrice(200, 1), Row(1).buyPrice);
    }

    [Fact]
    public void With_the_grid_full_each_button_only_shows_the_grid_full_prompt_and_spends_nothing()
    {
        var game = At(6, freeCoolingDown: true);
        // Jewels and a loaded ad are provided so that a lack of either cannot be what stops these
        // purchases.
        UserData.SetJewel(100);
        game.WaitForAd();
        ShopWorld.FillStorage();
        ulong gold = UserData.GetGold();
        game.Tap(Tab);

        game.Tap(InView(Row(1).m_GoldBuy_Btn_Obj));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_0"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        // Time passes between the taps so that the prompt checked next comes from the next tap and
        // not from the last one.
        game.RunSeconds(2);
        game.Tap(InView(Row(5).m_JewelBuy_Btn_Obj));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        game.RunSeconds(2);
        // Ends the cool-down by overwriting the stored stamp; the time named "FreeBuy" is kept
        // under the key "time_FreeBuy".
        Prefs.SetString("time_FreeBuy", UserData.NeverTimeStamp);
        game.Tap(Tab);
        Assert.Equal("free", Sold(Row(5)));
        game.Tap(InView(Row(5).m_FreeBuy_Btn_Obj));

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_0"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        Assert.False(game.Ads.IsShowing);
        Assert.Equal(gold, UserData.GetGold());
        Assert.Equal("100", UserData.GetJewel());
        Assert.Equal(0, UserData.GetBuyLevelSum(1) + UserData.GetBuyLevelSum(5));
        // A refused purchase must not stay queued either, or it could go through once a cell is
        // free.
        Assert.Equal(0, Game.instance.PendingPurchaseCount);
        Assert.DoesNotContain(game.Analytics.Product, e => e is { Name: "Turret", Parameter: "BuyLevel" });
    }

    [Fact]
    public void Without_a_ready_ad_the_free_offer_changes_nothing_and_stays()
    {
        var game = At(6, freeCoolingDown: false);
        ShopWorld.NoAdReady(game);
        // Kept to show that a failed attempt does not start the cool-down, which would take the
        // offer away for nothing.
        string stamp = UserData.GetTodayTime("FreeBuy");
        int occupied = Game.instance.m_HasTurretItem_List.Count;
        game.Tap(Tab);

        game.Tap(InView(Row(5).m_FreeBuy_Btn_Obj));
        game.RunSeconds(1);

        Assert.False(game.Ads.IsShowing);
        Assert.Equal(occupied, Game.instance.m_HasTurretItem_List.Count);
        Assert.Equal(stamp, UserData.GetTodayTime("FreeBuy"));
        Assert.Equal(0, UserData.GetBuyLevelSum(5));
        Assert.Equal("free", Sold(Row(5)));
    }

    [Fact]
    public void A_level_without_a_record_or_turret_or_with_a_price_that_is_no_number_is_shown_without_an_offer()
    {
        var game = At(4, freeCoolingDown: true);
        using LogCapture log = Log.Capture();
        // The price is written with letters O, not zeros, so it cannot be read as a number. Both
        // records are changed before the shop opens and reads them.
        UI_Config.GetCompoundLevelData(2)!.buyprice = "4OO";
        UI_Config.GetCompoundLevelData(3)!.turretId = 999;
        game.Tap(Tab);

        Assert.Equal("gold", Sold(Row(1)));
        Assert.Equal("none", Sold(Row(2)));
        Assert.Equal("none", Sold(Row(3)));
        // Without a turret there is no name to show, but the level text does not depend on it and
        // stays.
        Assert.Equal("", Row(3).m_Item_Name_Text.Content);
        Assert.Equal("Lv.3", Row(3).m_Item_Level_Text.Content);
        Assert.Equal("locked", Sold(Row(5)));
        // The space after the number keeps "level 2" from also matching levels such as 20.
        Assert.Single(log.Lines, line => line.Contains("level 2 ", StringComparison.Ordinal) && line.Contains("4OO", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Contains("level 3 ", StringComparison.Ordinal) && line.Contains("999", StringComparison.Ordinal));

        // The record of the highest merged level decides every sale: without it nothing is sold.
        UI_Config.GetCompoundLevelData(4)!.level = 104;
        // Level 4's record now answers to 104, so the lookup for the highest merged level finds
        // nothing, and even level 1, sold for gold before, loses its offer.
        game.Tap(Tab);
        Assert.DoesNotContain(Enumerable.Range(1, 4), level => Sold(Row(level)) is "gold" or "jewels" or "free");
        Assert.Single(log.Lines, line => line.Contains("highest merged level 4 has no record", StringComparison.Ordinal));

        // After all the bad records the panel must still close and give the screen back to the
        // main panel.
        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_TurretShop));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }
}
