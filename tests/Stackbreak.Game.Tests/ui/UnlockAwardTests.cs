/*
 * Plays the unlock award from the merge that triggers it to the closing of its panel. Merged and
 * OnTheAwardPage bring a battle to a known point, either through a real drag or on to the award
 * page; other tests open the panel through UIManager and call Init themselves. The panel first
 * plays a merge scene of about 0.6 seconds, then waits for the confirm button, then offers a
 * single or a triple award. Much of the checking concerns the turret model, which has to be gone
 * once the panel closes.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using Stackbreak.Game.Tests.Battle;

namespace Stackbreak.Game.Tests;

/// <summary>
/// The panel, the battle and the user data are reached through statics, so these tests share a
/// collection, which keeps xUnit from running them in parallel.
/// </summary>
[Collection("World")]
public sealed class UnlockAwardTests
{
    private const string Page = "UI_UnlockAward/m_Frame_Obj/m_Award_Panel_Obj/";

    /// <summary>
    /// Read anew from the static on each use; tests also read it after the panel has closed, to see
    /// that its model reference was cleared.
    /// </summary>
    private static UI_UnlockAward Award => UI_UnlockAward.instance;

    // A battle whose highest level is <paramref name="highest"/>, with two such turrets in storage
    // cells 5 and 6, merged by a drag; the panel opens half a second later. The player has come
    // as far as the level that row's gate asks for, so the merge goes through.
    private static BattleDriver Merged(int highest)
    {
        // SetTurretCompoundLevel takes no level, so it is called until the stored value reaches
        // the wanted one. A player already at or above it is left alone.
        var battle = BattleDriver.Start();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        if (UI_Config.GetCompoundLevelData(highest) is { compoundType: 1 } gated) UserData.SetRecentLevel(gated.compoundTypeInfo);
        // Two equal turrets merge into the next level, so the award is for highest + 1: Merged(26)
        // leads to the award of level 27.
        battle.SetGrid((5, highest), (6, highest));
        battle.Host.Drag(BattleDriver.CellPoint(5), BattleDriver.CellPoint(6), 4);
        return battle;
    }

    // Merged, opened, the merge scene played and the award page shown.
    private static BattleDriver OnTheAwardPage(int highest)
    {
        BattleDriver battle = Merged(highest);
        // Covers the half second before the panel opens and the 0.6 seconds of its merge scene,
        // 1.1 in all, with a little to spare. The confirm button stays hidden until that scene
        // ends.
        battle.Host.RunSeconds(1.2);
        Assert.True(Award.m_Confirm_Btn_Obj.ActiveInHierarchy);
        new GameWorld(battle.Host).Tap("UI_UnlockAward/m_Frame_Obj/m_Unlock_Panel_Obj/m_Confirm_Btn_Obj");
        Assert.True(Award.m_Award_Panel_Obj.ActiveSelf);
        Assert.False(Award.m_Unlock_Panel_Obj.ActiveSelf);
        return battle;
    }

    [Fact]
    public void A_new_highest_level_opens_the_award_half_a_second_later_and_its_merge_scene_takes_six_tenths_of_a_second()
    {
        BattleDriver battle = Merged(1);
        // Stops just short of the half second, to prove that the panel does not open early; the
        // wait after it then finds the opening frame, from which the scene's times are measured.
        battle.Host.RunSeconds(0.47);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        Assert.True(battle.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward), 4));
        Assert.Equal(UI_Config.UIID.UI_UnLockAward, UIManager.Instance.curUIID);
        Assert.Equal(2, Award.newLevel);
        Assert.False(Award.m_Retrun_Btn_Obj.ActiveSelf);
        Transform cards = Award.m_Turret_List_Obj.Transform;

        // The two cards of level 1 slide together over the level-1 model.
        battle.Host.RunSeconds(0.12);
        Assert.True(cards.GetChild(0).GameObject.ActiveSelf && cards.GetChild(1).GameObject.ActiveSelf);
        Assert.False(cards.GetChild(2).GameObject.ActiveSelf);
        Assert.InRange(cards.GetChild(0).LocalPosition.X, -250f, -200f);
        Assert.Equal("01", WidgetText.Get(cards.GetChild(1).GetChild(1).GetChild(0).GameObject));
        // Kept so that the test can later tell that this level-1 model was destroyed and not
        // merely replaced in turretObj.
        GameObject previous = Award.turretObj!;
        Assert.Equal(1, previous.GetComponent<Turret>()!.level);
        Assert.False(Award.m_Confirm_Btn_Obj.ActiveSelf);

        // 0.12 + 0.4 puts the scene at 0.52 seconds, where the result card must still be hidden.
        // The next 0.08 brings it to 0.6, where the cards swap and the buttons appear.
        battle.Host.RunSeconds(0.4);
        Assert.False(cards.GetChild(2).GameObject.ActiveSelf);
        battle.Host.RunSeconds(0.08);
        Assert.True(cards.GetChild(2).GameObject.ActiveSelf);
        Assert.False(cards.GetChild(0).GameObject.ActiveSelf || cards.GetChild(1).GameObject.ActiveSelf);
        Assert.True(Award.m_Confirm_Btn_Obj.ActiveSelf);
        Assert.True(Award.m_DoubleAward_Item_Obj.ActiveSelf);
        Assert.Equal("02", WidgetText.Get(cards.GetChild(2).GetChild(4).GetChild(0).GameObject));
        Assert.Equal(UI_Config.GetTxt(UI_Config.GetTurretData(UI_Config.GetCompoundLevelData(2)!.turretId)!.name), WidgetText.Get(cards.GetChild(2).GetChild(3).GameObject));
        GameObject model = Award.turretObj!;
        Assert.True(previous.IsDestroyed);
        Assert.Equal(2, model.GetComponent<Turret>()!.level);
        Assert.Same(Award.m_Model_Tra, model.Transform.Parent);
        Assert.Equal(Award.turretPos, model.Transform.LocalPosition);

        // The model turns by about 50 in a second; the range leaves room for a frame more or less.
        float before = PanelModels.Yaw(model);
        battle.Host.RunSeconds(1);
        Assert.InRange(PanelModels.TurnedSince(model, before), 49f, 51.5f);
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("automatic")]
    [InlineData("festival")]
    public void Every_way_of_making_a_new_level_opens_its_award(string how)
    {
        var battle = BattleDriver.Start();
        if (how == "festival") BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.SetGrid((5, 1), (6, 1));
        // Nothing is dragged in the automatic case: the mode has to merge the two turrets by
        // itself, hence the generous limit on the wait below.
        if (how == "automatic") UserData.AddAutomaticMode(60);
        else battle.Host.Drag(BattleDriver.CellPoint(5), BattleDriver.CellPoint(6), 4);

        Assert.True(battle.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward), 300));
        Assert.Equal(2, Award.newLevel);
        battle.Host.RunSeconds(0.7);
        Assert.Equal(2, Award.turretObj!.GetComponent<Turret>()!.level);
    }

    [Theory]
    [InlineData("m_Award_Item_Obj/m_Draw_Btn_Obj", 1)]
    [InlineData("m_DoubleAward_Item_Obj/m_DoubleDraw_Btn_Obj", 3)]
    public void A_boost_award_is_granted_once_or_three_times_and_no_model_is_left_behind(string button, int times)
    {
        BattleDriver battle = OnTheAwardPage(26);
        // Level 27 unlocks 300 s of speed-up.
        CompoundLevelData record = UI_Config.GetCompoundLevelData(27)!;
        // Pins the record the test relies on, so that a change to the level data fails here and
        // not in the sums below.
        Assert.Equal((4, "300"), (record.unlockAwardType, record.unlockAwardNum));
        var game = new GameWorld(battle.Host);
        // The award type picks the text, txt_freegift_info_4 for type 4, and the amount is
        // multiplied before it is formatted: 300 for the single award, 900 for the triple one.
        Assert.Equal(UI_Config.GetTxt("txt_freegift_info_4").Replace("%n", UI_Config.OnTimeText_1(300 * times)),
            times == 1 ? Award.m_Award_Info_Text.Content : Award.m_DoubleAward_Info_Text.Content);
        if (times == 3) game.WaitForAd();
        // Read after the wait for an ad, since the remaining time runs down while the game runs
        // and the wait would otherwise count against the grant.
        float before = UserData.GetSteedUpTime();

        game.Tap(Page + button);
        if (times == 3) game.WatchAd();
        // However often the award is taken, it is granted once.
        Award.OnDraw(1);
        Award.OnDoubleDraw();
        battle.Host.RunSeconds(1);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        // The second that has just run eats into the granted time, so up to 2 seconds may be
        // missing: 298 to 300, or 898 to 900. A second grant would land far above the range.
        Assert.InRange(UserData.GetSteedUpTime() - before, 300 * times - 2, 300 * times);
        Assert.Null(Award.turretObj);
        Assert.Empty(PanelModels.OnTheirLayer(battle.Host.World));
        Assert.Equal(0, Award.m_Model_Tra.ChildCount);
    }

    [Theory]
    [InlineData(2, "4", "12")]
    [InlineData(10, "8", "24")]
    public void A_gift_award_shows_its_fixed_box_counts_whatever_its_amount(int level, string single, string triple)
    {
        BattleDriver.Start();
        CompoundLevelData record = UI_Config.GetCompoundLevelData(level)!;
        // An amount that would show up in the texts if it were used. The expected counts follow
        // from the level instead, 4 at level 2 and 8 at level 10, with three times as many in the
        // triple offer.
        record.unlockAwardNum = "99";
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!.Init(level);
        // Called directly, so that the texts and sprites can be checked without playing the merge
        // scene.
        Award.OnAwardInit(record);

        string text = UI_Config.GetTxt("txt_freegift_info_3");
        Assert.Equal(text.Replace("%n", single), Award.m_Award_Info_Text.Content);
        Assert.Equal(text.Replace("%n", triple), Award.m_DoubleAward_Info_Text.Content);
        Sprite giftBoxes = BattleDriver.Game.m_Award_Sprites[3];
        Assert.Same(giftBoxes, Award.m_Award_Img_Obj.GetComponent<Image>()!.Sprite);
        Assert.Same(giftBoxes, Award.m_DoubleAward_Img_Obj.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Without_a_ready_ad_the_triple_offer_changes_nothing_and_the_single_award_can_still_be_taken()
    {
        BattleDriver battle = OnTheAwardPage(1);
        var game = new GameWorld(battle.Host);
        // Loads must fail before the ready ads are used up; a fresh ad loaded after a showing
        // would keep the loop below going.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        battle.Host.RunSeconds(0.3);
        // Counted after the ads are spent, so that anything those showings queued is part of the
        // baseline.
        int queued = QueuedGifts();

        game.Tap(Page + "m_DoubleAward_Item_Obj/m_DoubleDraw_Btn_Obj");
        battle.Host.RunSeconds(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        Assert.Equal(queued, QueuedGifts());

        game.Tap(Page + "m_Award_Item_Obj/m_Draw_Btn_Obj");
        battle.Host.RunSeconds(1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
    }

    [Fact]
    public void During_the_tutorial_the_triple_offer_is_hidden_and_only_the_tutorial_takes_the_award()
    {
        BattleDriver battle = Merged(1);
        // Set after the drag but before the run in which the panel opens, so the panel already
        // finds the tutorial on when it sets itself up.
        BattleDriver.Game.isNewbie = true;
        battle.Host.RunSeconds(1.2);
        Assert.False(Award.m_DoubleAward_Item_Obj.ActiveSelf);
        Award.OnClick_Confirm_Btn();

        new GameWorld(battle.Host).Tap(Page + "m_Award_Item_Obj/m_Draw_Btn_Obj");
        battle.Host.RunSeconds(0.2);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));

        // The button's tap above left the panel open; this direct call takes the award and closes
        // it.
        Award.OnDrawBtn();
        battle.Host.RunSeconds(0.1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        Assert.Empty(PanelModels.OnTheirLayer(battle.Host.World));
    }

    [Fact]
    public void A_level_without_a_record_shows_no_award_and_the_panel_still_closes()
    {
        var battle = BattleDriver.Start();
        // Level 3 loses its record; level 2, whose cards slide together, keeps its own.
        UI_Config.GetCompoundLevelData(3)!.level = 3003;
        using LogCapture log = Log.Capture();
        // Init(3) still plays the merge of two level-2 cards, whose record is intact. The missing
        // record matters when the scene reaches level 3.
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!.Init(3);
        battle.Host.RunSeconds(0.8);

        Assert.True(Award.m_Confirm_Btn_Obj.ActiveSelf);
        Assert.Equal("", Award.m_Award_Info_Text.Content);
        Assert.False(Award.m_DoubleAward_Item_Obj.ActiveSelf);
        Assert.Null(Award.turretObj);
        // Exactly one warning may be logged. The range [7..] cuts off "[warn] ", six characters
        // and a space, leaving the message.
        Assert.Equal("unlock award: no record for level 3", Assert.Single(log.Lines, line => line.StartsWith("[warn]", StringComparison.Ordinal))[7..]);
        Award.OnClick_Confirm_Btn();
        new GameWorld(battle.Host).Tap(Page + "m_Award_Item_Obj/m_Draw_Btn_Obj");
        battle.Host.RunSeconds(0.2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        Assert.Empty(PanelModels.OnTheirLayer(battle.Host.World));
    }

    [Fact]
    public void Opening_the_award_again_while_it_plays_leaves_only_the_new_levels_model()
    {
        var battle = BattleDriver.Start();
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!.Init(2);
        battle.Host.RunSeconds(0.3);
        // Arrives halfway through the first scene. The 0.8 seconds that follow outlast both
        // scenes, so a step left over from the first would have added its model by then.
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!.Init(3);
        battle.Host.RunSeconds(0.8);

        GameObject model = Assert.Single(Children(Award.m_Model_Tra));
        Assert.Equal(3, model.GetComponent<Turret>()!.level);
    }

    [Fact]
    public void Closed_from_outside_during_its_merge_scene_the_award_leaves_no_model_behind()
    {
        var battle = BattleDriver.Start();
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!.Init(2);
        battle.Host.RunSeconds(0.3);
        Assert.NotNull(Award.turretObj);

        UIManager.CloseUIByID(UI_Config.UIID.UI_UnLockAward);
        // Runs past the moment the merge scene would have ended, so a step that still fired after
        // the close would leave a model to be found.
        battle.Host.RunSeconds(1);

        Assert.Empty(PanelModels.OnTheirLayer(battle.Host.World));
    }

    /// <summary>
    /// Both lists are added up, so an entry that leaves one as another joins the second does not
    /// look like a new gift.
    /// </summary>
    private static int QueuedGifts() => BattleDriver.Game.m_AdvertGift_list.Count + BattleDriver.Game.m_HasTurretItem_List.Count;

    private static List<GameObject> Children(Transform t)
    {
        var children = new List<GameObject>();
        // Destroyed objects are skipped, so that a model already given up does not count as a
        // second one.
        for (int i = 0; i < t.ChildCount; i++)
            if (!t.GetChild(i).GameObject.IsDestroyed) children.Add(t.GetChild(i).GameObject);
        return children;
    }
}
