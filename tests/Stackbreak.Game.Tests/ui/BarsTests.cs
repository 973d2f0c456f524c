/*
 * Drives the top and bottom bars of a running game and checks them against the saved profile, the
 * open panels and the ad and sound devices. Each test starts from its own settled GameWorld, sets
 * balances through UserData, acts by a direct call or a tap on a widget path, then lets frames or
 * seconds pass before reading the widgets. That wait matters wherever a bar refreshes itself on a
 * later frame rather than inside the call. Ad tests choose between a ready ad and a fill rate of
 * 0, since the answer to a shortfall depends on it.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class BarsTests
{
    /// <summary>
    /// The profile hands out jewels as text; parsing with the invariant culture lets tests compare
    /// amounts as numbers whatever the machine's locale.
    /// </summary>
    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    [Fact]
    public void Two_gains_within_a_tenth_of_a_second_both_arrive_and_the_notice_shows_the_later()
    {
        var game = GameWorld.Settled();
        UserData.SetGold(1000);
        UI_Bottom.instance.AddGold(300, "Game");
        game.RunFrames(2);
        UI_Bottom.instance.AddGold(45, "Game");
        // Two frames after the first gain the notice is still hidden, so the second gain arrives
        // before anything has been shown. That is why the notice later reads +45 and not +300.
        Assert.False(UI_Bottom.instance.m_AddGold_Obj.ActiveSelf);
        game.RunSeconds(0.12);

        // 1000 + 300 + 45 = 1345: neither gain may replace the other. The comparison is a lower
        // bound because the level goes on and may bring in more gold.
        Assert.True(UserData.GetGold() >= 1345);
        Assert.True(UI_Bottom.instance.m_AddGold_Obj.ActiveSelf);
        Assert.Equal("+45", UI_Bottom.instance.m_AddGoldNum_Text.Content);
        // Long enough for the notice to hide itself again with no further call.
        game.RunSeconds(1.05);
        Assert.False(UI_Bottom.instance.m_AddGold_Obj.ActiveSelf);
    }

    [Fact]
    public void The_gold_counter_follows_the_profile_every_frame_counting_up_to_a_gain()
    {
        var game = GameWorld.Settled();
        UserData.SetGold(1234567);
        game.RunFrames(1);
        // The counter's target takes the new balance within one frame, while the text is checked
        // only after countUpTime has passed.
        Assert.Equal(1234567UL, UI_Bottom.instance.curHasGold);
        game.RunSeconds(UI_Bottom.instance.countUpTime);
        // The expected text is built from the balance as it stands now, not from 1234567, so gold
        // earned during the count does not break the check.
        Assert.Equal(UI_Config.OnNumConversions(UserData.GetGold(), 2), UI_Bottom.instance.m_GoldNum_Text.Content);
    }

    [Theory]
    [InlineData(true, UI_Config.UIID.UI_PromptFreeBuy)]
    [InlineData(false, UI_Config.UIID.UI_Prompt)]
    public void A_gold_shortfall_offers_free_gold_for_a_ready_ad_or_else_says_so(bool adReady, UI_Config.UIID opened)
    {
        // The with expression makes a changed copy, so QuickAds itself keeps its fill rate for
        // other tests. With a rate of 0 there is no ad to wait for, and the other branch just runs
        // for a second.
        var game = GameWorld.Settled(adReady ? GameWorld.QuickAds : GameWorld.QuickAds with { FillRate = 0 });
        if (adReady) game.WaitForAd();
        else game.RunSeconds(1);
        UserData.SetGold(0);

        Assert.False(UI_Bottom.instance.SubGold(1));

        Assert.True(GameWorld.IsOpen(opened));
        Assert.Equal(0ul, UserData.GetGold());
        // Type 0 is the gold offer of this panel; the jewel shortfall below opens the same panel
        // with type 1.
        if (adReady) Assert.Equal(0, GameWorld.Panel<UI_PromptFreeBuy>(opened).type);
        else Assert.Equal(UI_Config.GetTxt("txt_prompt_info_1"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    // In the festival mode the notice speaks of festival gold; a beginner is told nothing.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_gold_shortfall_in_the_festival_or_of_a_beginner_has_its_own_answer(bool newbie, bool festival)
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        if (festival) Game.instance.OnGameMode(StaticData.festivalID);
        game.RunSeconds(1);
        UserData.SetGold(0);
        // Both balances are emptied so that SubGold(1) falls short whichever of them the current
        // mode spends.
        UserData.SetGold_2(0);
        Game.instance.isNewbie = newbie;

        Assert.False(UI_Bottom.instance.SubGold(1));

        Assert.Equal(!newbie, GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        if (festival) Assert.Equal(UI_Config.GetTxt("txt_prompt_info_5"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        // The beginner's silence is checked for jewels as well, since SubJewel belongs to the
        // other bar and reports its shortfall separately.
        if (newbie)
        {
            UserData.SetJewel(0);
            Assert.False(UI_Top.instance.SubJewel(1));
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        }
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));
    }

    [Theory]
    [InlineData(true, UI_Config.UIID.UI_PromptFreeBuy)]
    [InlineData(false, UI_Config.UIID.UI_Prompt)]
    public void A_jewel_shortfall_offers_free_jewels_for_a_ready_ad_or_else_says_so(bool adReady, UI_Config.UIID opened)
    {
        var game = GameWorld.Settled(adReady ? GameWorld.QuickAds : GameWorld.QuickAds with { FillRate = 0 });
        if (adReady) game.WaitForAd();
        else game.RunSeconds(1);

        // No balance is set first, so this relies on a settled world holding fewer than 20 jewels.
        Assert.False(UI_Top.instance.SubJewel(20));

        Assert.True(GameWorld.IsOpen(opened));
        if (adReady) Assert.Equal(1, GameWorld.Panel<UI_PromptFreeBuy>(opened).type);
        else Assert.Equal(UI_Config.GetTxt("txt_prompt_info_2"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void A_jewel_purchase_spends_and_rewrites_the_counter()
    {
        var game = GameWorld.Settled();
        UserData.SetJewel(50);
        Assert.True(UI_Top.instance.SubJewel(20));
        Assert.Equal(30d, Jewels());
        // Read without running a frame: SubJewel rewrites the text itself. AddJewel goes only
        // through the profile, so the 35 below needs one frame to reach the bar.
        Assert.Equal("30", UI_Top.instance.m_Jewel_Num_Text.Content);
        UserData.AddJewel(5);
        game.RunFrames(1);
        Assert.Equal("35", UI_Top.instance.m_Jewel_Num_Text.Content);
    }

    /// <summary>
    /// The cells hold level - 1 to level + 2. At level 7 they read 6, 7, 8 and 9; at level 1 the
    /// first would read 0, a level that does not exist, so that cell is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, false, "0", "1", "2", "3")]
    [InlineData(7, true, "6", "7", "8", "9")]
    public void The_level_strip_shows_the_level_and_its_neighbours(int level, bool previousShown, string a, string b, string c, string d)
    {
        GameWorld.Settled();
        UserData.SetRecentLevel(level);
        UI_Top.instance.OnCurLevelInit();
        Transform list = UI_Top.instance.m_CurLevel_List.Transform;
        Assert.Equal(previousShown, list.GetChild(0).GameObject.ActiveSelf);
        Assert.True(list.GetChild(1).GameObject.ActiveSelf);
        Assert.True(list.GetChild(2).GameObject.ActiveSelf);
        Assert.False(list.GetChild(3).GameObject.ActiveSelf);
        string[] expected = [a, b, c, d];
        // Hidden cells are compared too, so their text has to be written even when they are not
        // shown.
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], WidgetText.Get(list.GetChild(i).GetChild(0).GetChild(1).GameObject));
    }

    [Fact]
    public void The_level_strip_shows_only_while_the_main_screen_is_current()
    {
        var game = GameWorld.Settled();
        // An open dialog takes the place of the main screen as the current one, and the strip
        // reacts on the next frame.
        UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None);
        game.RunFrames(1);
        Assert.False(UI_Top.instance.m_CurLevel_Obj.ActiveSelf);
        UIManager.CloseUIByID(UI_Config.UIID.UI_AddTime);
        game.RunFrames(1);
        Assert.True(UI_Top.instance.m_CurLevel_Obj.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_mutes_and_unmutes_the_game()
    {
        var game = GameWorld.Settled();
        game.Tap("UI_Top/m_Sound_Btn_Obj");
        Assert.False(UserData.IsOpenSound());
        // Both ends are checked: the saved setting and the volume that actually reaches the
        // device.
        Assert.Equal(0f, game.Host.Device.ListenerVolume);
        game.Tap("UI_Top/m_Sound_Btn_Obj");
        Assert.True(UserData.IsOpenSound());
        Assert.Equal(1f, game.Host.Device.ListenerVolume);
    }

    [Fact]
    public void The_free_jewel_button_glows_for_a_ready_ad_pays_through_the_reward_display_and_then_cools_down()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        game.RunSeconds(5.1);
        Assert.True(UI_Top.instance.m_AddJewel_Effect_Img_Obj.ActiveSelf);

        game.Tap("UI_Top/m_AddJewel_Btn_Obj");
        game.WatchAd();
        // The ad does not pay directly. It opens the reward display with award type 1 and 25
        // jewels, and the balance is read only after the confirmation; a total of exactly 25 also
        // relies on starting with none.
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(1, UI_Gain.instance.awardType);
        Assert.Equal("25", UI_Gain.instance.awardNum);
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal(25d, Jewels());

        // While isDraw is set, the countdown text stands in for the ad icon, and a tap brings up a
        // notice instead of starting an ad.
        Assert.True(UI_Top.instance.isDraw);
        Assert.False(UI_Top.instance.m_AddJewel_ADs_Img_Obj.ActiveSelf);
        Assert.True(UI_Top.instance.m_AddJewel_CoolTime_Text.GameObject.ActiveSelf);
        game.Tap("UI_Top/m_AddJewel_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_4"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        Assert.False(game.Ads.IsShowing);

        // Part of the cool-down has already run, so waiting its full length again is sure to pass
        // its end.
        game.RunSeconds(StaticData.mainAddJewelCoolTime);
        Assert.False(UI_Top.instance.isDraw);
        Assert.True(UI_Top.instance.m_AddJewel_ADs_Img_Obj.ActiveSelf);
        Assert.False(UI_Top.instance.m_AddJewel_CoolTime_Text.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_jewel_button_without_an_ad_says_no_video_is_available()
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        game.RunSeconds(1);
        game.Tap("UI_Top/m_AddJewel_Btn_Obj");
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_3"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void The_buy_button_spends_the_offer_and_puts_a_turret_on_the_grid()
    {
        var game = GameWorld.Settled();
        int occupied = Game.instance.m_HasTurretItem_List.Count;
        // Read before the tap, because the offer may have a new price afterwards; the last
        // assertion compares the label with that later price.
        ulong price = Game.instance.buyPrice;
        ulong gold = UserData.GetGold();

        game.Tap("UI_Bottom/m_BuyTurret_Btn_Obj");
        game.RunSeconds(0.5);

        // Leaves room for up to 1000 gold coming in during the half second. With 5000 gold and a
        // price of 1200, at most 4800 may remain.
        Assert.True(UserData.GetGold() + price <= gold + 1000);
        Assert.Equal(occupied + 1, Game.instance.m_HasTurretItem_List.Count);
        Assert.Equal(UI_Config.OnNumConversions(Game.instance.buyPrice, 2), UI_Bottom.instance.m_BuyPrice_Text.Content);
    }

    [Fact]
    public void Pressing_a_tab_while_another_is_open_moves_the_highlight_and_hides_its_red_dot()
    {
        var game = GameWorld.Settled();
        UI_Bottom bottom = UI_Bottom.instance;
        // The dot is switched on first; otherwise finding it hidden at the end would prove
        // nothing.
        bottom.OnShowRedDot_Upgrade_True();
        game.Tap("UI_Bottom/m_Shop_Btn_Obj");
        Assert.Equal(UI_Bottom.OpenType.Shop, bottom.openType);
        Assert.True(bottom.m_Shop_Info_Obj.Transform.GetChild(0).GameObject.ActiveSelf);

        // Shop is deliberately left open, so this press has to undo its highlight as well as set
        // the new one.
        game.Tap("UI_Bottom/m_Upgrade_Btn_Obj");

        Assert.Equal(UI_Bottom.OpenType.Upgrade, bottom.openType);
        Assert.True(bottom.m_Upgrade_Info_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(bottom.m_Shop_Info_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(bottom.m_Upgrade_Btn_Obj.Transform.GetChild(0).GameObject.ActiveSelf);

        // Closing leads back to no tab at all: the highlight goes, and the buy button takes over
        // again from the close button.
        bottom.OnClick_CloseUI_Btn();
        Assert.Equal(UI_Bottom.OpenType.None, bottom.openType);
        Assert.False(bottom.m_Upgrade_Info_Obj.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(bottom.m_BuyTurret_Btn_Obj.ActiveSelf);
        Assert.False(bottom.m_CloseUI_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void The_festival_mode_shows_its_own_tabs_and_gold()
    {
        var game = GameWorld.Settled();
        UserData.SetGold_2(777);
        Game.instance.OnGameMode(StaticData.festivalID);
        game.RunFrames(1);
        UI_Bottom bottom = UI_Bottom.instance;
        Assert.False(bottom.m_Upgrade_Btn_Obj.ActiveSelf);
        Assert.True(bottom.m_FestivalTask_Btn_Obj.ActiveSelf);
        Assert.True(bottom.m_CloseFestival_Btn_Obj.ActiveSelf);
        // The same text widget serves both modes; here it must show the second balance, set to 777
        // above.
        Assert.Equal("777", bottom.m_GoldNum_Text.Content);

        game.Tap("UI_Bottom/m_CloseFestival_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SwitchMode));
        // The mode changes behind the switching screen, not on the tap itself, so it is read only
        // after this wait.
        game.RunSeconds(0.6);
        Assert.Equal(1, Game.instance.mode);
        Assert.True(bottom.m_Upgrade_Btn_Obj.ActiveSelf);
        Assert.False(bottom.m_CloseFestival_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Every_coin_of_the_bottom_bar_is_the_festival_candy_while_the_festival_is_played()
    {
        var game = GameWorld.Settled();
        UI_Bottom bottom = UI_Bottom.instance;
        Image[] coins = [bottom.m_Gold_Img, bottom.m_AddGold_Img, bottom.m_Price_Img];

        Game.instance.OnGameMode(StaticData.festivalID);
        game.RunFrames(1);
        Assert.All(coins, coin => Assert.Same(Game.instance.m_Award_Sprites_2[0], coin.Sprite));
        // Guards the check above: if both tables held the same sprite, the coins would pass
        // without ever changing.
        Assert.NotSame(Game.instance.m_Award_Sprites[0], Game.instance.m_Award_Sprites_2[0]);

        Game.instance.OnGameMode(1);
        game.RunFrames(1);
        Assert.All(coins, coin => Assert.Same(Game.instance.m_Award_Sprites[0], coin.Sprite));
    }
}
