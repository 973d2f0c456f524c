/*
 * Checks which panel is in front, read from curUIID, and whether the field still takes drags
 * beneath it. Each test opens panels by taps, drags or direct calls, closes or interrupts some of
 * them, then drags turrets and reads the grid to see if the field was held. The delete question is
 * raised by dragging a turret to DeletePoint.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>An open panel holds the field however the panels around it came and went.</summary>
[Collection("World")]
public sealed class PanelsOverFieldTests
{
    [Fact]
    public void A_boost_panel_still_open_after_its_shortfall_offer_closes_blocks_the_field()
    {
        var battle = BattleDriver.Start(new GameStart { Seed = 3, Ads = Instant });
        battle.SetGrid((6, 2), (7, 2));
        // Half a second is ample for an ad to load with the Instant settings, and the offer below
        // needs one ready.
        battle.Host.RunSeconds(0.5);
        Assert.True(GameAdvert.IsLookAD(), "no ad was ready for the offer");
        // Without jewels the jewel button cannot buy time and brings up the UI_PromptFreeBuy offer
        // over the boost panel.
        UserData.SetJewel(0);

        battle.Host.TapWidget("m_SpeedUp_Btn_Obj");
        battle.Host.TapWidget("m_JewelAddTime_Btn_Obj");
        Assert.Equal(UI_Config.UIID.UI_PromptFreeBuy, UIManager.Instance.curUIID);
        battle.Host.RunSeconds(2);
        // This closes the offer; the boost panel's own button, tapped further down, is spelt
        // m_Return_Btn_Obj. The names must stay as they are, since the tap finds a widget by its
        // name.
        battle.Host.TapWidget("m_Retrun_Btn_Obj");

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_AddTime));
        Assert.Equal(UI_Config.UIID.UI_AddTime, UIManager.Instance.curUIID);
        // Both ways of using the field are tried: a drag that would merge 2 and 2 into a 3, and
        // one that would raise the delete question.
        battle.Drag(6, 7);
        battle.Host.Drag(BattleDriver.CellPoint(6), BattleDriver.DeletePoint, 4);
        battle.Settle();
        Assert.Equal(2, BattleDriver.Cell(6).level);
        Assert.Equal(2, BattleDriver.Cell(7).level);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptDelete));

        battle.Host.TapWidget("m_Return_Btn_Obj");
        Assert.Equal(UI_Config.UIID.UI_Main, UIManager.Instance.curUIID);
        // The same drag now merges, which shows that the panel, and not the grid, had stopped it
        // before.
        battle.Drag(6, 7);
        Assert.Equal(0, BattleDriver.Cell(6).level);
        Assert.Equal(3, BattleDriver.Cell(7).level);
        BattleDriver.AssertGridAtRest();
    }

    // What closes over the delete question: a notice that comes and goes, or the banner of a
    // level won just then.
    public static TheoryData<string> Interruptions => new() { "notice", "level won" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_confirmed_remove_removes_the_turret_asked_about_with_a_puff_whatever_closed_meanwhile(string interruption)
    {
        var battle = BattleDriver.Start();
        // Cell 7 holds the turret to be removed; the equal pair in 9 and 10 is there to show
        // whether a drag gets through.
        battle.SetGrid((7, 4), (9, 2), (10, 2));
        battle.Host.Drag(BattleDriver.CellPoint(7), BattleDriver.DeletePoint, 4);
        Assert.Equal(UI_Config.UIID.UI_PromptDelete, UIManager.Instance.curUIID);

        if (interruption == "notice")
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
            UI_Prompt.instance.Init(0);
        }
        else
        {
            // The win is reported in the middle of a running level, so the check comes first;
            // otherwise the result banner might not be what interrupts the question.
            Assert.True(BattleDriver.Game.isPlay);
            BattleDriver.Game.OnGame_Win();
        }
        battle.Host.RunSeconds(2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Result));

        // The question still holds the field: a drag behind it merges nothing.
        Assert.Equal(UI_Config.UIID.UI_PromptDelete, UIManager.Instance.curUIID);
        battle.Drag(9, 10);
        Assert.Equal(2, BattleDriver.Cell(9).level);
        Assert.Equal(2, BattleDriver.Cell(10).level);

        battle.Host.TapWidget("m_OK_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptDelete));
        Assert.Equal(0, BattleDriver.Cell(7).level);
        // The saved entry must be cleared as well as the cell on the field.
        Assert.Equal(0, UserData.GetTurretCompound_Item(7));
        // Asked before Settle, because HasEffect sees only effects that are still there.
        Assert.True(HasEffect("Remove"), "no puff showed where the turret went");
        battle.Settle();
        Assert.Equal(2, BattleDriver.Cell(9).level);
        Assert.Equal(2, BattleDriver.Cell(10).level);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_mode_change_under_the_delete_question_closes_it_and_leaves_the_new_grid_alone()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((7, 4));
        battle.Host.Drag(BattleDriver.CellPoint(7), BattleDriver.DeletePoint, 4);

        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.Host.RunFrames(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptDelete));
        // A late yes, given after the question has closed, must remove nothing: the level 4 turret
        // has to be in cell 7 when the normal grid returns.
        BattleDriver.Game.OnPromptDelete_OK();
        BattleDriver.Game.OnGameMode(1);
        battle.Settle();

        Assert.Equal(4, BattleDriver.Cell(7).level);
        BattleDriver.AssertGridAtRest();
    }

    private static bool HasEffect(string name)
    {
        Transform effects = GameTra.instance.m_Effect_Tra;
        for (int i = 0; i < effects.ChildCount; i++)
            if (effects.GetChild(i).Name == name) return true;
        return false;
    }

    /// <summary>
    /// No start-up wait, a load of 0.05 seconds and a full fill rate take waiting and chance out of
    /// the ad, so the offer test does not depend on the seed.
    /// </summary>
    private static readonly AdvertSettings Instant = new() { InitSeconds = 0f, LoadSeconds = 0.05f, FillRate = 1.0, WatchSeconds = 1f };
}
