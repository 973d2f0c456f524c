namespace Stackbreak.Game.Tests;

public sealed partial class LabelFitTests
{
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_text_of_the_online_award_and_the_award_box_fits_in_every_language(UI_Config.Lang lang)
    {
        var game = StartedIn(lang);
        game.RunSeconds(0.6);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();

        // Rows claimed, claimable and locked, under the longest time line of a day; a boost
        // lasts at most an hour, so its longest amount is a second less.
        OnlineAwardData row = UI_Config.onlineAwardConfig.awardDatas[2];
        (row.awardType_0, row.awardNum_0, row.awardType_1, row.awardNum_1) = (4, "3599", 5, "3599");
        UserData.SetOnlineTime(86399f);
        UserData.SetDrawOnlineAward(0, 0, 1);
        UserData.SetDrawOnlineAward(1, 1, 1);
        UIManager.OpenUI(UI_Config.UIID.UI_OnlineAward, UI_Config.UIID.UI_None);
        game.RunFrames(10);
        Check(game, misfits, "online award claimed and claimable");
        UserData.SetOnlineTime(0f);
        UIManager.OpenUI(UI_Config.UIID.UI_OnlineAward, UI_Config.UIID.UI_None);
        Check(game, misfits, "online award locked");
        UIManager.CloseUIByID(UI_Config.UIID.UI_OnlineAward);

        // Every kind the box can hold, with long amounts.
        string[] stored = ["0/999999999999", "1/99999", "2/3600", "3/4", "4/3599", "5/3599", "6/3599", "7/8", "9/3599"];
        for (int slot = 0; slot < stored.Length; slot++) Stackbreak.Engine.Prefs.SetString("AwardBox_" + slot, stored[slot]);
        UIManager.OpenUI(UI_Config.UIID.UI_AwardBox, UI_Config.UIID.UI_None);
        Check(game, misfits, "award box");

        Assert.Empty(misfits);
    }
}
