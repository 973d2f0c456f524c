/*
 * Checks the prompt that offers gold or jewels for watching an ad. Open shows it directly for a
 * given type, while the festival test reaches it through a purchase the player cannot afford. The
 * prompt picks a shop row and reveals its parts over time, and a watched ad then credits buyNum
 * after a flight of icons. Tests that need an ad wait for one to load before they tap.
 */
using System.Globalization;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class FreeBuyTests
{
    /// <summary>
    /// Init has to follow the opening, as it picks the row and the amount for the type: 0 draws on
    /// the free gold rows and 1 on the free jewel rows.
    /// </summary>
    private static UI_PromptFreeBuy Open(int type)
    {
        var panel = UIManager.OpenUI(UI_Config.UIID.UI_PromptFreeBuy, UI_Config.UIID.UI_None)!.GetComponent<UI_PromptFreeBuy>()!;
        panel.Init(type);
        return panel;
    }

    [Fact]
    public void The_offer_is_revealed_step_by_step_from_the_last_unused_row()
    {
        var game = GameWorld.Settled();
        UI_PromptFreeBuy panel = Open(0);
        Assert.False(panel.m_Retrun_Btn_Obj.ActiveSelf);
        Assert.True(panel.m_Panel_Obj.ActiveSelf);
        Assert.False(panel.m_Dialogue_Obj.ActiveSelf);
        // Only the bare panel shows at first. By 0.42 s the dialogue, the item and the way out
        // have all appeared.
        game.RunSeconds(0.42);
        Assert.True(panel.m_Dialogue_Obj.ActiveSelf);
        Assert.True(panel.m_Item_Obj.ActiveSelf);
        Assert.True(panel.m_Retrun_Btn_Obj.ActiveSelf);

        ShopData last = UI_Config.shopConfig.freegold[^1];
        Assert.Equal(last.id, panel.id);
        Assert.True(panel.isFree);
        // A gold row holds a multiplier, not a sum: the amount is the offline gold rate times its
        // first item number.
        ulong amount = UI_Config.GetOfflineGold() * ulong.Parse(last.itemNums[0], CultureInfo.InvariantCulture);
        Assert.Equal(amount, panel.buyNum);
        Assert.Equal("+ " + UI_Config.OnNumConversions(amount, 2), panel.m_Num_Text.Content);
        Assert.Equal(UI_Config.GetTxt("txt_prompt_freebuy_info_0"), panel.m_Dialogue_Info_Text.Content);
    }

    [Fact]
    public void With_every_row_used_today_the_first_row_is_offered()
    {
        GameWorld.Settled();
        // Marks each jewel row as used, so the search for an unused one finds nothing and falls
        // back to index 0, with isFree false and another text.
        foreach (ShopData row in UI_Config.shopConfig.freejewel) UserData.SetShop_FreeBuy_Jewel(row.id, 1);
        UI_PromptFreeBuy panel = Open(1);
        Assert.Equal(UI_Config.shopConfig.freejewel[0].id, panel.id);
        Assert.False(panel.isFree);
        Assert.Equal(UI_Config.GetTxt("txt_prompt_freebuy_info_1"), panel.m_Dialogue_Info_Text.Content);
    }

    [Fact]
    public void A_watched_ad_flies_the_jewels_in_credits_them_and_closes()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        UI_PromptFreeBuy panel = Open(1);
        game.RunSeconds(0.5);
        game.Tap("UI_PromptFreeBuy/m_Panel_Obj/m_Btn_List_Obj/m_FreeDraw_Btn_Obj");
        game.WatchAd();
        game.RunSeconds(0.2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));
        // A settled player starts with 0 jewels, so the whole balance is the credited amount.
        Assert.Equal((double)panel.buyNum, double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture));
        // The getter reads false once the row has been used, so the next prompt would pass over
        // it.
        Assert.False(UserData.GetShop_FreeBuy_Jewel(panel.id));
    }

    [Fact]
    public void A_watched_ad_is_credited_once_even_when_the_prompt_is_closed_while_the_icons_fly()
    {
        var game = GameWorld.Settled();
        game.WaitForAd();
        UI_PromptFreeBuy panel = Open(1);
        game.RunSeconds(0.5);
        game.Tap("UI_PromptFreeBuy/m_Panel_Obj/m_Btn_List_Obj/m_FreeDraw_Btn_Obj");
        game.WatchAd();
        // The way out is hidden while the icons fly, so the test closes the prompt from outside.
        // The reward must be neither lost nor paid twice.
        Assert.False(panel.m_Retrun_Btn_Obj.ActiveSelf);

        UIManager.CloseUI(panel.GameObject);
        game.RunSeconds(1);
        Assert.Equal((double)panel.buyNum, double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_festival_gold_shortfall_offers_and_credits_festival_gold()
    {
        var game = GameWorld.Settled();
        Game.instance.OnGameMode(StaticData.festivalID);
        game.WaitForAd();
        UserData.SetGold_2(0);
        ulong normalGold = UserData.GetGold();
        // With no festival gold, the failed payment of 5 is what opens the prompt.
        Assert.False(UI_Bottom.instance.SubGold(5));
        UI_PromptFreeBuy panel = GameWorld.Panel<UI_PromptFreeBuy>(UI_Config.UIID.UI_PromptFreeBuy);
        Assert.Equal(UI_Config.GetTxt("txt_prompt_freebuy_info_5"), panel.m_Dialogue_Info_Text.Content);
        Assert.Same(Game.instance.m_Award_Sprites_2[0], panel.m_AwardImg_Obj.Sprite);

        game.RunSeconds(0.5);
        game.Tap("UI_PromptFreeBuy/m_Panel_Obj/m_Btn_List_Obj/m_FreeDraw_Btn_Obj");
        game.WatchAd();
        game.RunSeconds(0.2);
        // These are bounds, not exact values, because gold can also come in from play while the
        // test runs. The margin of 1000 allows for that in the normal balance.
        Assert.True(UserData.GetGold_2() >= panel.buyNum);
        Assert.True(UserData.GetGold() <= normalGold + 1000);
    }

    [Fact]
    public void The_free_button_without_a_ready_ad_leaves_the_prompt_open()
    {
        // A fill rate of 0 means no ad ever becomes ready, so the tap has nothing to show and must
        // not close the prompt or grant anything.
        var game = GameWorld.Settled(GameWorld.QuickAds with { FillRate = 0 });
        Open(0);
        game.RunSeconds(0.5);
        game.Tap("UI_PromptFreeBuy/m_Panel_Obj/m_Btn_List_Obj/m_FreeDraw_Btn_Obj");
        game.RunSeconds(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));
        game.Tap("UI_PromptFreeBuy/m_Panel_Obj/m_Retrun_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));
    }
}
