using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game.Players;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>
/// The whole game in the headless host, brought to the battle: the main screen in front and
/// the first level being played. It plays the pointer on grid cells by their screen points and
/// reads the grid the way the game saves it.
/// </summary>
internal sealed class BattleDriver
{
    private BattleDriver(HeadlessHost host)
    {
        Host = host;
        Field = new PlayingField(host, clockKeepsPace: false);
    }

    public HeadlessHost Host { get; }

    /// <summary>The same game as a player's finger meets it, for the players of the balance runs.</summary>
    public PlayingField Field { get; }

    public static Game Game => Game.instance;

    /// <summary>A fresh profile, started and played until its first level runs with the main screen in front.</summary>
    public static BattleDriver Start(int seed = 1) => Start(new GameStart { Seed = seed });

    /// <summary>The game started as <paramref name="start"/> says, played until its first level runs with the main screen in front.</summary>
    public static BattleDriver Start(GameStart start) => new(start.Playing());

    public static Compound_Item Cell(int id) => PlayingField.Cell(id);

    public static int CellCount => PlayingField.CellCount;

    /// <summary>The level the current mode's grid has saved for a cell.</summary>
    public static int Saved(int id) => Game.IsFestival ? UserData.GetTurretCompound_Item_2(id) : UserData.GetTurretCompound_Item(id);

    public static Vector2 ScreenOf(Vector3 world) => PlayingField.ScreenOf(world);

    public static Vector2 CellPoint(int id) => PlayingField.CellPoint(id);

    public static Vector2 DeletePoint => ScreenOf(BattleLayout.DeleteCell);

    /// <summary>Drags from one cell to another and lets the moves and merges play out.</summary>
    public void Drag(int from, int to) => Field.Drag(from, to);

    /// <summary>Long enough for every move (0.1 s) and merge (0.2 s) to finish, automatic merges included.</summary>
    public void Settle() => Field.Settle();

    /// <summary>Replaces the grid of the current mode with <paramref name="levels"/> (cell id → level, the rest empty) and rebuilds the field.</summary>
    public void SetGrid(params (int Cell, int Level)[] levels)
    {
        for (int id = 0; id < CellCount; id++) Save(id, 0);
        foreach (var (cell, level) in levels) Save(cell, level);
        Game.OnGameMode(Game.mode);
        Host.RunFrames(1);
    }

    /// <summary>Fills every free storage cell with level-1 turrets.</summary>
    public void FillStorage()
    {
        while (Game.m_NoHasTurretItem_List.Count > 0) Game.m_NoHasTurretItem_List[0].IsCreateTurret(1);
    }

    /// <summary>
    /// The grid at rest: every storage cell in exactly one of the two lists, each cell's saved
    /// level what it shows (a cell with a gift box keeps its saved value), no turret left loose.
    /// </summary>
    public static void AssertGridAtRest()
    {
        var occupied = Game.m_HasTurretItem_List;
        var free = Game.m_NoHasTurretItem_List;
        Assert.Null(Game.clickTurretObj);
        for (int id = 0; id < CellCount; id++)
        {
            Compound_Item cell = Cell(id);
            Assert.NotEqual(Compound_Item.CompoundState.Click, cell.itemState);
            Assert.NotEqual(Compound_Item.CompoundState.ComAnim, cell.itemState);
            if (cell.isAttack)
            {
                Assert.DoesNotContain(cell, occupied);
                Assert.DoesNotContain(cell, free);
            }
            else
            {
                bool isOccupied = cell.itemState != Compound_Item.CompoundState.NoHas;
                Assert.Equal(isOccupied, occupied.Contains(cell));
                Assert.Equal(!isOccupied, free.Contains(cell));
                Assert.Equal(1, Count(occupied, cell) + Count(free, cell));
            }
            if (cell.itemState == Compound_Item.CompoundState.Gift)
            {
                Assert.NotNull(cell.boxObj);
                continue;
            }
            Assert.Equal(Saved(id), cell.level);
            Assert.Equal(cell.level > 0, cell.turretObj is not null);
            if (cell.turretObj is { } turret)
            {
                Assert.Equal(cell.level, turret.level);
                Assert.Same(cell.Transform, turret.Transform.Parent);
            }
        }
    }

    /// <summary>No component has thrown (the world logs what a component throws and goes on).</summary>
    public static void AssertNothingThrew()
    {
        foreach (string line in Log.Lines)
            Assert.False(line.StartsWith("[error]", StringComparison.Ordinal), line);
    }

    private static int Count(List<Compound_Item> list, Compound_Item cell)
    {
        int n = 0;
        foreach (Compound_Item c in list)
            if (c == cell) n++;
        return n;
    }

    private static void Save(int id, int level)
    {
        if (Game.IsFestival) UserData.SetTurretCompound_Item_2(id, level);
        else UserData.SetTurretCompound_Item(id, level);
    }
}
