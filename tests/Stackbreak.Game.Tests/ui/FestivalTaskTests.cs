/*
 * Plays the festival mode through its screens: the invitation from the main screen, the switch of
 * the bottom bar, and the panel of level thresholds with their awards. Most tests enter with
 * InFestival, shape the thresholds and the saved level with AtLadder, and only then open the
 * panel, whose rows Rows reads back. Claims go through UI_Gain and are remembered by threshold
 * index in UserData, so a reopened panel must show them as drawn.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class FestivalTaskTests
{
    /// <summary>
    /// The balance is stored as text, so it is parsed with the invariant culture to give the same
    /// number on any machine.
    /// </summary>
    private static double Jewels => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the rows in the order they are shown. Inactive children of the list are skipped, so
    /// the count is that of the visible rows.
    /// </summary>
    private static List<UI_FestivalTask_Item> Rows()
    {
        var rows = new List<UI_FestivalTask_Item>();
        Transform content = UI_FestivalTask.instance.m_Task_Content_Tra;
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject is { ActiveSelf: true } child) rows.Add(child.GetComponent<UI_FestivalTask_Item>()!);
        return rows;
    }

    /// <summary>
    /// A row can refuse a tap in two ways, with its button hidden or with the button shown but not
    /// interactable. Both count as not claimable here.
    /// </summary>
    private static bool CanTap(UI_FestivalTask_Item row) => row.m_Draw_Btn_Obj.ActiveSelf && row.m_Draw_Btn_Obj.GetComponent<Button>()!.Interactable;

    // A player with the festival open goes in through the main screen's button and its invitation.
    private static GameWorld InFestival()
    {
        var game = GameWorld.Settled(openFestival: true);
        game.Tap("UI_Main/m_Festival_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFestival));
        game.Tap("UI_PromptFestival/m_Frame_Obj/m_GoFestival_Btn_Obj");
        // The mode does not change within the tap; 0.7 s lets the switch finish before IsFestival
        // is checked.
        game.RunSeconds(0.7);
        Assert.True(Game.IsFestival);
        return game;
    }

    /// <summary>
    /// Overwrites the first festival record in place and saves the player's festival level. The
    /// three texts are lists split by "/", matched by position: "5/10/20", "1/1/1", "5/10/20" gives
    /// 5 jewels at level 5, 10 at level 10 and 20 at level 20. Call it before opening the panel.
    /// </summary>
    private static void AtLadder(string target, string reward, string amounts, int festivalLevel)
    {
        AchieveData ladder = UI_Config.festivalTaskList[0];
        ladder.target = target;
        ladder.reward = reward;
        ladder.rewardnum = amounts;
        Prefs.SetInt("recentlevel_" + StaticData.festivalID, festivalLevel);
    }

    [Fact]
    public void The_invitation_leads_into_the_festival_with_its_own_candy_and_tabs_and_the_way_back()
    {
        var game = InFestival();
        // The amount goes into the festival's own gold, so the bottom bar shows 777 only if it has
        // changed over to that currency.
        UserData.SetGold_2(777);
        game.RunFrames(2);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFestival));
        Assert.Equal(UI_Config.OnNumConversions(777UL, 2), UI_Bottom.instance.m_GoldNum_Text.Content);
        Assert.True(UI_Bottom.instance.m_FestivalTask_Btn_Obj.ActiveSelf && UI_Bottom.instance.m_CloseFestival_Btn_Obj.ActiveSelf);
        Assert.False(UI_Bottom.instance.m_Achieve_Btn_Obj.ActiveSelf);

        game.Tap("UI_Bottom/m_CloseFestival_Btn_Obj");
        game.RunSeconds(0.7);
        Assert.False(Game.IsFestival);
        Assert.True(UI_Main.instance.m_Festival_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Declining_the_invitation_stays_in_the_normal_mode()
    {
        var game = GameWorld.Settled(openFestival: true);
        game.Tap("UI_Main/m_Festival_Btn_Obj");
        game.Tap("UI_PromptFestival/m_Frame_Obj/m_Return_Btn_Obj");
        // Waits as long as an accepted invitation needs, so a late switch of mode would be caught.
        game.RunSeconds(0.7);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFestival));
        Assert.False(Game.IsFestival);
    }

    [Fact]
    public void At_festival_level_12_the_thresholds_5_and_10_can_be_claimed_and_20_shows_2_of_10()
    {
        var game = InFestival();
        AtLadder("5/10/20", "1/1/1", "5/10/20", 12);
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");

        List<UI_FestivalTask_Item> rows = Rows();
        Assert.Equal(3, rows.Count);
        Assert.Equal([UI_FestivalTask_Item.DrawState.CanDraw, UI_FestivalTask_Item.DrawState.CanDraw, UI_FestivalTask_Item.DrawState.NoDraw], rows.Select(r => r.drawState));
        Assert.True(CanTap(rows[0]) && CanTap(rows[1]) && !CanTap(rows[2]));
        Assert.False(rows[0].m_Achieve_Slider.GameObject.ActiveSelf);
        // Progress counts from the threshold before: level 12 is 12 - 10 = 2 steps into the 20 -
        // 10 = 10 between the last two.
        Assert.Equal((2, 10f, 2f), (rows[2].progress, rows[2].m_Achieve_Slider.MaxValue, rows[2].m_Achieve_Slider.Value));
        Assert.Equal("Level 20", rows[2].m_Level_Text.Content);
    }

    [Fact]
    public void A_claimed_threshold_pays_once_and_keeps_its_tick_at_later_openings()
    {
        var game = InFestival();
        AtLadder("5/10/20", "1/1/1", "5/10/20", 12);
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");
        UI_FestivalTask_Item first = Rows()[0];

        game.Tap(first.m_Draw_Btn_Obj);
        // A second tap and a direct call to the award method both try to claim again. The balance
        // of 5 below shows that neither paid.
        game.Tap(first.m_Draw_Btn_Obj);
        first.OnDrawAward(first.rewardnum);
        // The confirm button of the gain panel appears only after its reveal, and the jewels
        // arrive after the confirmation, hence a wait on each side of the tap.
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(0.8);

        Assert.Equal(5, Jewels);
        Assert.True(UserData.IsDrawFestivalAward(0));
        Assert.Equal(UI_Config.UIID.UI_FestivalTask, UIManager.Instance.curUIID);
        Assert.True(first.m_Tick_Img_Obj.ActiveSelf && !CanTap(first));

        game.Tap("UI_FestivalTask/m_Frame_Obj/m_Return_Btn_Obj");
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");
        // After the reopening, the state has to come from the saved claim. The second threshold is
        // checked too, since claiming one must not mark its neighbour.
        first = Rows()[0];
        Assert.Equal(UI_FestivalTask_Item.DrawState.AlreadyDraw, first.drawState);
        Assert.True(first.m_Tick_Img_Obj.ActiveSelf && !first.m_Draw_Btn_Obj.ActiveSelf && !first.m_PromptDraw_Obj.ActiveSelf);
        Assert.Equal(UI_FestivalTask_Item.DrawState.CanDraw, Rows()[1].drawState);
    }

    [Fact]
    public void Only_the_first_festival_record_is_the_ladder()
    {
        var game = InFestival();
        AtLadder("5/10", "1/1", "5/10", 1);
        // This second record has five targets that level 1 or little more would reach. Were it
        // read as well, there would be seven rows instead of two.
        UI_Config.festivalTaskList.Add(new AchieveData { id = 999, name = "achieve_name_201", info = "achieve_info_201", type = "level", daily = 3, target = "1/2/3/4/5", reward = "1/1/1/1/1", rewardnum = "1/1/1/1/1" });
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");

        Assert.Equal(2, Rows().Count);
        Assert.All(Rows(), row => Assert.Equal(UI_Config.festivalTaskList[0].id, row.achiveid));
    }

    [Fact]
    public void A_turret_award_with_a_full_grid_is_refused_with_the_notice_and_stays_claimable()
    {
        var game = InFestival();
        // Award kind 8 is a turret, with the amount naming its level, so claiming it needs a free
        // cell in the grid.
        AtLadder("5", "8", "3", 6);
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");
        // Emptying the list of free cells makes the grid count as full without placing any turret.
        Game.instance.m_NoHasTurretItem_List.Clear();

        game.Tap(Rows()[0].m_Draw_Btn_Obj);

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_0"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        // The refused claim must not be recorded, or the player would lose the turret for good.
        Assert.False(UserData.IsDrawFestivalAward(0));
        Assert.True(CanTap(Rows()[0]));
    }

    [Fact]
    public void A_ladder_whose_lists_do_not_line_up_shows_its_rows_without_awards_and_logs_one_line()
    {
        var game = InFestival();
        // Three targets face only two rewards. Level 30 reaches all three thresholds, so the level
        // cannot be the reason that no row is claimable.
        AtLadder("5/10/20", "1/1", "5/10/20", 30);
        using LogCapture log = Log.Capture();
        game.Tap("UI_Bottom/m_FestivalTask_Btn_Obj");

        Assert.Equal(3, Rows().Count);
        Assert.All(Rows(), row => Assert.False(CanTap(row) || row.m_Award_Img.GameObject.ActiveSelf));
        // The mismatch is reported once for the whole list, not once for each of the three rows.
        Assert.Single(log.Lines, line => line.Contains("festival goals", StringComparison.Ordinal));
        game.Tap("UI_FestivalTask/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FestivalTask));
        // The buy button being back shows that the broken list did not stop the panel from closing
        // properly.
        Assert.True(UI_Bottom.instance.m_BuyTurret_Btn_Obj.ActiveSelf);
    }
}
