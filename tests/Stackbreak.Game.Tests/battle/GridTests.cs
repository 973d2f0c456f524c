/*
 * Checks the fifteen-cell turret grid: what a drag does depending on where it ends, how merges
 * raise the unlocked level, how deleting is confirmed, and that each mode saves its own grid.
 * Tests set cells with SetGrid as (cell, level) pairs, drag, and compare the live cells with the
 * values saved in UserData. battle.Drag takes cell ids and leaves the grid ready to check, whereas
 * battle.Host.Drag takes screen points and returns while animations still run, so Settle or a
 * timed run has to follow. Most tests end with AssertGridAtRest, which only fits once nothing is
 * held or moving.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class GridTests
{
    [Fact]
    public void A_new_profile_starts_with_one_turret_firing_and_one_to_drag()
    {
        BattleDriver.Start();

        Assert.Equal(15, BattleDriver.CellCount);
        for (int id = 0; id < BattleDriver.CellCount; id++)
        {
            // Cell 2 is a firing cell and cell 5 the first storage cell, so the new player has one
            // turret at work and one to drag.
            int expected = id is 2 or 5 ? 1 : 0;
            Assert.Equal(expected, BattleDriver.Cell(id).level);
            Assert.Equal(expected, UserData.GetTurretCompound_Item(id));
        }
        Assert.True(BattleDriver.Cell(2).isAttack);
        Assert.False(BattleDriver.Cell(5).isAttack);
        // The two lists cover storage only: cell 2 holds a turret but is not listed. Ids 5 to 14
        // make ten storage cells, one taken and nine free.
        Assert.Equal([BattleDriver.Cell(5)], BattleDriver.Game.m_HasTurretItem_List);
        Assert.Equal(9, BattleDriver.Game.m_NoHasTurretItem_List.Count);
        BattleDriver.AssertGridAtRest();
    }

    public static TheoryData<int, int, int, int> Drops => new()
    {
        // picked level, target level → picked cell afterwards, target cell afterwards
        { 3, 0, 0, 3 },   // onto an empty cell: it moves
        { 3, 3, 0, 4 },   // onto the same level: one turret of the next level
        { 3, 5, 5, 3 },   // onto another level: the two swap
        { 40, 40, 40, 40 }, // at the top level there is no merge: they swap
        { 10000, 10000, 10000, 10000 }, // the festival turret only moves, swaps or goes
    };

    /// <summary>
    /// Level 0 means an empty cell. In the two rows with equal levels that must not merge, a merge
    /// would show at once, since it would leave 0 in the picked cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_dragged_turret_moves_merges_or_swaps_by_the_level_it_lands_on(int picked, int target, int pickedAfter, int targetAfter)
    {
        var battle = BattleDriver.Start();
        // Thirty lies well above anything a 3 + 3 merge can reach, so the highest level must come
        // out unchanged in every row.
        Prefs.SetInt("TurretCompoundLevel", 30);
        battle.SetGrid((6, picked), (8, target));

        battle.Drag(6, 8);

        Assert.Equal(pickedAfter, BattleDriver.Cell(6).level);
        Assert.Equal(targetAfter, BattleDriver.Cell(8).level);
        Assert.Equal(30, UserData.GetTurretCompoundLevel());
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_merge_lands_the_new_turret_two_tenths_of_a_second_after_the_drop()
    {
        var battle = BattleDriver.Start();
        Prefs.SetInt("TurretCompoundLevel", 10);
        battle.SetGrid((6, 3), (8, 3));

        battle.Host.Drag(BattleDriver.CellPoint(6), BattleDriver.CellPoint(8), 4);
        // The drop alone has already started the merge: the target is in its animation state and
        // the picked cell is saved as empty, before the new turret lands.
        Assert.Equal(Compound_Item.CompoundState.ComAnim, BattleDriver.Cell(8).itemState);
        Assert.Equal(0, UserData.GetTurretCompound_Item(6));
        // Still merging at 0.15 seconds and done at 0.15 + 0.1 = 0.25, which brackets the two
        // tenths.
        battle.Host.RunSeconds(0.15);
        Assert.Equal(Compound_Item.CompoundState.ComAnim, BattleDriver.Cell(8).itemState);
        battle.Host.RunSeconds(0.1);

        Assert.Equal(Compound_Item.CompoundState.Has, BattleDriver.Cell(8).itemState);
        Assert.Equal(4, BattleDriver.Cell(8).turretObj!.level);
        BattleDriver.AssertGridAtRest();
    }

    /// <summary>
    /// Both rows merge a pair at exactly the highest level, 1 + 1 giving 2 and 3 + 3 giving 4, so
    /// the unlocked level moves up by one along with the turret.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void Merging_two_turrets_of_the_highest_level_unlocks_the_next(int highest, int unlocked)
    {
        var battle = BattleDriver.Start();
        Prefs.SetInt("TurretCompoundLevel", highest);
        battle.SetGrid((5, highest), (6, highest));

        battle.Drag(5, 6);

        Assert.Equal(unlocked, UserData.GetTurretCompoundLevel());
        Assert.Equal(unlocked, BattleDriver.Cell(6).level);
    }

    [Fact]
    public void Merging_below_the_highest_level_unlocks_nothing()
    {
        var battle = BattleDriver.Start();
        // The merge makes a level 3 turret, which is below the 6 already reached; the highest
        // level must not be lowered to it either.
        Prefs.SetInt("TurretCompoundLevel", 6);
        battle.SetGrid((5, 2), (6, 2));

        battle.Drag(5, 6);

        Assert.Equal(3, BattleDriver.Cell(6).level);
        Assert.Equal(6, UserData.GetTurretCompoundLevel());
    }

    [Fact]
    public void A_turret_let_go_on_its_own_cell_or_off_the_ground_goes_back()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((6, 2));

        // A drop on its own cell meets a turret of the same level, itself, and must not count as a
        // merge into level 3.
        battle.Drag(6, 6);
        Assert.Equal(2, BattleDriver.Cell(6).level);
        BattleDriver.AssertGridAtRest();

        // High above the field the pointer meets the sky, not the ground.
        battle.Host.Drag(BattleDriver.CellPoint(6), new System.Numerics.Vector2(360f, 1270f), 4);
        battle.Settle();
        Assert.Equal(2, BattleDriver.Cell(6).level);
        Assert.False(BattleDriver.Game.m_DeleteTurret_Obj.ActiveSelf);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_tap_on_a_turret_picks_it_up_and_puts_it_back()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((2, 3));

        battle.Host.Tap(BattleDriver.CellPoint(2));
        battle.Settle();

        Assert.Equal(3, BattleDriver.Cell(2).level);
        // Cell 2 is a firing cell, so once put back the turret must be in its attack cycle again
        // and not stuck in the idle state it has while held.
        Assert.Equal(Turret.AttackState.AttackCooling, BattleDriver.Cell(2).turretObj!.attackState);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_turret_picked_up_again_while_it_slides_into_its_new_cell_stays_held_and_idle()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((6, 3));
        // No Settle follows on purpose: the turret must still be sliding into cell 1 when it is
        // pressed again.
        battle.Host.Drag(BattleDriver.CellPoint(6), BattleDriver.CellPoint(1), 4);

        battle.Host.Press(BattleDriver.CellPoint(1));
        battle.Host.RunFrames(1);
        battle.Host.MoveTo(BattleDriver.CellPoint(8));
        battle.Host.RunFrames(2);

        // It follows the finger at once, not the slide it was making.
        Turret held = BattleDriver.Game.clickTurretObj!;
        // A held turret floats at height 1 and 0.8 behind the point under the finger, hence the
        // shifted target; the tolerance of 0.05 is too small for a turret still on its old slide.
        System.Numerics.Vector3 under = BattleLayout.CellCentre(8);
        Assert.True(System.Numerics.Vector3.Distance(new(under.X, 1f, under.Z - 0.8f), held.Transform.Position) < 0.05f, $"held at {held.Transform.Position}");
        // Gives the interrupted slide time to finish, if it were still running; its end would set
        // the turret down and undo the held state, scale and cell state checked next.
        battle.Host.RunSeconds(0.2);

        Assert.Equal(Turret.AttackState.NoAttack, held.attackState);
        Assert.Equal(new System.Numerics.Vector3(0.8f), held.Transform.LocalScale);
        Assert.Equal(Compound_Item.CompoundState.Click, BattleDriver.Cell(1).itemState);

        battle.Host.Release();
        battle.Settle();
        Assert.Equal(3, BattleDriver.Cell(8).level);
        BattleDriver.AssertGridAtRest();
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 4)]
    public void The_delete_cell_asks_first_and_deletes_only_on_yes(bool confirm, int left)
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((7, 4));

        battle.Host.Drag(BattleDriver.CellPoint(7), BattleDriver.DeletePoint, 4);
        Assert.Equal(UI_Config.UIID.UI_PromptDelete, UIManager.Instance.curUIID);
        Assert.True(BattleDriver.Game.m_DeleteTurret_Obj.ActiveSelf);
        // The cell keeps its turret in the held state while the question is open; nothing is
        // deleted or put back before the answer.
        Assert.Equal(Compound_Item.CompoundState.Click, BattleDriver.Cell(7).itemState);

        if (confirm) BattleDriver.Game.OnPromptDelete_OK();
        else BattleDriver.Game.OnPromptDelete_NO();
        // The answer handlers are called directly here, so the panel is closed by hand; the next
        // test presses the real NO button instead.
        UIManager.CloseUIByID(UI_Config.UIID.UI_PromptDelete);
        battle.Settle();

        Assert.Equal(left, BattleDriver.Cell(7).level);
        Assert.Equal(left, UserData.GetTurretCompound_Item(7));
        Assert.False(BattleDriver.Game.m_DeleteTurret_Obj.ActiveSelf);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_turret_left_over_the_delete_question_stays_held_until_it_is_answered_and_kept_goes_back()
    {
        // A notice that comes and goes over the question leaves the question in front.
        var battle = BattleDriver.Start();
        battle.SetGrid((7, 4), (9, 2));
        battle.Host.Drag(BattleDriver.CellPoint(7), BattleDriver.DeletePoint, 4);
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
        UI_Prompt.instance.Init(0);
        battle.Host.RunSeconds(2);
        Assert.Equal(UI_Config.UIID.UI_PromptDelete, UIManager.Instance.curUIID);

        // The same drag is tried twice. It does nothing while the question is open and works after
        // NO, which shows that the open question blocked it and not the cells chosen.
        battle.Drag(9, 10);
        Assert.Equal(Compound_Item.CompoundState.Click, BattleDriver.Cell(7).itemState);
        Assert.Equal(2, BattleDriver.Cell(9).level);

        battle.Host.TapWidget("m_NO_Btn_Obj");
        battle.Drag(9, 10);
        Assert.Equal(4, BattleDriver.Cell(7).level);
        Assert.Equal(2, BattleDriver.Cell(10).level);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void Each_mode_keeps_its_own_grid()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((5, 7));

        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.Host.RunFrames(1);
        // The festival grid has its own contents, so the level 7 turret placed in the other mode
        // must not show up here.
        Assert.Equal(0, BattleDriver.Cell(5).level);
        battle.SetGrid((9, 3));

        BattleDriver.Game.OnGameMode(1);
        battle.Host.RunFrames(1);
        Assert.Equal(7, BattleDriver.Cell(5).level);
        Assert.Equal(0, BattleDriver.Cell(9).level);
        // Reads the festival grid's saved value while the other mode is active, so leaving a mode
        // neither loses its grid nor mixes it with the current one.
        Assert.Equal(3, UserData.GetTurretCompound_Item_2(9));
        BattleDriver.AssertGridAtRest();
    }
}
