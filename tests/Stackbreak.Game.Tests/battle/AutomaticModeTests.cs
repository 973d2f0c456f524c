/*
 * Checks the automatic mode that merges equal turrets in the storage cells while its time runs.
 * Each test starts a fresh battle, lays out a grid with SetGrid, grants 60 seconds with
 * SetAutomaticMode and runs simulated time before reading the cells back. Prefs, UserData and
 * Game.instance are static, so the tests share the "World" collection and do not run in parallel.
 * Merge level and reached level have to be set before time runs, because they decide which pairs
 * may merge.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class AutomaticModeTests
{
    // The unlocked level is 10 and the level far past every merge gate.
    public static TheoryData<string, int[], int[]> Grids => new()
    {
        // storage cells 5.. in order → their levels after one interval
        { "the first equal pair merges into the earlier cell", [2, 3, 2, 3], [3, 3, 0, 3] },
        { "one turret has nothing to merge with", [4], [4] },
        { "different levels stay", [1, 2, 3], [1, 2, 3] },
        { "the top level never merges", [40, 40], [40, 40] },
        { "the festival turret never merges", [10000, 10000], [10000, 10000] },
        { "levels above the unlocked one wait", [12, 12], [12, 12] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Each_interval_merges_at_most_one_pair_of_equal_storage_turrets(string why, int[] before, int[] after)
    {
        // Start comes first, since it brings up the profile that the Prefs calls then change.
        var battle = BattleDriver.Start();
        Prefs.SetInt("TurretCompoundLevel", 10);
        Prefs.SetInt("recentlevel", 300);
        var grid = new (int, int)[before.Length];
        // Storage begins at cell 5. In the first row cells 5 to 8 hold 2, 3, 2, 3: the 2 in cell 7
        // merges into cell 5, and the 3s in cells 6 and 8 stay for a later interval.
        for (int i = 0; i < before.Length; i++) grid[i] = (5 + i, before[i]);
        battle.SetGrid(grid);
        UserData.SetAutomaticMode(60f);

        // Long enough for one interval of a second and the 0.2 s merge, yet over before the second
        // interval.
        battle.Host.RunSeconds(1.3);

        for (int i = 0; i < after.Length; i++) Assert.True(after[i] == BattleDriver.Cell(5 + i).level, $"{why}: cell {5 + i}");
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void Gift_boxes_are_never_merged()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        BattleDriver.Cell(5).OnCreateGift("1", 1);
        BattleDriver.Cell(6).OnCreateGift("1", 1);
        UserData.SetAutomaticMode(60f);

        battle.Host.RunSeconds(1.3);

        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(5).itemState);
        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(6).itemState);
    }

    [Fact]
    public void A_merge_into_the_unlocked_level_raises_it()
    {
        var battle = BattleDriver.Start();
        // Cell 8 between the two is empty, so this also shows that a pair need not be adjacent.
        battle.SetGrid((7, 1), (9, 1));
        UserData.SetAutomaticMode(60f);

        battle.Host.RunSeconds(1.3);

        Assert.Equal(2, BattleDriver.Cell(7).level);
        Assert.Equal(0, BattleDriver.Cell(9).level);
        Assert.Equal(2, UserData.GetTurretCompoundLevel());
    }

    [Fact]
    public void Without_automatic_time_nothing_merges()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((7, 2), (9, 2));

        // Three seconds would cover several intervals, so a mode that ran without time would show
        // here.
        battle.Host.RunSeconds(3);

        Assert.Equal(2, BattleDriver.Cell(7).level);
        Assert.Equal(2, BattleDriver.Cell(9).level);
    }

    [Fact]
    public void Pairs_merge_one_per_second()
    {
        var battle = BattleDriver.Start();
        Prefs.SetInt("TurretCompoundLevel", 10);
        Prefs.SetInt("recentlevel", 300);
        // 1,1,1,1 becomes 2,0,1,1, then 2,0,2,0, then a single 3 in cell 5, so the count goes 3,
        // 2, 1.
        battle.SetGrid((5, 1), (6, 1), (7, 1), (8, 1));
        UserData.SetAutomaticMode(60f);

        battle.Host.RunSeconds(1.3);
        Assert.Equal(3, CountTurrets());
        battle.Host.RunSeconds(1.0);
        Assert.Equal(2, CountTurrets());
        battle.Host.RunSeconds(1.0);
        Assert.Equal(1, CountTurrets());
        Assert.Equal(3, BattleDriver.Cell(5).level);
    }

    [Fact]
    public void A_closed_merge_gate_holds_back_only_the_pair_that_would_unlock_and_says_why_once()
    {
        // Level 4 is the highest; making level 5 waits until level 3 is reached.
        var battle = BattleDriver.Start();
        Prefs.SetInt("TurretCompoundLevel", 4);
        Prefs.SetInt("recentlevel", 1);
        // The 4s come first in cell order but are passed over: the 2s merge into cell 6, then the
        // 1s into cell 9. The prompt must stay closed as long as another pair can merge.
        battle.SetGrid((5, 4), (6, 2), (7, 4), (8, 2), (9, 1), (10, 1));
        UserData.SetAutomaticMode(60f);

        battle.Host.RunSeconds(2.3);
        Assert.Equal([4, 3, 4, 0, 2, 0], Levels(5, 6));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));

        battle.Host.RunSeconds(1.0);
        Assert.Equal([4, 3, 4, 0, 2, 0], Levels(5, 6));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt), "nothing said why the pair of level 4 waits");
        Assert.Equal(UI_Config.GetTxt("txt_compound_prompt_1").Replace("%n", "3", StringComparison.Ordinal), UI_Prompt.instance.m_Prompt_Info_Text.Content);
        // The first wait lets the prompt close. The second goes on with the pair still blocked, to
        // show that it is not opened again.
        battle.Host.RunSeconds(3);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        battle.Host.RunSeconds(3);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));

        // Reaching level 3 opens the gate, and the waiting pair merges without being touched.
        Prefs.SetInt("recentlevel", 3);
        battle.Host.RunSeconds(1.3);
        Assert.Equal(5, BattleDriver.Cell(5).level);
        Assert.Equal(5, UserData.GetTurretCompoundLevel());
        BattleDriver.AssertGridAtRest();
    }

    /// <summary>
    /// Reads neighbouring cells in id order, with 0 for an empty one, so the result lines up with
    /// the expected arrays.
    /// </summary>
    private static int[] Levels(int first, int count)
    {
        var levels = new int[count];
        for (int i = 0; i < count; i++) levels[i] = BattleDriver.Cell(first + i).level;
        return levels;
    }

    private static int CountTurrets()
    {
        int n = 0;
        for (int id = 5; id < BattleDriver.CellCount; id++)
            if (BattleDriver.Cell(id).level > 0) n++;
        return n;
    }
}
