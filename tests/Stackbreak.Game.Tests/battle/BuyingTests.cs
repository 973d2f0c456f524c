/*
 * Checks where a bought turret goes, and what happens when the storage has no room for it.
 * Purchases take the front of the game's list of free cells; with that list empty they are kept as
 * pending and delivered in a later frame, in the mode they were bought in. The tests shape the
 * grid with SetGrid and FillStorage, empty cells with IsCreateTurret(0), and often end with
 * AssertGridAtRest to compare lists, cells and saved levels.
 */
namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class BuyingTests
{
    [Fact]
    public void Empty_storage_cells_are_free_in_cell_order_and_a_cell_that_empties_goes_last()
    {
        var battle = BattleDriver.Start();
        // Cell 5 is missing because it is occupied at the start. Once SetGrid empties it, it joins
        // at the end; the list is not sorted again.
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13, 14], Ids(BattleDriver.Game.m_NoHasTurretItem_List));
        battle.SetGrid();
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13, 14, 5], Ids(BattleDriver.Game.m_NoHasTurretItem_List));

        battle.FillStorage();
        // Cell 9 is emptied before cell 6, so the purchase goes to 9 although 6 has the lower id.
        BattleDriver.Cell(9).IsCreateTurret(0);
        BattleDriver.Cell(6).IsCreateTurret(0);
        Assert.Equal([9, 6], Ids(BattleDriver.Game.m_NoHasTurretItem_List));

        BattleDriver.Game.OnBuyTurret(2, 0);

        Assert.Equal(2, BattleDriver.Cell(9).level);
        Assert.Equal([6], Ids(BattleDriver.Game.m_NoHasTurretItem_List));
        Assert.Equal(1, UserData.GetBuyLevelSum(2));
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void Buying_into_a_full_storage_shows_the_no_room_prompt()
    {
        var battle = BattleDriver.Start();
        battle.FillStorage();

        // The check itself opens the prompt when it refuses, so no frame has to run before the
        // prompt is read.
        Assert.False(BattleDriver.Game.OnIsBuyTurret());

        Assert.True(UI_Prompt.instance.GameObject.ActiveSelf);
        Assert.Equal(UI_Config.GetTxt("txt_prompt_info_0"), UI_Prompt.instance.m_Prompt_Info_Text.Content);
    }

    [Fact]
    public void A_turret_paid_for_after_the_storage_filled_up_waits_for_the_next_free_cell()
    {
        // The free offer is checked before its advertisement plays; gifts may fill the grid meanwhile.
        var battle = BattleDriver.Start();
        battle.SetGrid();
        Assert.True(BattleDriver.Game.OnIsBuyTurret());
        battle.FillStorage();
        ulong gold = UserData.GetGold();

        BattleDriver.Game.OnBuyTurret(3, 0);
        battle.Host.RunFrames(2);

        // The purchase is counted at once, though the turret is still waiting, and the gold does
        // not change.
        Assert.Equal(1, BattleDriver.Game.PendingPurchaseCount);
        Assert.Equal(1, UserData.GetBuyLevelSum(3));
        Assert.Equal(gold, UserData.GetGold());
        BattleDriver.AssertGridAtRest();

        BattleDriver.Cell(12).IsCreateTurret(0);
        // Delivery happens as the game runs a frame, not inside the call that empties the cell.
        battle.Host.RunFrames(1);

        Assert.Equal(0, BattleDriver.Game.PendingPurchaseCount);
        Assert.Equal(3, BattleDriver.Cell(12).level);
        Assert.Equal(3, UserData.GetTurretCompound_Item(12));
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_kept_purchase_stays_with_the_mode_it_was_bought_in()
    {
        var battle = BattleDriver.Start();
        battle.FillStorage();
        BattleDriver.Game.OnBuyTurret(2, 0);

        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        // One frame is enough to deliver into a free cell, so after three the purchase is clearly
        // being held back from the festival grid.
        battle.Host.RunFrames(3);
        Assert.Equal(1, BattleDriver.Game.PendingPurchaseCount);
        Assert.Equal(0, UserData.GetTurretCompound_Item_2(5));

        BattleDriver.Game.OnGameMode(1);
        battle.Host.RunFrames(1);
        BattleDriver.Cell(14).IsCreateTurret(0);
        battle.Host.RunFrames(1);
        Assert.Equal(2, BattleDriver.Cell(14).level);
    }

    [Fact]
    public void A_turret_just_dropped_into_the_last_free_cell_is_not_bought_over()
    {
        // The buy button tapped while the dropped turret is still sliding into its new cell.
        var battle = BattleDriver.Start();
        battle.SetGrid((0, 3));
        battle.FillStorage();
        BattleDriver.Cell(14).IsCreateTurret(0);
        // Plenty of gold, so that a refusal can come only from the lack of room.
        UserData.SetGold(1_000_000_000);
        ulong gold = UserData.GetGold();

        // Uses the host's drag, not the driver's, which would wait for the move to finish. The
        // cell must already show level 3 and be off the free list while the turret slides.
        battle.Host.Drag(BattleDriver.CellPoint(0), BattleDriver.CellPoint(14), 4);
        Assert.Equal(3, BattleDriver.Cell(14).level);
        Assert.Empty(BattleDriver.Game.m_NoHasTurretItem_List);
        UI_Bottom.instance.OnClick_BuyTurret_Btn();
        battle.Settle();

        Assert.Equal(3, BattleDriver.Cell(14).level);
        Assert.Equal(3, BattleDriver.Cell(14).turretObj!.level);
        // A refused purchase neither costs gold nor is kept for later.
        Assert.Equal(gold, UserData.GetGold());
        Assert.Equal(0, BattleDriver.Game.PendingPurchaseCount);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void Every_purchase_feeds_the_free_upgrade_chance_and_the_hundredth_point_starts_over()
    {
        var battle = BattleDriver.Start();
        int purchases = 0;
        int previous = 0;
        bool restarted = false;
        // The limit of 30 ends the loop if the counter never returns to 0; the assertion after it
        // then fails.
        while (!restarted && purchases < 30)
        {
            // Clears the grid each time so that every purchase has a free cell.
            battle.SetGrid();
            BattleDriver.Game.OnBuyTurret(1, 0);
            purchases++;
            int now = BattleDriver.Game.isOpen;
            if (now == 0)
            {
                // A step adds at most MaxVar - 1, so the last value before the restart must lie
                // within that distance of the sum, and still below it.
                Assert.InRange(previous, StaticData.freeUpdateTurret_Sum - StaticData.freeUpdateTurret_MaxVar + 1, StaticData.freeUpdateTurret_Sum - 1);
                restarted = true;
            }
            else Assert.InRange(now - previous, StaticData.freeUpdateTurret_MinVar, StaticData.freeUpdateTurret_MaxVar - 1);
            previous = now;
        }
        Assert.True(restarted);
        Assert.InRange(purchases, 8, 20);
    }

    /// <summary>
    /// Keeps the list's own order, since that order decides which cell is filled next.
    /// </summary>
    private static int[] Ids(List<Compound_Item> cells)
    {
        var ids = new int[cells.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = cells[i].itemId;
        return ids;
    }
}
