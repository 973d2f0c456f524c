/*
 * Drives the shop panel in a running game world and checks what its rows show, charge and credit.
 * InShop opens the panel on a field without enemies; a test then reaches a row by its node path,
 * taps it or calls its handler, and compares the profile before and after. Gold is credited when
 * its flying icons land, so gold tests run game time before reading the balance, while pack jewels
 * are there at once. UserData, UIManager and the panel instances are static, so the classes share
 * the "World" collection, which keeps xUnit from running them in parallel.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ShopTests
{
    private const string Gold = "UI_Shop/m_Frame_Obj/m_Gold_List/";
    private const string Jewel = "UI_Shop/m_Frame_Obj/m_Jewel_List/";

    // A player in front of the shop on a quiet field: no enemy drops gold meanwhile.
    private static GameWorld InShop()
    {
        // Spawning stops before the field is cleared; the other way round an enemy could appear
        // after the clearing. The tests compare gold balances exactly, so a single drop from a
        // kill would break them.
        var game = GameWorld.Settled();
        CreateEnemy.instance.OnCreateState_Stop();
        GameStart.RemoveEnemies();
        game.RunFrames(1);
        game.Tap("UI_Bottom/m_Shop_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Shop));
        return game;
    }

    /// <summary>
    /// The ! only quiets the compiler: a node without a T yields null here and fails later, at the
    /// first member the test reads.
    /// </summary>
    private static T Row<T>(string path, GameWorld game) where T : Component => game.Find(path).GetComponent<T>()!;

    /// <summary>
    /// The profile hands jewels out as text. Parsing with the invariant culture keeps the result
    /// independent of the machine's number format.
    /// </summary>
    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    // Icons of a burst fly on the flight layer, over the panels and the bars.
    private static int IconsNamed(string prefix)
    {
        // Counts direct children of the flight layer by the start of their name, so icons nested
        // deeper would not be counted.
        Transform canvas = Game.instance.m_Flight_Tra;
        int count = 0;
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).Name.StartsWith(prefix, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>
    /// A pack's worth is its seconds times the current offline rate, so the first row holds 120
    /// times the rate. The same row object is read before and after the level change, which shows
    /// that reopening the shop refills an existing row.
    /// </summary>
    [Theory]
    [InlineData("m_Item_0", 120ul)]
    [InlineData("m_Item_1", 1800ul)]
    [InlineData("m_Item_2", 14400ul)]
    public void A_gold_pack_is_worth_its_seconds_of_the_offline_rate_at_the_level_of_each_opening(string row, ulong seconds)
    {
        var game = InShop();
        var pack = Row<UI_Shop_GoldItem>(Gold + row, game);
        ulong early = seconds * UI_Config.GetOfflineGold();
        Assert.Equal(early.ToString(CultureInfo.InvariantCulture), pack.goldNum);
        Assert.Equal(UI_Config.OnNumConversions(early, 2), pack.m_Add_GoldNum_Text.Content);

        UserData.SetRecentLevel(40);
        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        game.Tap("UI_Bottom/m_Shop_Btn_Obj");

        ulong later = seconds * UI_Config.GetOfflineGold();
        // Guards the two checks below: if level 40 left the rate unchanged, a row that kept its
        // old amount would pass them too.
        Assert.True(later > early);
        Assert.Equal(later.ToString(CultureInfo.InvariantCulture), pack.goldNum);
        Assert.Equal(UI_Config.OnNumConversions(later, 2), pack.m_Add_GoldNum_Text.Content);
    }

    [Fact]
    public void The_shop_sits_between_the_bars_and_the_bottom_bar_closes_it()
    {
        var game = InShop();
        Assert.Equal(UI_Config.UIID.UI_Shop, game.Current);
        Assert.True(UI_Bottom.instance.m_CloseUI_Btn_Obj.ActiveSelf);
        // The top bar must be the very next sibling after the shop, with no other panel between
        // them.
        int at = UI_Shop.instance.Transform.GetSiblingIndex();
        Assert.Equal(at + 1, UI_Top.instance.Transform.GetSiblingIndex());

        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Shop));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void An_ad_paid_gold_pack_bursts_eight_to_fourteen_coins_and_credits_the_gold_as_they_land()
    {
        // An ad has to be ready before the tap, because without one the free pack does nothing.
        var game = InShop();
        game.WaitForAd();
        var pack = Row<UI_Shop_Item_BuyGold_0>(Gold + "m_Item_0", game);
        ulong gold = UserData.GetGold();

        game.Tap(Gold + "m_Item_0/m_FreeDraw_Btn");
        Assert.True(game.Ads.IsShowing);
        game.Ads.WatchToEnd();
        Assert.True(game.Host.RunUntil(() => IconsNamed("AddAward_0") > 0, 30));

        Assert.InRange(IconsNamed("AddAward_0"), 8, 14);
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "Shop_FreeGold_0" });
        // Brackets the moment of credit: 0.75 seconds after the first icon the balance is still
        // the old one, and by 0.95 seconds the whole amount is in.
        game.RunSeconds(0.75);
        Assert.Equal(gold, UserData.GetGold());
        game.RunSeconds(0.2);
        Assert.Equal(gold + ulong.Parse(pack.goldNum, CultureInfo.InvariantCulture), UserData.GetGold());
    }

    [Fact]
    public void Jewels_are_in_the_profile_before_their_icons_fly_and_the_pack_can_be_taken_again()
    {
        // Calling OnFreeDraw directly skips the ad and goes straight to the reward. No frame runs
        // between the call and the balance check, so the jewels must be credited inside the call
        // itself, 20 for each draw.
        var game = InShop();
        var pack = Row<UI_Shop_Item_BuyJewel_0>(Jewel + "m_Item_0", game);

        pack.OnFreeDraw();
        Assert.Equal(20d, Jewels());
        Assert.InRange(IconsNamed("AddAward_1"), 5, 9);
        pack.OnFreeDraw();

        Assert.Equal(40d, Jewels());
        // The event text joins the row's id and its amount, here 0 and 20, and is sent once per
        // draw.
        Assert.Equal(2, game.Analytics.Product.Count(e => e is { Name: "GetJewel", Text: "Shop_FreeJewel_0_20" }));
    }

    [Fact]
    public void The_free_jewels_ask_for_an_ad_named_after_the_row_and_its_amount()
    {
        var game = InShop();
        game.WaitForAd();
        game.Tap(Jewel + "m_Item_0/m_FreeDraw_Btn");
        game.WatchAd();

        Assert.Contains(game.Analytics.Product, e => e is { Name: "Advert_Reward", Text: "Shop_FreeJewel_0_20" });
        Assert.Equal(20d, Jewels());
    }

    [Fact]
    public void Without_a_ready_ad_the_free_packs_change_nothing()
    {
        var game = InShop();
        // Loads are made to fail first, so that the ads the loop uses up are not replaced and
        // IsLookAD can turn false. The last ad shown is then closed, or the IsShowing check
        // further down would see it instead of a new one.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);
        ulong gold = UserData.GetGold();

        game.Tap(Gold + "m_Item_0/m_FreeDraw_Btn");
        game.Tap(Jewel + "m_Item_0/m_FreeDraw_Btn");
        // One second is longer than a gold flight takes, so a credit made by mistake would have
        // landed before the checks.
        game.RunSeconds(1);

        Assert.False(game.Ads.IsShowing);
        Assert.Equal(gold, UserData.GetGold());
        Assert.Equal(0d, Jewels());
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Shop));
    }

    [Fact]
    public void Gold_for_jewels_spends_the_price_and_too_few_jewels_grant_nothing()
    {
        // The price is 30 jewels, so 29 is one short and must leave both balances alone, while 45
        // pays and leaves 15.
        var game = InShop();
        var pack = Row<UI_Shop_Item_BuyGold_1>(Gold + "m_Item_1", game);
        Assert.Equal("30", pack.m_JewelPrice_Text.Content);
        ulong gold = UserData.GetGold();
        UserData.SetJewel(29);

        game.Tap(Gold + "m_Item_1/m_JewelBuy_Btn");
        game.RunSeconds(1);
        Assert.Equal(gold, UserData.GetGold());
        Assert.Equal(29d, Jewels());
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt) || GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));

        // Either prompt may have answered the refusal, so both are closed before the second tap.
        UIManager.CloseUIByID(UI_Config.UIID.UI_Prompt);
        UIManager.CloseUIByID(UI_Config.UIID.UI_PromptFreeBuy);
        UserData.SetJewel(45);
        game.Tap(Gold + "m_Item_1/m_JewelBuy_Btn");
        game.RunSeconds(1);
        Assert.Equal(15d, Jewels());
        Assert.Equal(gold + 1800 * UI_Config.GetOfflineGold(), UserData.GetGold());
    }

    [Fact]
    public void In_the_festival_the_gold_rows_show_and_fly_candy_and_pay_festival_gold()
    {
        var game = InShop();
        // The shop is closed before the mode changes and opened again after it, so that the rows
        // are filled under the festival's rules.
        UIManager.CloseUIByID(UI_Config.UIID.UI_Shop);
        Game.instance.OnGameMode(StaticData.festivalID);
        game.RunFrames(1);
        UIManager.OpenUI(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_None);
        var pack = Row<UI_Shop_Item_BuyGold_0>(Gold + "m_Item_0", game);
        Assert.Same(Game.instance.m_MaxGold_Sprites[1], pack.m_GoldAward_Img.Sprite);
        Assert.Same(Game.instance.m_Award_Sprites_2[0], pack.m_AddGold_Img.Sprite);
        ulong gold = UserData.GetGold();
        ulong candy = UserData.GetGold_2();

        pack.OnFreeDraw();

        // The burst has the usual 8 to 14 icons, but they are candy, and the amount goes to the
        // second gold balance while the plain one stays still.
        Assert.Equal(0, IconsNamed("AddAward_0"));
        Assert.InRange(IconsNamed("AddCandy_"), 8, 14);
        game.RunSeconds(1);
        Assert.Equal(candy + ulong.Parse(pack.goldNum, CultureInfo.InvariantCulture), UserData.GetGold_2());
        Assert.Equal(gold, UserData.GetGold());
    }

    [Fact]
    public void Gold_still_flying_when_the_shop_closes_is_credited_once()
    {
        // The shop closes 0.3 seconds into the flight, before the gold is due. The second draw is
        // made with the shop already closed, and its gold is expected within 0.2 seconds, sooner
        // than a flight from the open shop lands. Two draws must therefore add exactly two
        // amounts.
        var game = InShop();
        var pack = Row<UI_Shop_Item_BuyGold_0>(Gold + "m_Item_0", game);
        ulong gold = UserData.GetGold();
        pack.OnFreeDraw();
        game.RunSeconds(0.3);

        game.Tap("UI_Bottom/m_CloseUI_Btn_Obj");
        game.RunSeconds(2);
        pack.OnFreeDraw();
        game.RunSeconds(0.2);

        Assert.Equal(gold + 2 * ulong.Parse(pack.goldNum, CultureInfo.InvariantCulture), UserData.GetGold());
    }

    [Fact]
    public void A_store_pack_is_granted_only_when_its_purchase_completes()
    {
        // The sheet is cancelled first, which must grant nothing, and then confirmed.
        var game = InShop();
        var pack = Row<UI_Shop_Item_BuyJewel_2>(Jewel + "m_Item_2", game);
        Assert.Equal("$4.99", pack.m_Price_Text.Content);

        game.Tap(Jewel + "m_Item_2/m_Buy_Btn");
        Assert.True(LocalStore.instance.IsShowing);
        Assert.Equal("700", LocalStore.instance.m_Pack_Text.Content);
        Assert.Equal("$4.99", LocalStore.instance.m_Price_Text.Content);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Cancel_Btn_Obj");
        Assert.False(LocalStore.instance.IsShowing);
        Assert.Equal(0d, Jewels());

        game.Tap(Jewel + "m_Item_2/m_Buy_Btn");
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");
        // A second press after the purchase has gone through must not grant again: the balance is
        // 700, not 1400.
        LocalStore.instance.OnClick_Buy_Btn();

        Assert.Equal(700d, Jewels());
        Assert.Contains(game.Analytics.Product, e => e is { Name: "GetJewel", Text: "Shop_FreeJewel_2_700" });
    }

    [Fact]
    public void The_gold_store_pack_bursts_like_the_others()
    {
        var game = InShop();
        var pack = Row<UI_Shop_Item_BuyGold_2>(Gold + "m_Item_2", game);
        ulong gold = UserData.GetGold();
        game.Tap(Gold + "m_Item_2/m_Buy_Btn");
        // The store sheet borrows the row's own award picture.
        Assert.Same(pack.m_GoldAward_Img.Sprite, LocalStore.instance.m_Pack_Img.Sprite);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");

        Assert.InRange(IconsNamed("AddAward_0"), 8, 14);
        game.RunSeconds(1);
        Assert.Equal(gold + 14400 * UI_Config.GetOfflineGold(), UserData.GetGold());
    }

    [Fact]
    public void A_jewels_for_jewels_row_spends_its_price_and_grants_its_pack()
    {
        // ShopRows adds this row to the list by hand, with id 3, 12 jewels and its default price
        // of 5. From 7 jewels the trade gives 7 - 5 + 12 = 14; with 4, one short of the price,
        // nothing moves.
        var game = InShop();
        UI_Shop_Item_BuyJewel_1 row = ShopRows.JewelsForJewels(UI_Shop.instance.m_Jewel_List.Transform, 3, 12);
        Assert.Equal("12", row.m_Add_JewelNum_Text.Content);
        Assert.Equal("5", row.m_JewelPrice_Text.Content);
        UserData.SetJewel(7);

        game.Tap(row.m_JewelBuy_Btn);
        Assert.Equal(14d, Jewels());
        Assert.Contains(game.Analytics.Product, e => e is { Name: "GetJewel", Text: "Shop_FreeJewel_3_12" });

        UserData.SetJewel(4);
        row.OnClick_JewelBuy_Btn();
        Assert.Equal(4d, Jewels());
    }
}
