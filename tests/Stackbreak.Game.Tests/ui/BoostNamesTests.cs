/*
 * Starts the game in one language at a time and compares the texts that name a boost. The first
 * loop taps the four boost buttons, collects their captions and matches each with the title of the
 * panel it opens. The second walks the sign-in days and looks up those captions by boost number,
 * so it depends on the first having filled the array.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

/// <summary>A boost has one name: on its main-screen button, on its panel's title and on the sign-in days that give it.</summary>
[Collection("World")]
public sealed class BoostNamesTests
{
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Each_boost_button_opens_a_panel_titled_with_its_caption_and_the_sign_in_days_name_their_boost(UI_Config.Lang lang)
    {
        var game = LabelFitTests.StartedIn(lang);
        game.RunSeconds(0.6);
        UI_Config.SetLang((int)lang);
        UI_Main main = UI_Main.instance;
        // The order is part of the test: the index of a button must equal the number that
        // BoostOfAward returns for the same boost.
        GameObject[] buttons = [main.m_SpeedUp_Btn_Obj, main.m_AutoMode_Btn_Obj, main.m_DoubleGold_Btn_Obj, main.m_DoubleHarm_Btn_Obj];
        var names = new string[buttons.Length];
        for (int type = 0; type < buttons.Length; type++)
        {
            // Clears the panel left by the previous tap, so the title read below belongs to this
            // button.
            UIManager.CloseAllUI();
            UIManager.OpenUI(UI_Config.UIID.UI_Main, UI_Config.UIID.UI_None);
            game.Tap(buttons[type]);
            names[type] = WidgetText.Get(buttons[type].Transform.GetChild(0).GameObject);
            Assert.Equal(names[type], GameWorld.Panel<UI_AddTime>(UI_Config.UIID.UI_AddTime).m_Title_Text.Content);
        }
        // Without this, four equal captions would pass the comparisons.
        Assert.Equal(names.Length, names.Distinct().Count());

        UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
        int boostDays = 0;
        Transform days = GameWorld.Panel<UI_SignIn>(UI_Config.UIID.UI_SignIn).m_SignIn_List_Obj.Transform;
        for (int i = 0; i < days.ChildCount; i++)
        {
            var day = days.GetChild(i).GameObject.GetComponent<UI_SignIn_Item>()!;
            string shown = WidgetText.Get(day.m_AwardNum_Text_Obj);
            if (UI_SignIn_Item.BoostOfAward(day.awardType) is int boost)
            {
                boostDays++;
                // The caption stands on its own line above the amount; days without a boost must
                // have no line break.
                Assert.StartsWith(names[boost] + "\n+ ", shown, StringComparison.Ordinal);
            }
            else Assert.DoesNotContain('\n', shown);
        }
        // Guards against the loop passing because no day was recognised as a boost.
        Assert.True(boostDays >= 2, $"only {boostDays} sign-in days give boost time");
    }
}
