/*
 * Checks the seven-day sign-in panel: which day it highlights, what a claim stores and how a new
 * week begins. Tests start a world with GameWorld.Started and run 0.6 seconds, by which time the
 * panel, or the offline earnings that come before it, has opened by itself. The sign index counts
 * claims, and IsSign tells whether today's claim is done. In a day's cell m_Today_Img_Obj marks
 * the day on offer and m_Prompt_Obj a day already claimed.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class SignInTests
{
    /// <summary>
    /// Positions start at 0 while the days shown and GetSignInData start at 1, so Day(0) is "Day
    /// 1".
    /// </summary>
    private static UI_SignIn_Item Day(int position) =>
        UI_SignIn.instance.m_SignIn_List_Obj.Transform.GetChild(position).GameObject.GetComponent<UI_SignIn_Item>()!;

    [Fact]
    public void A_new_profile_shows_day_one_highlighted_and_claiming_pays_it_and_closes()
    {
        var game = GameWorld.Started();
        game.RunSeconds(0.6);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        for (int i = 0; i < 7; i++)
        {
            Assert.Equal(i == 0, Day(i).m_Today_Img_Obj.ActiveSelf);
            Assert.False(Day(i).m_Prompt_Obj.ActiveSelf);
            Assert.Equal("Day " + (i + 1), WidgetText.Get(Day(i).m_Daily_Text));
        }
        SignInData first = UI_Config.GetSignInData(1)!;
        Assert.Equal(first.itemType[0], Day(0).awardType);

        game.Tap("UI_SignIn/m_Frame_Obj/m_SignIn_Btn_Obj");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.Equal(1, UserData.GetSignIndex());
        Assert.True(UserData.IsSign());
        Assert.Equal(3, UI_Main.instance.order);
    }

    [Fact]
    public void Reopening_on_the_same_day_shows_the_claim_done_and_claims_nothing_more()
    {
        var game = GameWorld.Started();
        game.RunSeconds(0.6);
        game.Tap("UI_SignIn/m_Frame_Obj/m_SignIn_Btn_Obj");
        game.Tap("UI_Top/m_SignIn_Btn_Obj");

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.True(UI_SignIn.instance.m_SignedIn_Text_Obj.ActiveSelf);
        Assert.False(UI_SignIn.instance.m_SignIn_Btn_Obj.ActiveSelf);
        Assert.True(Day(0).m_Prompt_Obj.ActiveSelf);
        // With today's claim done no day is on offer, so the highlight is gone from all seven
        // cells.
        for (int i = 0; i < 7; i++) Assert.False(Day(i).m_Today_Img_Obj.ActiveSelf);

        // The return button claims a day that is still open, so an index that stays at 1 shows
        // that a claimed day is not paid again.
        game.Tap("UI_SignIn/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.Equal(1, UserData.GetSignIndex());
    }

    [Fact]
    public void Closing_an_unclaimed_day_claims_it_as_the_claim_button_would()
    {
        var game = GameWorld.Started();
        game.RunSeconds(0.6);
        game.Tap("UI_SignIn/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.Equal(1, UserData.GetSignIndex());
        Assert.True(UserData.IsSign());
    }

    [Fact]
    public void After_seven_claims_the_next_day_starts_a_fresh_week()
    {
        var store = new Stackbreak.Engine.Services.MemorySettingsStore();
        var game = GameWorld.Started(store);
        game.RunSeconds(0.6);
        UserData.SetIsSign(0);
        for (int i = 0; i < 7; i++)
        {
            // Clearing the flag makes a new claim possible without moving the clock. In round i
            // the cells before i are marked as claimed and cell i is highlighted: at i = 2, cells
            // 0 and 1 carry the mark.
            UserData.SetIsSign(0);
            UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
            Assert.True(Day(i).m_Today_Img_Obj.ActiveSelf);
            for (int p = 0; p < 7; p++) Assert.Equal(p < i, Day(p).m_Prompt_Obj.ActiveSelf);
            game.Tap("UI_SignIn/m_Frame_Obj/m_SignIn_Btn_Obj");
            game.RunSeconds(0.8);
        }
        UserData.SetIsSign(0);
        UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
        // The stored count stays at 7 when the new week opens; the panel's own position goes back
        // to 0 and the marks are cleared.
        Assert.Equal(7, UserData.GetSignIndex());
        Assert.Equal(0, UI_SignIn.instance.signInNum);
        Assert.True(Day(0).m_Today_Img_Obj.ActiveSelf);
        for (int p = 0; p < 7; p++) Assert.False(Day(p).m_Prompt_Obj.ActiveSelf);
    }

    [Fact]
    public void The_next_calendar_day_offers_the_next_day_of_the_ladder_after_the_offline_earnings()
    {
        // Both worlds use the same store, so the second one finds the first one's claim in the
        // profile. The first is quit before the second starts a day after Monday.
        var store = new Stackbreak.Engine.Services.MemorySettingsStore();
        var first = GameWorld.Started(store);
        first.RunSeconds(0.6);
        first.Tap("UI_SignIn/m_Frame_Obj/m_SignIn_Btn_Obj");

        first.Host.Quit();

        var next = GameWorld.Started(store, TestDates.Monday.AddDays(1));
        next.RunSeconds(0.6);
        // The offline earnings open first, and the sign-in panel follows once they are drawn.
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        next.Tap("UI_OffLine/m_Frame_Obj/m_Draw_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.True(Day(1).m_Today_Img_Obj.ActiveSelf);
        Assert.True(Day(0).m_Prompt_Obj.ActiveSelf);
    }
}
