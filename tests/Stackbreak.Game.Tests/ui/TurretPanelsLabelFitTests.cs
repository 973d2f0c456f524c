/*
 * Opens the free upgrade panel and the unlock award at one level after another, in seven
 * languages, and gathers the labels that do not fit. LabelFitTests starts the game and does the
 * measuring; its findings go into one list that is asserted empty at the end, so a single run
 * reports the misfits of all levels together. A second test looks up the award texts by key
 * without opening a panel.
 */
namespace Stackbreak.Game.Tests;

/// <summary>The free upgrade gift and the unlock award, with every turret and every award they can show, in every language.</summary>
[Collection("World")]
public sealed class TurretPanelsLabelFitTests
{
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_text_of_the_free_upgrade_and_the_unlock_award_fits(UI_Config.Lang lang)
    {
        var game = LabelFitTests.StartedIn(lang);
        game.RunSeconds(0.6);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();
        int top = UI_Config.compoundLevelConfig.maxLevel;
        Compound_Item cell = Game.instance.m_NoHasTurretItem_List[0];

        // The two loops differ in range: 1 to top - 1 here, 2 to top for the award, whose merge
        // scene needs a level below the new one.
        for (int level = 1; level < top; level++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_FreeUpgradeTurret, UI_Config.UIID.UI_None)!.GetComponent<UI_FreeUpgradeTurret>()!.Init(level, cell);
            game.RunSeconds(1.1);
            LabelFitTests.Check(game, misfits, "free upgrade " + level);
        }
        UIManager.CloseUIByID(UI_Config.UIID.UI_FreeUpgradeTurret);
        for (int level = 2; level <= top; level++)
        {
            UI_UnlockAward award = UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!;
            award.Init(level);
            game.RunSeconds(0.7);
            LabelFitTests.Check(game, misfits, "unlock merge " + level);
            // Confirming swaps the merge page for the award page at once, so the second check
            // needs no further frames and reaches labels that were hidden during the first.
            award.OnClick_Confirm_Btn();
            LabelFitTests.Check(game, misfits, "unlock award " + level);
        }

        Assert.Empty(misfits);
    }

    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_award_text_of_the_unlock_award_has_its_words(UI_Config.Lang lang)
    {
        LabelFitTests.StartedIn(lang);
        for (int kind = 0; kind <= 6; kind++)
            Assert.NotEqual("", UI_Config.GetTxt("txt_freegift_info_" + kind));
    }
}
