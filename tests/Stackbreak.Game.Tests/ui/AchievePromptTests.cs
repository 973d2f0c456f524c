/*
 * Checks the card that announces progress on a goal: what it displays, how long it stays, and
 * where a tap on it leads. Show opens the card through UIManager and then fills it with Init, and
 * the tests move time on by running the game world. A last test walks the whole goal table to see
 * that each picture name loads.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class AchievePromptTests
{
    private static UI_AchievePrompt Show(AchieveData goal, int progress, int target)
    {
        UIManager.OpenUI(UI_Config.UIID.UI_AchievePrompt, UI_Config.UIID.UI_None);
        UI_AchievePrompt.instance.Init(goal, 0, progress, target);
        return UI_AchievePrompt.instance;
    }

    [Fact]
    public void The_card_shows_one_goal_over_the_main_screen_for_five_seconds()
    {
        var game = GameWorld.Settled();
        AchieveData goal = UI_Config.achievesList[0];
        UI_AchievePrompt card = Show(goal, 12, 10);

        Assert.Equal(UI_Config.GetTxt(goal.info), card.m_Achieve_Info_Text.Content);
        Assert.Equal("12 / 10", card.m_AchieveProgress_Text.Content);
        // The text keeps the true count, 12, while the slider stops at its maximum of 10.
        Assert.Equal((10f, 10f), (card.m_Achieve_Slider.MaxValue, card.m_Achieve_Slider.Value));
        Assert.Same(Sprites.Get(goal.tagSprite), card.m_Tag_Img.Sprite);
        Assert.True(card.m_Tick_Img_Obj.ActiveSelf);
        // The card lies over the main screen without becoming the current panel.
        Assert.Equal(UI_Config.UIID.UI_Main, UIManager.Instance.curUIID);

        // Time spent paused must not count: after 6 paused seconds the card still has its full
        // five to run, so it is open at 4.9 and gone at 5.1.
        card.IsStart_False();
        game.RunSeconds(6);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AchievePrompt), "a paused card stays");
        card.IsStart_True();
        game.RunSeconds(4.9);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AchievePrompt));
        game.RunSeconds(0.2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AchievePrompt));
    }

    [Fact]
    public void Tapping_the_card_opens_the_goals()
    {
        var game = GameWorld.Settled();
        Show(UI_Config.taskList[0], 1, 100);

        game.Tap("UI_AchievePrompt/m_AchievePrompt_Item_Obj");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_AchievePrompt));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Achieve));
        Assert.Equal(UI_Config.UIID.UI_Achieve, UIManager.Instance.curUIID);
        game.Tap("UI_Achieve/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.Equal(UI_Config.UIID.UI_Main, UIManager.Instance.curUIID);
    }

    [Fact]
    public void Every_goal_names_a_picture_of_what_it_counts()
    {
        GameWorld.Settled();
        foreach (AchieveData goal in UI_Config.achieveConfig.achieves)
            Assert.True(UI_Config.LoadSprite(goal.tagSprite) is not null, $"goal {goal.id}: no picture at \"{goal.tagSprite}\"");
    }
}
