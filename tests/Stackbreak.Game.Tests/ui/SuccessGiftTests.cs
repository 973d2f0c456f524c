/*
 * Checks the gift panel that a box on the field opens after a won level: what it offers, what each
 * way of taking it costs and pays, and that leaving it brings the next level exactly once.
 * AfterAWin builds the situation, forcing the drawn gift through the odds of the win table, and
 * returns with the panel open. The tests then use the panel's buttons or call its handlers
 * directly, often twice, to show that a repeated call has no further effect.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class SuccessGiftTests
{
    private const string Box = "UI_SuccessGift/m_Frame_Obj/";

    /// <summary>
    /// This is the configuration's own array, not a selection from it, so odds written through it
    /// change what the panel draws.
    /// </summary>
    private static FreeGiftData[] Win => UI_Config.freeGiftConfig.freeGifts_Win;

    /// <summary>A level just won with its success box on the field, the win table set to draw only <paramref name="position"/>.</summary>
    private static GameWorld AfterAWin(int position)
    {
        var game = GameWorld.Settled();
        // The level under way, its banner gone, so that no start of its own is still to come.
        Assert.True(game.Host.RunUntil(() => Game.instance.isPlay && !UI_Main.instance.m_LevelPrompt_Obj.ActiveSelf, 120), "the level never started");
        CreateEnemy.instance.OnCreateState_Stop();
        GameStart.RemoveEnemies();
        // Play is switched off by hand in place of a real win; the tests later read isPlay to see
        // whether the next level has begun.
        Game.instance.isPlay = false;
        // The chosen position gets all the weight and the rest none. A position of -1 matches no
        // entry and leaves the table without any weight. OnStart follows, so the panel starts from
        // the changed odds.
        for (int i = 0; i < Win.Length; i++) Win[i].odds = i == position ? 100 : 0;
        UI_SuccessGift.instance.OnStart();
        UserData.SetRecentLevel(2);
        GameObject box = Game.instance.m_SuccessGift_Prefab.Instantiate(GameTra.instance.m_Other_Tra);
        box.GetComponent<GameBox_Anim_2>()!.Init(new System.Numerics.Vector3(0.5f, 0f, 5f));
        game.RunSeconds(0.5);
        box.GetComponent<GameBox_Anim_2>()!.OnClick_OpenGift_Btn();
        Assert.Equal(UI_Config.UIID.UI_SuccessGift, game.Current);
        return game;
    }

    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    // Level starts from the moment <paramref name="act"/> runs, over the next few seconds: each one shows the level banner anew.
    private static int LevelStarts(GameWorld game, Action act, double seconds)
    {
        // Counts changes of the banner from hidden to shown. The state is compared once right
        // after act, since a level may start inside it, and then after every frame. A run of
        // hidden, shown, shown, hidden, shown gives 2, and a banner already up beforehand is not
        // counted.
        GameObject banner = UI_Main.instance.m_LevelPrompt_Obj;
        bool shown = banner.ActiveSelf;
        act();
        int starts = banner.ActiveSelf && !shown ? 1 : 0;
        shown = banner.ActiveSelf;
        for (int frame = 0; frame < seconds / game.Host.FrameTime; frame++)
        {
            game.RunFrames(1);
            if (banner.ActiveSelf && !shown) starts++;
            shown = banner.ActiveSelf;
        }
        return starts;
    }

    /// <summary>
    /// These names are matched by the switch in the test below. A name without a case of its own
    /// ends in the default branch, which closes the panel from outside.
    /// </summary>
    public static TheoryData<string> WaysOut() => ["take", "ad", "jewels", "return", "store pack", "closed by another panel"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_by_any_way_starts_the_next_level_exactly_once(string way)
    {
        // The gift is picked so that the button under test is on offer: position 1 for the ad, 4
        // for jewels, and 0 for the rest.
        int drawn = way switch { "ad" => 1, "jewels" => 4, _ => 0 };
        var game = AfterAWin(drawn);
        game.WaitForAd();
        UserData.SetJewel(100);
        // While the panel stays open no level may start by itself; a start here would also spoil
        // the count that follows.
        Assert.Equal(0, LevelStarts(game, () => { }, 2.5));
        Assert.False(Game.instance.isPlay);

        int starts = LevelStarts(game, () =>
        {
            switch (way)
            {
                case "take": game.Tap(Box + "m_Take_Obj/m_Draw_Btn"); break;
                case "ad":
                    game.Tap(Box + "m_Take_Obj/m_FreeBuy_Btn");
                    game.WatchAd();
                    break;
                case "jewels": game.Tap(Box + "m_Take_Obj/m_JewelBuy_Btn"); break;
                case "return": game.Tap(Box + "m_Return_Btn"); break;
                case "store pack":
                    game.Tap(Box + "m_BuyItem_List/m_BuyItem_0/m_Buy_Btn_Obj");
                    game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");
                    break;
                default: UIManager.CloseUIByID(UI_Config.UIID.UI_SuccessGift); break;
            }
            // Whatever comes late (a second take, a repeated close) starts nothing more.
            UI_SuccessGift.instance.OnBuy();
            UI_SuccessGift.instance.OnClick_Return_Btn();
        }, 4);

        Assert.Equal(1, starts);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SuccessGift));
        Assert.True(Game.instance.isPlay);
        // AfterAWin set the recent level to 2, so the one start must lead to level 2.
        Assert.Equal(2, Game.instance.level);
    }

    [Fact]
    public void The_free_gift_is_granted_at_once_with_its_flight_and_only_once()
    {
        var game = AfterAWin(0);
        ulong gold = UserData.GetGold();

        // The second call must pay nothing: the gold grows by 45 seconds of the offline rate, not
        // 90.
        UI_SuccessGift.instance.OnClick_Draw_Btn();
        UI_SuccessGift.instance.OnClick_Draw_Btn();
        game.RunSeconds(1);

        Assert.Equal(gold + 45 * UI_Config.GetOfflineGold(), UserData.GetGold());
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void Jewels_are_spent_once_and_reported_and_too_few_keep_the_same_gift()
    {
        // Gift 4 can be taken for an ad or for 25 jewels. With 24 the purchase is refused and the
        // panel keeps the same gift. With 60, two quick calls must charge once, leaving 35 and not
        // 10.
        var game = AfterAWin(4);
        UI_SuccessGift gift = UI_SuccessGift.instance;
        Assert.True(gift.m_FreeBuy_Btn.ActiveSelf && gift.m_JewelBuy_Btn.ActiveSelf);
        Assert.Equal("4 gift boxes", WidgetText.Get(gift.m_Info_Obj));
        UserData.SetJewel(24);

        gift.OnClick_JewelBuy_Btn();
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SuccessGift));
        Assert.Equal(4, gift.id);
        // Both possible prompts are closed, whichever one the refusal opened.
        UIManager.CloseUIByID(UI_Config.UIID.UI_Prompt);
        UIManager.CloseUIByID(UI_Config.UIID.UI_PromptFreeBuy);

        UserData.SetJewel(60);
        gift.OnClick_JewelBuy_Btn();
        gift.OnClick_JewelBuy_Btn();
        game.RunSeconds(1);

        Assert.Equal(35d, Jewels());
        Assert.Single(game.Analytics.Product, e => e is { Name: "UseJewel", Text: "FreeBigGift_25" });
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SuccessGift));
    }

    [Fact]
    public void The_ad_is_requested_under_the_big_gift_name_of_the_award_kind()
    {
        // Gift 2 pays 20 jewels. The number at the end of the ad's name is the kind of award, 1
        // for jewels here, and not the position of the gift in the table.
        var game = AfterAWin(2);
        game.WaitForAd();

        game.Tap(Box + "m_Take_Obj/m_FreeBuy_Btn");
        game.WatchAd();
        game.RunSeconds(1);

        Assert.Contains(game.Analytics.Product, e => e is { Name: "Advert_Reward", Text: "BigGift/giftType_1" });
        Assert.Equal(20d, Jewels());
    }

    [Fact]
    public void A_store_pack_shows_its_award_and_price_reports_the_click_and_grants_only_when_bought()
    {
        // The store pack stands beside the drawn gift. Its click is reported as soon as the button
        // is tapped, even though the sheet is then cancelled; the 150 jewels and the closing of
        // the panel wait for the purchase.
        var game = AfterAWin(0);
        var pack = game.Find(Box + "m_BuyItem_List/m_BuyItem_0").GetComponent<UI_SuccessGift_BuyItem>()!;
        Assert.Equal("+ 150", WidgetText.Get(pack.m_Info_Text_Obj));
        Assert.Same(Game.instance.m_Award_Sprites[1], pack.m_Item_Img_Obj.GetComponent<Image>()!.Sprite);
        Assert.Equal("$1.99", pack.m_Price_Text.Content);

        game.Tap(Box + "m_BuyItem_List/m_BuyItem_0/m_Buy_Btn_Obj");
        Assert.Contains(game.Analytics.Product, e => e is { Name: "SuccessGift", Parameter: "ClickBuy", Text: "Gift_0" });
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Cancel_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal(0d, Jewels());
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SuccessGift));

        game.Tap(Box + "m_BuyItem_List/m_BuyItem_0/m_Buy_Btn_Obj");
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal(150d, Jewels());
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SuccessGift));
    }

    [Fact]
    public void A_win_table_without_a_positive_weight_offers_only_the_way_back_and_the_next_level_still_comes()
    {
        // With all odds at zero nothing is drawn: the id is -1 and the three take buttons are
        // hidden. The return button must still lead to the next level, or the player would be
        // stuck.
        var game = AfterAWin(-1);
        UI_SuccessGift gift = UI_SuccessGift.instance;
        Assert.Equal(-1, gift.id);
        Assert.False(gift.m_Item_Img_Obj.ActiveSelf);
        Assert.False(gift.m_Draw_Btn.ActiveSelf || gift.m_FreeBuy_Btn.ActiveSelf || gift.m_JewelBuy_Btn.ActiveSelf);

        game.Tap(Box + "m_Return_Btn");

        Assert.True(game.Host.RunUntil(() => Game.instance.isPlay, 90));
    }
}
