/*
 * Drives merges in a running battle and looks for burst objects among the children of the shared
 * effects transform. Each test starts its own battle and sets the grid before dragging, because
 * Bursts reports only what hangs under that transform at the moment of the call. The theory
 * follows one burst from before it appears, through its place, scale and glow colour, to its
 * removal.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>A merge sets off a burst and a glow where its new turret appears, bigger for a level never made before.</summary>
[Collection("World")]
public sealed class MergeFeedbackTests
{
    private static List<Transform> Bursts()
    {
        var found = new List<Transform>();
        Transform effects = GameTra.instance.m_Effect_Tra;
        for (int i = 0; i < effects.ChildCount; i++)
            if (effects.GetChild(i).Name.StartsWith("MergeBurst", StringComparison.Ordinal)) found.Add(effects.GetChild(i));
        return found;
    }

    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(1, 1, true)]
    [InlineData(7, 9, false)]
    public void A_merge_bursts_in_the_colour_of_its_new_turret_on_its_cell(int level, int highest, bool newLevel)
    {
        // The record must be raised before the merge, since it decides the scale. Levels 1 and 1
        // make a 2 above a record of 1, so that burst is the big one; 3 and 3 make a 4 under a
        // record of 5, so it keeps scale 1.
        var battle = BattleDriver.Start();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        battle.SetGrid((5, level), (6, level));
        Assert.Empty(Bursts());

        battle.Host.Drag(BattleDriver.CellPoint(5), BattleDriver.CellPoint(6), 4);
        battle.Host.RunSeconds(0.15);
        Assert.Empty(Bursts());
        battle.Host.RunSeconds(0.15);

        Transform burst = Assert.Single(Bursts());
        Assert.Equal(level + 1, BattleDriver.Cell(6).level);
        Assert.Equal(BattleDriver.Cell(6).Transform.Position, burst.Position);
        Assert.Equal(newLevel ? MergeBurst.NewLevelScale : 1f, burst.LocalScale.X);
        Color tier = ModelColors.OfTier(ModelColors.TierOf(level + 1, festival: false));
        var glow = new List<Engine.Rendering.ParticleBurst>();
        burst.Find("Middle")!.GameObject.GetComponentsInChildren(glow);
        Assert.Contains(glow, b => b.Color == Parts.Lighter(tier, 0.6f).WithAlpha(0.55f));

        // The burst is already up to 0.15 seconds old here, so a full life from now outlasts it.
        battle.Host.RunSeconds(MergeBurst.LifeTime);
        Assert.Empty(Bursts());
    }

    [Fact]
    public void A_move_or_a_swap_sets_off_no_burst()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((5, 2), (6, 3));
        // Levels 2 and 3 differ, so this drag can only swap; the next one carries the turret on to
        // cell 7, which the grid above left unfilled.
        battle.Drag(5, 6);
        battle.Drag(6, 7);
        Assert.Empty(Bursts());
    }
}
