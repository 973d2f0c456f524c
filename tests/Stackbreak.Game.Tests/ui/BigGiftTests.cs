/*
 * Exercises the gift panel in its two forms, type 1 drawing from the super table and type 2 from
 * the UFO table. Most tests quiet the battle, edit the live gift tables so that one record must be
 * drawn, open the panel and read its fields and widgets. The edits have to come before opening,
 * because the gift is already drawn when Init returns. Taking a gift closes the panel and hands
 * the award to UI_Gain, which grants it on confirmation. The last two tests keep the battle
 * running and reach the panel by tapping objects on the field.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using Stackbreak.Game.Tests.Battle;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class BigGiftTests
{
    private const string Box = "UI_BigGift/m_Frame_Obj/";

    /// <summary>
    /// Stops the spawning of enemies before removing those on the field, so that none appear in
    /// between. Without a fight, gold and jewels change only through the gift, which lets tests
    /// compare exact balances.
    /// </summary>
    private static GameWorld Quiet()
    {
        var game = GameWorld.Settled();
        CreateEnemy.instance.OnCreateState_Stop();
        GameStart.RemoveEnemies();
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// The game's own table, not a copy: a test that writes to a record changes what the next
    /// opened panel draws from.
    /// </summary>
    private static FreeGiftData[] Super => UI_Config.freeGiftConfig.freeGifts_Super;

    // Every weight but one set to 0.
    private static void OnlyDraw(FreeGiftData[] table, int position)
    {
        // With position 2 the weights become 0, 0, 500, 0 and so on. The total is 500 and all of
        // it belongs to record 2, so the random draw has one possible result.
        for (int i = 0; i < table.Length; i++) table[i].odds = i == position ? 500 : 0;
    }

    /// <summary>
    /// Each call runs Init again and so makes a new draw.
    /// </summary>
    private static UI_BigGift Open(int uitype)
    {
        var gift = UIManager.OpenUI(UI_Config.UIID.UI_BigGift, UI_Config.UIID.UI_None)!.GetComponent<UI_BigGift>()!;
        gift.Init(uitype);
        return gift;
    }

    private static UI_BigGift OpenOnly(int position)
    {
        OnlyDraw(Super, position);
        return Open(1);
    }

    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    [Fact]
    public void The_weight_map_holds_the_running_total_of_each_position_in_table_order()
    {
        Quiet();
        UI_BigGift gift = Open(1);

        Assert.Equal([0, 1, 2, 3, 4, 5], gift.itemDic.Select(p => p.Key));
        // The weights behind these totals are 3000, 2500, 1500, 1200, 1000 and 800; 3000 + 2500 =
        // 5500, and so on up to 10000.
        Assert.Equal([3000, 5500, 7000, 8200, 9200, 10000], gift.itemDic.Select(p => p.Value));
        Assert.Equal(10000, gift.odds);
        // A position owns the numbers below its total, starting at the total before it. Position 1
        // covers 3000 to 5499, so 5500 already falls to position 2, and 10000 lies past the last
        // one and gives -1.
        Assert.Equal(2, gift.GetEquipDicKey(5500, gift.itemDic));
        Assert.Equal(-1, gift.GetEquipDicKey(10000, gift.itemDic));
    }

    [Theory]
    [InlineData(1, "freeGifts_Super", 4, "Big Gift")]
    [InlineData(2, "freeGifts_UFO", 3, "UFO Gift")]
    [InlineData(2, "freeGifts_UFO", 0, "UFO Gift")]
    public void A_table_whose_only_positive_weight_is_on_one_record_always_yields_it(int uitype, string table, int position, string title)
    {
        Quiet();
        FreeGiftData[] records = table == "freeGifts_UFO" ? UI_Config.freeGiftConfig.freeGifts_UFO : Super;
        OnlyDraw(records, position);
        // A single draw could hit the right record by luck, so the draw is repeated.
        for (int i = 0; i < 20; i++)
        {
            UI_BigGift gift = Open(uitype);
            Assert.Equal(position, gift.id);
            Assert.Equal(records[position].type, gift.type);
            Assert.Equal(title, WidgetText.Get(gift.m_Title_Obj));
        }
    }

    /// <summary>
    /// Draw type 0 is free, 1 takes an ad, 2 takes jewels and 3 takes either. A price of 0 removes
    /// the jewel button, so type 2 at 0 offers nothing, as does the unknown type 7. The return
    /// button has to stay in all of these cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false, false)]
    [InlineData(1, 0, false, true, false)]
    [InlineData(2, 25, false, false, true)]
    [InlineData(3, 25, false, true, true)]
    [InlineData(3, 0, false, true, false)]
    [InlineData(2, 0, false, false, false)]
    [InlineData(7, 25, false, false, false)]
    public void The_draw_type_decides_which_ways_to_take_the_gift_are_offered(int drawType, int price, bool free, bool ad, bool jewels)
    {
        Quiet();
        Super[0].drawType = drawType;
        Super[0].jewelPrice = price;
        UI_BigGift gift = OpenOnly(0);

        Assert.Equal(free, gift.m_Draw_Btn.ActiveSelf);
        Assert.Equal(ad, gift.m_FreeBuy_Btn.ActiveSelf);
        Assert.Equal(jewels, gift.m_JewelBuy_Btn.ActiveSelf);
        if (jewels) Assert.Equal("25", WidgetText.Get(gift.m_JewelBuy_Btn.Transform.GetChild(0).GameObject));
        Assert.True(gift.m_Return_Btn.ActiveSelf);
    }

    [Fact]
    public void Ad_and_jewels_side_by_side_and_a_lone_button_in_the_middle()
    {
        Quiet();
        UI_BigGift both = OpenOnly(2);
        float ad = both.m_FreeBuy_Btn.GetComponent<RectTransform>()!.AnchoredPosition.X;
        float jewels = both.m_JewelBuy_Btn.GetComponent<RectTransform>()!.AnchoredPosition.X;
        // Both positions were read into locals before the next opening, which may lay the buttons
        // out anew.
        Assert.True(ad < 0f && jewels > 0f);

        UI_BigGift alone = OpenOnly(1);
        Assert.Equal(0f, alone.m_FreeBuy_Btn.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// For types 3 and 7 the amount does not appear in the text: a num of 9 still reads 4 gift
    /// boxes. For 4, 5 and 6 the num is a duration, and the expected text gets its formatted time
    /// appended below.
    /// </summary>
    [Theory]
    [InlineData(0, "1500", "1.5K gold")]
    [InlineData(1, "40", "40 jewels")]
    [InlineData(3, "9", "4 gift boxes")]
    [InlineData(4, "600", "Speed up: ")]
    [InlineData(5, "90", "Auto merge: ")]
    [InlineData(6, "300", "Gold rush: ")]
    [InlineData(7, "0", "8 gift boxes")]
    public void Each_award_kind_shows_its_own_icon_and_its_amount_in_the_text(int type, string num, string text)
    {
        Quiet();
        Super[0].type = type;
        Super[0].num = num;
        Super[0].info = "gift_info_" + type;
        UI_BigGift gift = OpenOnly(0);

        Assert.True(gift.m_Item_Img_Obj.ActiveSelf);
        Assert.Same(Game.instance.m_Award_Sprites[type], gift.m_Item_Img_Obj.GetComponent<Image>()!.Sprite);
        string expected = type is 4 or 5 or 6 ? text + UI_Config.OnTimeText_1(int.Parse(num, CultureInfo.InvariantCulture)) : text;
        Assert.Equal(expected, WidgetText.Get(gift.m_Info_Obj));
    }

    [Fact]
    public void Gold_by_the_offline_rate_shows_the_pile_and_the_gold_at_todays_rate()
    {
        Quiet();
        // Set before opening, since the text is worked out from the offline rate at that moment.
        // Record 0 holds 60, so the panel shows 60 times the rate.
        UserData.SetRecentLevel(30);
        UI_BigGift gift = OpenOnly(0);

        Assert.Same(Game.instance.m_Award_Sprites[2], gift.m_Item_Img_Obj.GetComponent<Image>()!.Sprite);
        Assert.Equal(UI_Config.OnNumConversions(60 * UI_Config.GetOfflineGold(), 2) + " gold", WidgetText.Get(gift.m_Info_Obj));
    }

    [Fact]
    public void A_table_without_a_positive_weight_offers_no_gift_says_so_once_and_still_closes()
    {
        var game = Quiet();
        foreach (FreeGiftData record in UI_Config.freeGiftConfig.freeGifts_UFO) record.odds = 0;
        // A negative weight must count as no weight, neither drawn nor able to upset the total.
        UI_Config.freeGiftConfig.freeGifts_UFO[1].odds = -40;
        // Emptied so that the single matching line can only come from the opening that follows.
        Log.ClearRecent();

        UI_BigGift gift = Open(2);

        Assert.Single(Log.Lines, line => line.Contains("UFO table has no gift", StringComparison.Ordinal));
        Assert.Equal(-1, gift.id);
        Assert.False(gift.m_Item_Img_Obj.ActiveSelf);
        Assert.False(gift.m_FreeItem_Obj.ActiveSelf);
        Assert.False(gift.m_Draw_Btn.ActiveSelf || gift.m_FreeBuy_Btn.ActiveSelf || gift.m_JewelBuy_Btn.ActiveSelf);
        // Called directly because no button is left to tap; with an id of -1 it must not reach the
        // reward display.
        gift.OnBuy();
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));

        game.Tap(Box + "m_Return_Btn");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_BigGift));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void A_drawn_gift_whose_amount_is_not_a_number_is_not_offered()
    {
        Quiet();
        // The record keeps its weight and is still drawn; it is refused afterwards because its
        // amount cannot be read, which leaves the id at -1.
        Super[4].num = "ten minutes";
        Log.ClearRecent();

        UI_BigGift gift = OpenOnly(4);

        Assert.Single(Log.Lines, line => line.Contains("super gift 4", StringComparison.Ordinal));
        Assert.Equal(-1, gift.id);
        Assert.False(gift.m_FreeBuy_Btn.ActiveSelf);
    }

    [Fact]
    public void Taking_the_free_gift_closes_the_panel_and_the_reward_display_grants_it_on_confirmation()
    {
        var game = Quiet();
        OpenOnly(0);
        ulong gold = UserData.GetGold();

        game.Tap(Box + "m_Draw_Btn");
        // The second tap stands for a double press: the panel has already closed, and the gold
        // must be granted once only.
        game.Tap(Box + "m_Draw_Btn");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_BigGift));
        Assert.Equal(UI_Config.UIID.UI_Gain, game.Current);
        Assert.Equal(2, UI_Gain.instance.awardType);
        Assert.Equal("60", UI_Gain.instance.awardNum);
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal(gold + 60 * UI_Config.GetOfflineGold(), UserData.GetGold());
    }

    [Fact]
    public void The_ad_gift_waits_for_a_watched_ad_and_its_bonus_item_is_only_shown()
    {
        var game = Quiet();
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);
        UI_BigGift gift = OpenOnly(1);
        Assert.True(gift.m_FreeItem_Obj.ActiveSelf);
        Assert.Equal("+ 5", WidgetText.Get(gift.m_FreeItem_Num_Obj));
        Assert.Same(Game.instance.m_Award_Sprites[1], gift.m_FreeItem_Img_Obj.GetComponent<Image>()!.Sprite);

        game.Tap(Box + "m_FreeBuy_Btn");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_BigGift));
        // The failed attempt keeps the panel and the drawn gift, so the player can try again
        // without a new draw.
        Assert.Equal(1, gift.id);

        game.Ads.FailNextLoads(0);
        // Loading works again from here; the time lets the game ask for another ad.
        game.RunSeconds(70);
        game.WaitForAd();
        game.Tap(Box + "m_FreeBuy_Btn");
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "BigGift/giftType_2" });
        game.WatchAd();

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_BigGift));
        Assert.Equal("180", UI_Gain.instance.awardNum);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        // The panel advertised + 5 with the jewel icon, yet confirming adds no jewels: just the
        // main award is granted.
        Assert.Equal(0d, Jewels());
    }

    [Fact]
    public void The_jewel_price_is_paid_once_and_too_few_jewels_keep_the_same_gift()
    {
        var game = Quiet();
        UI_BigGift gift = OpenOnly(2);
        UserData.SetJewel(20);

        gift.OnClick_JewelBuy_Btn();
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_BigGift));
        Assert.Equal(2, gift.id);
        Assert.Equal(20d, Jewels());
        // A shortfall opens one of these two, depending on whether an ad is ready, so both are
        // closed.
        UIManager.CloseUIByID(UI_Config.UIID.UI_Prompt);
        UIManager.CloseUIByID(UI_Config.UIID.UI_PromptFreeBuy);

        UserData.SetJewel(50);
        gift.OnClick_JewelBuy_Btn();
        // A repeated press must not charge again: 50 - 30 leaves 20, and a single UseJewel event
        // is reported.
        gift.OnClick_JewelBuy_Btn();

        Assert.Equal(20d, Jewels());
        Assert.Single(game.Analytics.Product, e => e is { Name: "UseJewel", Text: "FreeBigGift_30" });
        Assert.Equal(UI_Config.UIID.UI_Gain, game.Current);
        Assert.Equal(1, UI_Gain.instance.awardType);
        Assert.Equal("40", UI_Gain.instance.awardNum);
    }

    [Fact]
    public void A_tap_on_the_ufo_opens_the_ufo_gift()
    {
        var game = GameWorld.Settled();
        Assert.True(game.Host.RunUntil(() => Game.instance.isAppearUFO, 60 * 60));
        game.RunSeconds(3);
        UFO_Anim ufo = GameTra.instance.m_Other_Tra.GameObject.GetComponentInChildren<UFO_Anim>()!;

        // Taps the screen point under the flying object instead of a widget path, so the hit test
        // on the field is covered too.
        game.Host.Tap(BattleDriver.ScreenOf(ufo.Transform.Position));

        Assert.Equal(UI_Config.UIID.UI_BigGift, game.Current);
        Assert.Equal(2, UI_BigGift.instance.UIType);
        Assert.Equal("UFO Gift", WidgetText.Get(UI_BigGift.instance.m_Title_Obj));
    }

    [Fact]
    public void Opening_the_big_field_box_opens_the_big_gift_when_no_rating_is_due()
    {
        var game = GameWorld.Settled();
        // Marks the rating as done; otherwise the box could lead to the rating request instead of
        // the gift.
        UserData.SetIsRate(1);
        Assert.True(game.Host.RunUntil(() => Game.instance.isAppearFreeGift, 60 * 100));
        // Cells without a box give null and do not match the pattern, so only a cell whose box has
        // type 1 is found.
        int cell = Game.instance.m_HasTurretItem_List.Find(c => c.boxObj?.GetComponent<GameBox_Anim>() is { type: 1 })!.itemId;

        game.Host.Tap(BattleDriver.CellPoint(cell));

        Assert.Equal(UI_Config.UIID.UI_BigGift, game.Current);
        Assert.Equal(1, UI_BigGift.instance.UIType);
        Assert.Equal("Big Gift", WidgetText.Get(UI_BigGift.instance.m_Title_Obj));
    }
}
