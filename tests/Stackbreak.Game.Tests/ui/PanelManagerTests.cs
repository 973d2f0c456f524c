/*
 * Checks how UIManager tracks the current panel as panels open and close, where it places them
 * among their siblings, and what it does with ids and objects it does not know. Each test starts
 * its own GameWorld, acts through UIManager's static calls, then reads game.Current, the active
 * flags or the log. The second argument of OpenUI, the from panel, matters most: closing a panel
 * hands control to that id, and UI_None leads to the main screen.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

/// <summary>
/// UIManager is reached statically, so two worlds running at once would disturb each other; xUnit
/// runs the classes of one collection one after another.
/// </summary>
[Collection("World")]
public sealed class PanelManagerTests
{
    // The notices and the result banner lie over the current panel without replacing it;
    // closing one that was opened from no panel hands control to the main screen.
    [Theory]
    [InlineData(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_Shop)]
    [InlineData(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_Result, UI_Config.UIID.UI_Shop)]
    [InlineData(UI_Config.UIID.UI_Upgrade, UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_Upgrade)]
    [InlineData(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_AddTime)]
    [InlineData(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_Gain)]
    public void Overlays_leave_the_current_panel_and_closing_from_no_panel_returns_to_main(
        UI_Config.UIID current, UI_Config.UIID opened, UI_Config.UIID currentWhileOpen)
    {
        var game = GameWorld.Started();
        // Sets only the current id; the test makes no OpenUI call for this panel.
        UIManager.SetCurUIID(current);

        GameObject panel = UIManager.OpenUI(opened, UI_Config.UIID.UI_None)!;
        Assert.Equal(currentWhileOpen, game.Current);

        // The close follows the from id, not the id that was current before. In the first row
        // UI_Shop stays current under the prompt, yet closing the prompt ends at UI_Main because
        // it was opened from UI_None.
        UIManager.CloseUI(panel);
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(UI_Config.UIID.UI_Achieve)]
    [InlineData(UI_Config.UIID.UI_FestivalTask)]
    [InlineData(UI_Config.UIID.UI_Tunetable)]
    [InlineData(UI_Config.UIID.UI_Main)]
    public void The_reward_display_hands_control_back_to_the_panel_it_was_opened_from(UI_Config.UIID caller)
    {
        var game = GameWorld.Started();
        UIManager.SetCurUIID(caller);
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, caller)!.GetComponent<UI_Gain>()!.Init(0, "10", 0, 0, true);
        Assert.Equal(UI_Config.UIID.UI_Gain, game.Current);
        game.RunSeconds(0.3);

        game.Tap("UI_Gain/m_Confirm_Btn_Obj");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(caller, game.Current);
    }

    [Fact]
    public void Opening_an_open_panel_reopens_it_on_top_with_its_new_from_panel_and_a_fresh_set_up()
    {
        var game = GameWorld.Started();
        var prompt = UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)!.GetComponent<UI_Prompt>()!;
        prompt.Init(1);
        game.RunSeconds(1);
        // Opened after the prompt, so the prompt has to move to become the last sibling again.
        UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None);

        // Reopened without a close in between, and with another from panel, so the old UI_None
        // must be replaced by UI_Main.
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_Main);

        Transform canvas = prompt.Transform.Parent!;
        // Later siblings are drawn over earlier ones, so the top place is the last index: 4 among
        // 5 children.
        Assert.Equal(canvas.ChildCount - 1, prompt.Transform.GetSiblingIndex());
        Assert.Equal(UI_Config.UIID.UI_Main, prompt.GetFromUiId());
        Assert.Equal(UI_Config.UIID.UI_Prompt, prompt.GetUiId());
        Assert.False(prompt.isStart);
        // An exact zero can be expected because no frame runs between the reopening and this
        // check.
        Assert.Equal(0f, prompt.time);
    }

    [Fact]
    public void The_bars_are_drawn_directly_over_the_panel_that_opened_them()
    {
        GameWorld.Started();
        Transform main = UIManager.GetUi(UI_Config.UIID.UI_Main)!.Transform;
        int index = main.GetSiblingIndex();
        // The bars take the two places right after the main screen: with main at index 3, the top
        // bar is at 4 and the bottom bar at 5.
        Assert.Equal(index + 1, UIManager.GetUi(UI_Config.UIID.UI_Top)!.Transform.GetSiblingIndex());
        Assert.Equal(index + 2, UIManager.GetUi(UI_Config.UIID.UI_Bottom)!.Transform.GetSiblingIndex());
        Assert.Same(UIManager.GetUi(UI_Config.UIID.UI_Top), UIManager.GetGoldPage());
    }

    /// <summary>
    /// C# does not check the range of a number cast to an enum, so -1 and 99 reach UIManager as
    /// they are and must be turned away there.
    /// </summary>
    [Theory]
    [InlineData(UI_Config.UIID.UI_None)]
    [InlineData((UI_Config.UIID)22)]
    [InlineData((UI_Config.UIID)(-1))]
    [InlineData((UI_Config.UIID)99)]
    public void An_empty_or_unknown_slot_opens_nothing_and_changes_nothing(UI_Config.UIID id)
    {
        var game = GameWorld.Started();
        // A current id other than UI_Main makes a stray hand-over to the main screen visible in
        // the last check.
        UIManager.SetCurUIID(UI_Config.UIID.UI_AddTime);

        Assert.Null(UIManager.OpenUI(id, UI_Config.UIID.UI_None));
        UIManager.CloseUIByID(id);

        Assert.Equal(UI_Config.UIID.UI_AddTime, game.Current);
    }

    [Fact]
    public void Closing_every_panel_leaves_the_main_screen_current_and_nothing_open()
    {
        var game = GameWorld.Settled();
        UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None);
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_AddTime);

        UIManager.CloseAllUI();

        // A slot may be null, which the pattern counts as not open. No id is excepted, so the main
        // screen is current by id alone.
        foreach (GameObject? panel in UIManager.Instance.Uis) Assert.False(panel is { ActiveSelf: true });
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        Assert.Same(UIManager.GetUi(UI_Config.UIID.UI_Gain), UIManager.findUi(UI_Config.UIID.UI_Gain));
    }

    [Fact]
    public void Closing_an_object_that_is_no_panel_only_logs_its_name()
    {
        var game = GameWorld.Started();
        UIManager.SetCurUIID(UI_Config.UIID.UI_AddTime);
        // Drops what starting the world logged, so the line found below comes from the CloseUI
        // call.
        Log.ClearRecent();

        UIManager.CloseUI(game.Find("UI_Main/m_LevelPrompt_Obj"));

        Assert.Contains(Log.Lines, line => line.EndsWith("关闭的界面的名称:m_LevelPrompt_Obj", StringComparison.Ordinal));
        Assert.Equal(UI_Config.UIID.UI_AddTime, game.Current);
    }

    [Fact]
    public void Without_the_network_check_a_lost_connection_opens_no_network_screen()
    {
        var game = GameWorld.Started();
        game.Host.Device.IsInternetReachable = false;
        game.RunSeconds(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Network));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
    }

    [Fact]
    public void The_network_screen_closes_itself_when_the_connection_returns()
    {
        var game = GameWorld.Started();
        game.Host.Device.IsInternetReachable = false;
        // Opened by hand, as losing the connection does not open it here.
        var network = UIManager.OpenUI(UI_Config.UIID.UI_Network, UI_Config.UIID.UI_None)!;
        game.RunSeconds(1);
        Assert.True(network.ActiveSelf);
        // The refresh button is still hidden after 1 second and shown after 1.6, so it appears
        // somewhere between the two.
        Assert.False(game.Find("UI_NetWork/m_Frame_Obj/m_Refresh_Btn_Obj").ActiveSelf);
        game.RunSeconds(0.6);
        Assert.True(game.Find("UI_NetWork/m_Frame_Obj/m_Refresh_Btn_Obj").ActiveSelf);

        game.Host.Device.IsInternetReachable = true;
        // Nothing is tapped: the screen must notice the connection and close within two frames.
        game.RunFrames(2);

        Assert.False(network.ActiveSelf);
    }
}
