/*
 * Walks one settled game, with the festival open, through the goal pages, a card for each goal,
 * the festival invitation and the festival goals in the language given. After each state Check
 * steps one frame and adds to a shared list every text that overflows or shrinks below the
 * smallest readable size. The list is asserted empty only at the end, so one run reports the
 * misfits of all states.
 */
namespace Stackbreak.Game.Tests;

public sealed partial class LabelFitTests
{
    // The goals, both pages with every row and a claimable one, the goal card, the festival's
    // invitation and its whole ladder.
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_text_of_the_goals_and_the_festival_fits_in_every_language(UI_Config.Lang lang)
    {
        var game = GameWorld.Settled(openFestival: true);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();
        foreach (AchieveData goal in UI_Config.achieveConfig.achieves) UserData.SetAchiveProgress(goal.id, 123456);

        UI_Bottom.instance.OnClick_Achieve_Btn();
        game.RunSeconds(0.2);
        Check(game, misfits, "goals, daily");
        UI_Achieve.instance.OnClick_AchievePage_Btn();
        Check(game, misfits, "goals, achievements");
        UI_Bottom.instance.OnClick_CloseUI_Btn();

        foreach (AchieveData goal in UI_Config.achieveConfig.achieves)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_AchievePrompt, UI_Config.UIID.UI_None);
            // Init goes through the static instance, so the panel is opened first; each pass
            // refills the card with the next goal, and it is closed once after the loop.
            UI_AchievePrompt.instance.Init(goal, 0, 123456, 1000000);
            Check(game, misfits, "goal card " + goal.id);
        }
        UIManager.CloseUIByID(UI_Config.UIID.UI_AchievePrompt);

        UI_Main.instance.OnClick_Festival_Btn();
        Check(game, misfits, "festival invitation");
        UI_PromptFestival.instance.OnClick_GoFestival_Btn();
        game.RunSeconds(0.7);
        UserData.SetRecentLevel(150);
        UI_Bottom.instance.OnClick_FestivalTask_Btn();
        // Draws the first row so the list is measured after a draw, then closes UI_Gain before the
        // check to keep its texts out.
        UI_FestivalTask.instance.m_Task_Content_Tra.GetChild(0).GameObject.GetComponent<UI_FestivalTask_Item>()!.OnClick_Draw_Btn();
        UIManager.CloseUIByID(UI_Config.UIID.UI_Gain);
        Check(game, misfits, "festival goals");

        Assert.Empty(misfits);
    }
}
