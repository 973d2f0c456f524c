/*
 * Compares the places of level numbers on the screen and counts the numbers shown under a cell.
 * The first test reads them at rest in storage, on an attack cell and in the hand; the second
 * steps through a merge frame by frame. World points go through the main camera, so a battle must
 * be started before any helper is used.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>Where the turrets' level numbers show: each on its own turret, one at a time.</summary>
[Collection("World")]
public sealed class TurretLabelTests
{
    [Fact]
    public void A_storage_number_stays_inside_its_own_cell_and_a_firing_or_held_one_floats_above_its_turret()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((2, 30), (7, 20), (12, 10));

        // Steps of five from 5 give cells 7 and 12, both filled above; Number needs a turret in
        // each cell it is asked about.
        for (int id = 5; id < BattleDriver.CellCount; id += 5)
        {
            // A storage cell's square on the screen runs from its front edge up to its back edge.
            Vector3 centre = BattleLayout.CellCentre(id + 2);
            float back = ScreenY(centre + new Vector3(0f, 0f, 0.5f));
            float front = ScreenY(centre - new Vector3(0f, 0f, 0.5f));
            float number = ScreenY(Number(BattleDriver.Cell(id + 2)).Transform.Position);
            // Screen Y grows upwards here, so the front edge is the lower bound and the back edge
            // the upper one.
            Assert.InRange(number, front, back);
        }
        Compound_Item attack = BattleDriver.Cell(2);
        // On an attack cell the number must lie beyond the back edge, outside the cell's square.
        Assert.True(ScreenY(Number(attack).Transform.Position) > ScreenY(BattleLayout.CellCentre(2) + new Vector3(0f, 0f, 0.5f)));

        battle.Host.Press(BattleDriver.CellPoint(7));
        battle.Host.RunFrames(2);
        Turret held = BattleDriver.Game.clickTurretObj!;
        // The local position is compared because a held turret moves, while the label's place
        // relative to it stays fixed.
        Assert.Equal(Turret.LabelOverTurret, held.m_Level_Text!.Transform.LocalPosition);
        battle.Host.Release();
        battle.Settle();
        Assert.Equal(Turret.LabelInFront, BattleDriver.Cell(7).turretObj!.m_Level_Text!.Transform.LocalPosition);
    }

    [Fact]
    public void While_two_turrets_merge_neither_number_shows_and_the_merged_turret_shows_its_own()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((6, 3), (7, 3));
        battle.Host.Drag(BattleDriver.CellPoint(6), BattleDriver.CellPoint(7), 4);

        Compound_Item cell = BattleDriver.Cell(7);
        // Without waiting for the merge animation, the loop below could run zero times and prove
        // nothing.
        Assert.True(battle.Host.RunUntil(() => cell.itemState == Compound_Item.CompoundState.ComAnim, 10));
        // Checking before each single frame covers every frame of the animation, the first
        // included.
        while (cell.itemState == Compound_Item.CompoundState.ComAnim)
        {
            Assert.Equal(0, ShownNumbersUnder(cell.Transform));
            battle.Host.RunFrames(1);
        }
        Assert.Equal(1, ShownNumbersUnder(cell.Transform));
        Assert.Equal("4", Number(cell).Text);
    }

    private static TextLabel3D Number(Compound_Item cell) => cell.turretObj!.m_Level_Text!;

    private static float ScreenY(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).Y;

    private static int ShownNumbersUnder(Engine.Transform cell)
    {
        var labels = new List<TextLabel3D>();
        cell.GameObject.GetComponentsInChildren(labels);
        int shown = 0;
        // A label that is enabled but has no text shows nothing, so both conditions are needed.
        foreach (TextLabel3D label in labels)
            if (label.IsActiveAndEnabled && label.Text.Length > 0) shown++;
        return shown;
    }
}
