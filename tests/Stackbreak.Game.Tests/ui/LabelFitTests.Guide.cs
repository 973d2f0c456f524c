/*
 * Starts a game under the first-run guide and measures each guide line in its bubble, then the
 * notice shown when an ad is closed before its end. Misfits gather in one list, asserted empty
 * last.
 */
using Stackbreak.Engine.Services;

namespace Stackbreak.Game.Tests;

public sealed partial class LabelFitTests
{
    internal static readonly string[] GuideLines =
        [FirstRunGuide.BuyText, FirstRunGuide.PlaceText, FirstRunGuide.BuyAgainText, FirstRunGuide.MergeText];

    // Each line of the first-run guide on its bubble, and the notice of an ad closed early.
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_line_of_the_first_run_guide_fits_in_every_language(UI_Config.Lang lang)
    {
        // Language and login flag go into the profile before the start, because the game reads its
        // profile while starting up.
        var store = new MemorySettingsStore();
        store.SetInt("lang", (int)lang);
        store.SetInt("FirstLoginGame", 1);
        var game = new GameWorld(new GameStart { FirstRunGuide = true, FrameTime = 0.02f, Seed = 7, Profile = store }.AtMainScreen());
        game.RunSeconds(0.6);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();

        Assert.True(FirstRunGuide.instance.m_Guide_Obj.ActiveSelf);
        foreach (string line in GuideLines)
        {
            // Writes each line straight into the bubble instead of playing the guide's steps;
            // GetTxt looks it up in the language set above.
            FirstRunGuide.instance.m_Guide_Text.Content = UI_Config.GetTxt(line);
            Check(game, misfits, "guide " + line);
        }
        // An ad must be loaded before one can be shown, and CloseAd, unlike WatchAd, ends it
        // early, which brings up the notice.
        game.WaitForAd();
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
        game.Ads.CloseAd();
        Assert.True(GameAdvert.instance.m_Notice_Obj!.ActiveSelf);
        Check(game, misfits, "ad closed early");

        Assert.Empty(misfits);
    }
}
