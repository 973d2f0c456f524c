/*
 * Plays the first-run guide through a whole simulated game and checks the step it is on, the step
 * it has saved, its text, its hand and the panels held back meanwhile. Each test builds its world
 * with FreshStart, lets some time run, then acts through Tap and FollowTheDrag and checks with
 * AssertShowing. The helpers take no guide argument: they read the static FirstRunGuide.instance,
 * and UserData and UI_Config are static as well, so a test has to start its game before it calls
 * them. Progress outlives a game only through the settings store, which the restart test hands to
 * two games in turn.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;
using Stackbreak.Game.Tests.Battle;
using Step = Stackbreak.Game.FirstRunGuide.Step;

namespace Stackbreak.Game.Tests;

/// <summary>The first-run guide in the whole game: who gets it, each of its steps as a player follows the hand, and a restart in the middle.</summary>
[Collection("World")]
public sealed class FirstRunGuideTests
{
    /// <summary>
    /// Read anew at each use, so that after a second FreshStart in one test the helpers look at
    /// whatever instance is current then.
    /// </summary>
    private static FirstRunGuide Guide => FirstRunGuide.instance;

    /// <summary>
    /// The fixed seed and frame time make runs repeatable: at 0.02 a frame, 50 frames are one
    /// second. Pass the same store to two calls to carry saved values from one game to the next;
    /// with null the profile gets no store from the test.
    /// </summary>
    private static GameWorld FreshStart(ISettingsStore? store = null) =>
        new(new GameStart { FirstRunGuide = true, FrameTime = 0.02f, Seed = 7, Profile = store }.InFirstLevel());

    [Fact]
    public void A_fresh_profile_is_guided_from_its_first_purchase_to_its_first_merge_and_then_gets_the_day_s_panels()
    {
        var game = FreshStart();
        game.RunSeconds(1);
        AssertShowing(Step.Buy, FirstRunGuide.BuyText);
        Assert.True(Game.instance.isNewbie);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.Equal(0, UI_Main.instance.order);
        AssertHandOnBuyButton(game);

        Tap(game, "UI_Bottom/m_BuyTurret_Btn_Obj");
        AssertShowing(Step.Place, FirstRunGuide.PlaceText);
        // The drag must begin at the turret just bought: a cell that is not an attack cell and
        // whose id is the last in m_HasTurretItem_List. It must end on an attack cell that holds
        // nothing.
        Assert.False(BattleDriver.Cell(Guide.dragFrom).isAttack);
        Assert.Equal(Game.instance.m_HasTurretItem_List[^1].itemId, Guide.dragFrom);
        Assert.True(BattleDriver.Cell(Guide.dragTo).isAttack);
        Assert.Equal(Compound_Item.CompoundState.NoHas, BattleDriver.Cell(Guide.dragTo).itemState);
        AssertHandOnCell(game, Guide.dragFrom, Guide.dragTo);

        FollowTheDrag(game);
        AssertShowing(Step.BuyAgain, FirstRunGuide.BuyAgainText);
        AssertHandOnBuyButton(game);

        Tap(game, "UI_Bottom/m_BuyTurret_Btn_Obj");
        AssertShowing(Step.Merge, FirstRunGuide.MergeText);
        // Both cells are fetched before the drag, because the guide's dragFrom and dragTo may no
        // longer name them once the step is over. The merge is then read off the target: level 1
        // onto level 1 leaves level 2.
        Compound_Item from = BattleDriver.Cell(Guide.dragFrom), to = BattleDriver.Cell(Guide.dragTo);
        Assert.Equal((1, 1), (from.level, to.level));

        FollowTheDrag(game);
        Assert.Equal(2, to.level);
        // Finish is a step of its own: the hand and text are already gone, but the player still
        // counts as a newbie until the unlock award is drawn. Only then does the saved step become
        // Done.
        Assert.Equal(Step.Finish, UserData.GetGuideStep());
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward), 60));
        // The beginner's unlock award: only the single award, no ad.
        Assert.True(Game.instance.isNewbie);
        game.RunSeconds(1.5);
        Assert.False(UI_UnlockAward.instance.m_DoubleAward_Item_Obj.ActiveSelf);
        game.Tap("UI_UnlockAward/m_Frame_Obj/m_Unlock_Panel_Obj/m_Confirm_Btn_Obj");
        game.Tap("UI_UnlockAward/m_Frame_Obj/m_Award_Panel_Obj/m_Award_Item_Obj/m_Draw_Btn_Obj");
        game.RunSeconds(0.1);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_UnLockAward));
        Assert.Equal(Step.Done, UserData.GetGuideStep());
        Assert.False(Game.instance.isNewbie);
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);
        // The sign-in panel was checked as closed at the start, so its opening here shows that it
        // was held back for the whole guide and not dropped.
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.Equal(1, UserData.GetFirstLoginGame());
    }

    [Fact]
    public void While_the_guide_runs_a_purchase_without_the_gold_offers_nothing()
    {
        var game = FreshStart();
        game.RunSeconds(1);
        // The gold is taken away only after the guide has come up, and an ad is waited for, so
        // that a missing ad cannot be what keeps the free purchase from being offered.
        UserData.SetGold(0);
        game.WaitForAd();

        Tap(game, "UI_Bottom/m_BuyTurret_Btn_Obj");
        // A panel that opened a little late would slip past a check made at once, so some time
        // passes before both are expected closed.
        game.RunSeconds(0.2);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptFreeBuy));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        AssertShowing(Step.Buy, FirstRunGuide.BuyText);
    }

    // A buying step with no storage cell free cannot be made; the step after it comes at once.
    [Theory]
    [InlineData(false, Step.Place)]
    [InlineData(true, Step.Merge)]
    public void A_buying_step_with_a_full_storage_goes_on_to_the_next(bool second, Step next)
    {
        var game = FreshStart();
        game.RunSeconds(1);
        // The first case fills the storage at Buy and expects Place. The second plays one purchase
        // and one drag first, so the storage fills up at BuyAgain and Merge is expected.
        if (second)
        {
            Tap(game, "UI_Bottom/m_BuyTurret_Btn_Obj");
            FollowTheDrag(game);
            AssertShowing(Step.BuyAgain, FirstRunGuide.BuyAgainText);
        }

        while (Game.instance.m_NoHasTurretItem_List.Count > 0) Game.instance.m_NoHasTurretItem_List[0].IsCreateTurret(1);
        // The loop above ends only because IsCreateTurret takes its cell off
        // m_NoHasTurretItem_List. The guide then gets two frames to notice that no cell is free.
        game.RunFrames(2);

        Assert.Equal(next, Guide.step);
        Assert.Equal(next, UserData.GetGuideStep());
    }

    [Fact]
    public void A_player_who_wins_three_levels_without_it_is_let_go_and_gets_the_day_s_panels()
    {
        var game = FreshStart();
        game.RunSeconds(1);
        // Tests both sides of the limit: at recent level 3 only two levels are won and the guide
        // keeps running, at 4 the third is won and it ends.
        UserData.SetRecentLevel(3);
        game.RunFrames(2);
        Assert.True(Guide.IsRunning);

        UserData.SetRecentLevel(4);
        game.RunFrames(2);

        Assert.Equal(Step.Done, UserData.GetGuideStep());
        Assert.False(Game.instance.isNewbie);
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
    }

    [Fact]
    public void A_game_closed_in_the_middle_of_the_guide_goes_on_at_the_step_it_reached()
    {
        var store = new MemorySettingsStore();
        var first = FreshStart(store);
        first.RunSeconds(1);
        Tap(first, "UI_Bottom/m_BuyTurret_Btn_Obj");
        AssertShowing(Step.Place, FirstRunGuide.PlaceText);
        // The first game is shut down before the second starts on the same store, so the step can
        // only come back from what was saved.
        first.Host.Quit();

        var again = FreshStart(store);
        again.RunSeconds(1.5);

        AssertShowing(Step.Place, FirstRunGuide.PlaceText);
        Assert.True(Game.instance.isNewbie);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
        // Following the hand proves more than the restored text: the guide must have found a
        // turret and a target cell again in the new game, or the drag would fail.
        FollowTheDrag(again);
        AssertShowing(Step.BuyAgain, FirstRunGuide.BuyAgainText);
    }

    [Fact]
    public void The_guide_s_line_follows_a_change_of_language()
    {
        var game = FreshStart();
        game.RunSeconds(1);
        AssertShowing(Step.Buy, FirstRunGuide.BuyText);

        // Only the language changes, not the step, so the guide has to refresh its text by itself
        // within one frame. The expected line is written out, since asking GetTxt for it would
        // also accept a missing translation.
        UI_Config.SetLang((int)UI_Config.Lang.Russian);
        game.RunFrames(1);

        Assert.Equal("Нажмите «Купить», чтобы получить башню", Guide.m_Guide_Text.Content);
    }

    [Fact]
    public void A_finished_guide_is_never_shown_again()
    {
        var store = new MemorySettingsStore();
        store.SetInt(UserData.GuideStepKey, (int)Step.Done);
        var game = FreshStart(store);
        game.RunSeconds(1);

        Assert.False(Guide.IsRunning);
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);
        Assert.False(Game.instance.isNewbie);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
    }

    // A profile saved by a game that had no guide yet: it has played, so it is not guided.
    [Fact]
    public void A_profile_that_has_played_before_never_sees_the_guide()
    {
        var store = new MemorySettingsStore();
        // These values mark a played profile, and none of them is the guide's own step. The game
        // has to conclude Done from them itself.
        store.SetInt("firstGame", 2);
        store.SetInt("FirstLoginGame", 1);
        store.SetInt("TurretCompound_Item_2", 1);
        var game = FreshStart(store);
        game.RunSeconds(1);

        Assert.Equal(Step.Done, UserData.GetGuideStep());
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);
        Assert.False(Game.instance.isNewbie);
        // The day's panels ran: with no leave time saved, the offline earnings come first.
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }

    [Fact]
    public void The_guide_waits_behind_a_panel_and_comes_back_above_the_bars()
    {
        var game = FreshStart();
        game.RunSeconds(1);
        Tap(game, "UI_Bottom/m_Upgrade_Btn_Obj");
        Assert.False(Guide.m_Guide_Obj.ActiveSelf);

        // Closed by its id and not through a button, so the one frame that follows is all the
        // guide has to come back.
        UIManager.CloseUIByID(UI_Config.UIID.UI_Upgrade);
        game.RunFrames(1);

        Assert.True(Guide.m_Guide_Obj.ActiveSelf);
        Assert.Equal(UI_Bottom.instance.Transform.GetSiblingIndex() + 1, Guide.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Compares the running step with the saved one too, so a step that is shown but not stored
    /// fails here. The text is looked up in the current language, which lets the check hold under
    /// any language.
    /// </summary>
    private static void AssertShowing(Step step, string key)
    {
        Assert.Equal(step, Guide.step);
        Assert.Equal(step, UserData.GetGuideStep());
        Assert.True(Guide.m_Guide_Obj.ActiveSelf, "the guide is hidden");
        Assert.Equal(UI_Config.GetTxt(key), Guide.m_Guide_Text.Content);
    }

    /// <summary>
    /// The two extra frames let the game and then the guide react to the tap before the caller
    /// checks anything.
    /// </summary>
    private static void Tap(GameWorld game, string path)
    {
        game.Tap(path);
        game.RunFrames(2);
    }

    // Drags the turret the hand drags, from its cell to the cell the hand goes to.
    private static void FollowTheDrag(GameWorld game)
    {
        // A negative cell id means there is nothing to drag, so it is refused before it is turned
        // into a screen point. The half second after the drag lets the move or merge settle.
        Assert.True(Guide.dragFrom >= 0 && Guide.dragTo >= 0, "the hand drags nothing");
        game.Host.Drag(BattleDriver.CellPoint(Guide.dragFrom), BattleDriver.CellPoint(Guide.dragTo), 4);
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// FingerTip is a fraction of the hand's picture, so the point follows the hand's current place
    /// and size. With a picture at X 100 and 80 wide, a fraction of 0.25 gives 120.
    /// </summary>
    private static Vector2 HandTip()
    {
        Rect rect = Guide.m_Hand_Img.RectTransform.GetScreenRect();
        return new Vector2(rect.X + rect.Width * GuideIcons.FingerTip.X, rect.Y + rect.Height * GuideIcons.FingerTip.Y);
    }

    // Somewhere in its press the hand's finger reaches the button's middle.
    private static void AssertHandOnBuyButton(GameWorld game)
    {
        Rect button = UI_Bottom.instance.m_BuyTurret_Btn_Obj.GetComponent<RectTransform>()!.GetScreenRect();
        var middle = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        // The hand moves, so a single frame proves nothing: the smallest distance over 50 frames,
        // one second, is kept and must come within 3 screen units.
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 50; frame++)
        {
            game.RunFrames(1);
            nearest = MathF.Min(nearest, Vector2.Distance(HandTip(), middle));
        }
        Assert.InRange(nearest, 0f, 3f);
    }

    // The hand starts on the turret to move and ends on the cell to move it to.
    private static void AssertHandOnCell(GameWorld game, int from, int to)
    {
        // Both aims lie 0.4 above the cell's centre in the world, and the shift is added before
        // the projection to the screen.
        Vector2 start = BattleDriver.ScreenOf(BattleLayout.CellCentre(from) + new Vector3(0f, 0.4f, 0f));
        Vector2 end = BattleDriver.ScreenOf(BattleLayout.CellCentre(to) + new Vector3(0f, 0.4f, 0f));
        float nearStart = float.MaxValue, nearEnd = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            game.RunFrames(1);
            // Frames in which the hand is more than half faded do not count. If it never shows
            // clearly, both distances stay at float.MaxValue and the checks fail.
            if (Guide.m_Hand_Img.Alpha < 0.5f) continue;
            nearStart = MathF.Min(nearStart, Vector2.Distance(HandTip(), start));
            nearEnd = MathF.Min(nearEnd, Vector2.Distance(HandTip(), end));
        }
        Assert.InRange(nearStart, 0f, 3f);
        Assert.InRange(nearEnd, 0f, 3f);
    }
}
