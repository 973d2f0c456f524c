/*
 * Pins down the order in which contact callbacks arrive when several contacts begin or end in the
 * same step. Both tests put a recorder on one large trigger, move or place many kinematic crates,
 * and compare the whole event list, so a change in sorting shows up even when the set of contacts
 * stays right.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class ContactOrderTests
{
    [Fact]
    public void Contacts_that_begin_together_are_told_by_left_edge_then_by_joining_order_whatever_axis_the_sweep_runs_along()
    {
        var scene = new PhysicsScene();
        // A long trigger bar down the z axis, leftmost of all, and crates strewn far along z
        // (so that the sweep runs along z), several on each of four left edges.
        var bar = scene.Box("Bar", new Vector3(-1f, 0f, 25f), new Vector3(2.5f, 1f, 60f), trigger: true);
        PhysicsScene.Body(bar, kinematic: true);
        var heard = bar.AddComponent<ContactRecorder>();
        // The fixed seed keeps the layout the same on each run.
        var random = new Random(3);
        var crates = new List<(float X, int Joined, string Name)>();
        for (int i = 0; i < 24; i++)
        {
            // Only four x values exist for 24 crates, so ties are certain. The crates are equally
            // wide, so ordering by centre x is the same as ordering by left edge.
            float x = random.Next(4) * 0.1f;
            var crate = scene.Box($"Crate{i}", new Vector3(x, 0f, random.Next(50)), new Vector3(0.5f));
            PhysicsScene.Body(crate, kinematic: true);
            crates.Add((x, i, crate.Name));
        }

        scene.Step();

        var expected = crates.OrderBy(c => c.X).ThenBy(c => c.Joined).Select(c => "enter:" + c.Name).ToList();
        Assert.Equal(expected, heard.Events);
    }

    [Fact]
    public void Contacts_that_end_together_are_told_in_the_order_they_began()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(10f, 1f, 10f), trigger: true);
        var heard = zone.AddComponent<ContactRecorder>();
        var crates = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            // Each crate enters one step after the last and further left, from x = 4 to x = -1, so
            // the order of beginning is the reverse of the left-edge order and the two can't be
            // confused.
            var crate = scene.Box($"Crate{i}", new Vector3(4f - i, 0f, 0f), new Vector3(0.5f));
            PhysicsScene.Body(crate, kinematic: true);
            crates.Add(crate);
            scene.Step();
        }

        foreach (var crate in crates) crate.Transform.Position += new Vector3(0f, 20f, 0f);
        heard.Events.Clear();
        scene.Step();

        Assert.Equal(crates.Select(c => "exit:" + c.Name), heard.Events);
    }
}
