/*
 * Checks the panel that sells more time for the four boosts, for 20 jewels or for a watched ad.
 * Open shows the panel and then calls Init with the boost's number, 0 to 3, which decides its
 * texts, its icon and what a purchase extends. After a purchase the tests run 0.75 seconds before
 * reading the boost's remaining time from UserData, as the time is not expected there at once.
 */
using System.Globalization;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AddTimeTests
{
    private static UI_AddTime Open(int type)
    {
        var panel = UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None)!.GetComponent<UI_AddTime>()!;
        panel.Init(type);
        return panel;
    }

    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    /// <summary>
    /// The icon is an index into Game's award sprites and does not simply follow the boost's
    /// number: 0 to 2 map to 4 to 6, but 3 maps to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "Speed Up")]
    [InlineData(1, 5, "Auto Merge")]
    [InlineData(2, 6, "Gold Rush")]
    [InlineData(3, 8, "Double Damage")]
    public void Each_boost_shows_its_title_icon_and_price(int type, int icon, string title)
    {
        GameWorld.Settled();
        UI_AddTime panel = Open(type);
        Assert.Equal(title, panel.m_Title_Text.Content);
        Assert.Equal(UI_Config.GetTxt("lab_addtime_info_" + type), panel.m_Award_Info_Text.Content);
        Assert.Same(Game.instance.m_Award_Sprites[icon], panel.m_Award_Img.Sprite);
        Assert.Equal("20", WidgetText.Get(panel.m_JewelAddTime_Btn_Obj.Transform.GetChild(0).GameObject));
        Assert.False(panel.m_Time_Obj.ActiveSelf);
    }

    [Fact]
    public void Buying_speed_up_near_its_cap_spends_the_jewels_and_fills_only_to_the_cap()
    {
        var game = GameWorld.Settled();
        UserData.SetJewel(50);
        // Only 100 seconds are free below the cap of 3600. The full 20 jewels are still taken, 50
        // down to 30, and the range allows for the second that may run off meanwhile.
        UserData.SetSteedUpTime(3500f);
        Open(0);
        game.Tap("UI_AddTime/m_Frame_Obj/m_JewelAddTime_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        Assert.Equal(30d, Jewels());
        game.RunSeconds(0.75);
        Assert.InRange(UserData.GetSteedUpTime(), 3599f, 3600f);
    }

    [Fact]
    public void Double_gold_bought_twice_from_nothing_runs_four_minutes()
    {
        var game = GameWorld.Settled();
        // Exactly two purchases at 20 each; they add up to 240 seconds, so one purchase is worth
        // 120 and the second extends the first.
        UserData.SetJewel(40);
        Open(2);
        game.Tap("UI_AddTime/m_Frame_Obj/m_JewelAddTime_Btn_Obj");
        Open(2);
        game.Tap("UI_AddTime/m_Frame_Obj/m_JewelAddTime_Btn_Obj");
        game.RunSeconds(0.75);
        Assert.InRange(UserData.GetDoubleGoldTime(), 239f, 240f);
        Assert.Equal(0d, Jewels());
    }

    [Fact]
    public void Without_enough_jewels_nothing_is_added_and_the_panel_stays()
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        // One jewel short of the price, the closest case that must be refused.
        UserData.SetJewel(19);
        Open(1);
        game.Tap("UI_AddTime/m_Frame_Obj/m_JewelAddTime_Btn_Obj");
        game.RunSeconds(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        Assert.Equal(0f, UserData.GetAutomaticMode());
        Assert.Equal(19d, Jewels());
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_2"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void Double_damage_for_an_ad_flies_to_its_button_and_is_granted_as_its_own_kind()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        Open(3);
        game.Tap("UI_AddTime/m_Frame_Obj/m_FreeAddTime_Btn_Obj");
        Assert.True(game.Ads.IsShowing);
        game.WatchAd();
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        game.RunSeconds(0.75);
        // An ad grants 300 seconds, and up to two may have run off by now.
        Assert.InRange(UserData.GetDoubleHarmTime(), 298f, 300f);
        Assert.Equal(StaticData.doubleHarmVar, Game.instance.doubleHarmVar);
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "AddTime_3" });
    }

    [Fact]
    public void The_video_button_without_a_ready_ad_does_nothing()
    {
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        // The second gives an ad time to load; with a fill rate of 0 none does, so the tap finds
        // nothing to show.
        game.RunSeconds(1);
        Open(0);
        game.Tap("UI_AddTime/m_Frame_Obj/m_FreeAddTime_Btn_Obj");
        game.RunSeconds(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        Assert.False(Game.instance.isLookingAD);
        Assert.Equal(0f, UserData.GetSteedUpTime());
    }
}
