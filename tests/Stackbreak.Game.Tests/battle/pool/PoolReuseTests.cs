/*
 * Checks that an instance taken back out of a template's pool holds the same state as a newly
 * built one. PlayEveryKind runs a normal battle and then a festival one, which leaves used
 * instances idle in the pools. The test then goes through ObjPool's templates, takes a reused and
 * a new instance from those with idle ones, and compares the lines InstanceState writes for both.
 * For a template the order is fixed: take the reused instance, drain the pool, then build the new
 * one.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests.Battle.Pool;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. This matters here
/// because the game is reached through statics such as Game.instance and ObjPool.instance.
/// </summary>
[Collection("World")]
public sealed class PoolReuseTests
{
    // Every kind the battle takes from the pool, by its templates' names.
    private static readonly (string Kind, Func<string, bool> Is)[] Kinds =
    [
        ("enemy", n => n.StartsWith("Enemy_", StringComparison.Ordinal)),
        ("enemy cube", n => n.StartsWith("EnemyCube_", StringComparison.Ordinal)),
        ("straight shot", n => n.StartsWith("Buttle_", StringComparison.Ordinal)),
        ("shell", n => n.StartsWith("Cannon_", StringComparison.Ordinal)),
        ("target beam", n => n.StartsWith("Lottomr_", StringComparison.Ordinal) && !n.StartsWith("Lottomr_2_", StringComparison.Ordinal)),
        ("fixed beam", n => n.StartsWith("Lottomr_2_", StringComparison.Ordinal)),
        ("enemy burst", n => n.StartsWith("EnemyBurst_", StringComparison.Ordinal)),
        ("critical sparkle", n => n == "Crit"),
        ("shot glow", n => n.StartsWith("ShotGlow_", StringComparison.Ordinal)),
        ("muzzle flash", n => n.StartsWith("Muzzle_", StringComparison.Ordinal)),
        ("impact", n => n.StartsWith("Impact_", StringComparison.Ordinal)),
        ("shell glow", n => n.StartsWith("ShellGlow_", StringComparison.Ordinal)),
        ("blast", n => n.StartsWith("Blast_", StringComparison.Ordinal)),
        ("beam line", n => n.StartsWith("BeamLine_", StringComparison.Ordinal)),
        ("beam ends", n => n.StartsWith("BeamStart_", StringComparison.Ordinal) || n.StartsWith("BeamEnd_", StringComparison.Ordinal)),
        ("gold coin", n => n == "Gold_Coin"),
        ("candy", n => n.StartsWith("Candy_", StringComparison.Ordinal)),
        ("award icon", n => n.StartsWith("AddAward_", StringComparison.Ordinal)),
        ("candy icon", n => n.StartsWith("AddCandy_", StringComparison.Ordinal)),
        ("UFO", n => n == "UFO"),
    ];

    /// <summary>
    /// BuiltCount tells where an instance came from: it must stay the same when the reused one is
    /// handed out and rise by one for the new one.
    /// </summary>
    [Fact]
    public void Every_pooled_kind_handed_out_again_starts_exactly_as_a_new_one()
    {
        HeadlessHost host = PlayEveryKind();

        // An inactive parent keeps what is put under it inactive in the hierarchy, which suits the
        // kinds spawned hidden and the instances taken only to drain a pool.
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var compared = new List<string>();
        foreach (Template template in ObjPool.instance.objTra_List)
        {
            // A template with nothing idle has no reused instance to check. The loop over Kinds
            // below keeps such skips from hiding a kind that is needed.
            if (template.IdleCount == 0) continue;
            // Both instances get the same parent, since the parent and the active state in the
            // hierarchy are part of the compared lines.
            Transform? parent = WhereTheGameSpawns(template.Name) ?? hidden.Transform;
            int built = template.BuiltCount;
            GameObject reused = template.Instantiate(parent);
            Assert.Equal(built, template.BuiltCount);
            Assert.True(reused.Life > 0, $"{template.Path} handed out an instance that never lived");

            // With the pool emptied, the template builds a new instance to compare with.
            while (template.IdleCount > 0) template.Instantiate(hidden.Transform);
            GameObject fresh = template.Instantiate(parent);
            Assert.Equal(built + 1, template.BuiltCount);

            AssertSameState(template, InstanceState.Of(fresh), InstanceState.Of(reused));
            compared.Add(template.Name);
        }

        // Without this the test would still pass if the battle stopped producing a kind. One
        // compared template is enough for a kind, so "beam ends" is met by either a start or an
        // end.
        foreach (var (kind, @is) in Kinds) Assert.True(compared.Exists(n => @is(n)), $"no {kind} was handed out again; compared: {string.Join(", ", compared)}");
        Assert.True(host.FrameCount > 0);
    }

    // A battle at level 100 with turrets of every kind of weapon, a UFO and award flights, then
    // the same in the festival: every kind spawned, used and put back, many times over.
    private static HeadlessHost PlayEveryKind()
    {
        var host = new GameStart { Seed = 9 }.InBattle(100, 33, 34, 38, 39, 40);
        UserData.SetTurretAttackLevel(50);
        Game game = Game.instance;
        game.UFOTime = 0f;
        host.RunSeconds(10);
        game.OnAddAwardBoxAnim(0, "100", Vector3.Zero);
        game.OnAddAwardBoxAnim(4, "60", Vector3.Zero);
        host.RunSeconds(10);
        RemoveUFO();

        int[] festivalFront = [38, 39, 40, 38, 39];
        // The five festival cells are filled before the mode is switched, so the turrets are
        // already in the profile when the festival begins.
        for (int cell = 0; cell < festivalFront.Length; cell++) UserData.SetTurretCompound_Item_2(cell, festivalFront[cell]);
        game.OnGameMode(StaticData.festivalID);
        host.RunSeconds(12);
        game.OnAddAwardBoxAnim(0, "100", Vector3.Zero);
        host.RunSeconds(3);
        RemoveUFO();
        host.RunFrames(1);
        return host;
    }

    // Coins, award icons and the UFO are spawned in view, and wake as they are handed out; the
    // rest are spawned hidden (or under a hidden enemy) and wake when shown.
    private static Transform? WhereTheGameSpawns(string name)
    {
        // Must give the parent the game itself uses, as an instance that wakes on being handed out
        // holds other state than one still hidden. A null answer makes the test use its hidden
        // parent.
        if (name == "Gold_Coin" || name.StartsWith("Candy_", StringComparison.Ordinal)) return GameTra.instance.m_Effect_Tra;
        if (name.StartsWith("AddAward_", StringComparison.Ordinal) || name.StartsWith("AddCandy_", StringComparison.Ordinal)) return Game.instance.m_Flight_Tra;
        return name == "UFO" ? GameTra.instance.m_Other_Tra : null;
    }

    private static void RemoveUFO()
    {
        Transform other = GameTra.instance.m_Other_Tra;
        // Goes from the last child to the first, so a child leaving the list cannot shift one that
        // is still to be visited. Children without a UFO_Anim are left alone.
        for (int i = other.ChildCount - 1; i >= 0; i--)
            if (other.GetChild(i).GameObject.GetComponent<UFO_Anim>() is { } ufo) GameObject.Destroy(ufo.GameObject);
    }

    /// <summary>
    /// Compares the shared length first, so a failure names the first line that differs. The count
    /// comes last and catches a list that is merely the beginning of the other.
    /// </summary>
    private static void AssertSameState(Template template, List<string> fresh, List<string> reused)
    {
        int lines = Math.Min(fresh.Count, reused.Count);
        for (int i = 0; i < lines; i++)
            Assert.True(fresh[i] == reused[i], $"{template.Path}, line {i}:\n  new:    {fresh[i]}\n  reused: {reused[i]}");
        Assert.Equal(fresh.Count, reused.Count);
    }
}
