/*
 * Holds RangeProbe to the behaviour of a trigger sphere that grows until it meets something.
 * Search runs the same seeded crowd of walking crates past a turret twice, once with a
 * TriggerSearcher and once with a ProbeSearcher, and the two lists of finds must match. Both
 * searchers share the growing and resetting in Searcher and differ only in how Found gets called.
 * A second test checks which colliders a probe may meet at all.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class RangeProbeTests
{
    private const int Crates = 40;

    // A growing search on a kinematic body, as a turret searches: each frame the range grows,
    // and the first crate met ends the search, which starts again from nothing.
    private abstract class Searcher : Component
    {
        public readonly List<string> Met = [];
        public GameObject Range = null!;
        protected float Scale = 1f;

        protected override void Update()
        {
            Range.SetActive(true);
            // After a find the scale is back at 1, so the next search opens at 1.25; with a radius
            // of 0.5 that reaches 0.625, then 0.75, and so on.
            Scale += 0.25f;
            Range.Transform.LocalScale = new Vector3(Scale);
        }

        protected void Found(Collider other)
        {
            if (other.GameObject.Layer != LayerMask.NameToLayer("Enemy")) return;
            // The frame number is part of the entry, so the two runs must agree on when each crate
            // was met as well as on which one.
            Met.Add($"{World.Current!.Time.FrameCount}:{other.Name}");
            Scale = 1f;
            Range.SetActive(false);
            Range.Transform.LocalScale = Vector3.One;
        }
    }

    private sealed class TriggerSearcher : Searcher
    {
        /// <summary>
        /// The sphere sits on the child object, but its callback arrives here because the Rigidbody
        /// is on the turret.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Found(other);
    }

    private sealed class ProbeSearcher : Searcher
    {
        /// <summary>
        /// Range must be assigned before this runs, which is why Searching keeps the turret
        /// inactive until then.
        /// </summary>
        protected override void Awake() => Range.GetComponent<RangeProbe>()!.Met = Found;
    }

    private sealed class Walker : Component
    {
        protected override void Update() => Transform.Translate(new Vector3(0f, 0f, -0.1f));
    }

    [Fact]
    public void A_probe_meets_what_a_trigger_sphere_on_its_body_would_be_told_of_first()
    {
        List<string> byTrigger = Search(world => Searching<TriggerSearcher>(world, range =>
        {
            var sphere = range.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
        }));
        List<string> byProbe = Search(world => Searching<ProbeSearcher>(world, range =>
        {
            var probe = range.AddComponent<RangeProbe>();
            probe.Radius = 0.5f;
            probe.LayerMask = LayerMask.GetMask("Enemy");
        }));

        // Guards against two empty or nearly empty lists passing as equal.
        Assert.True(byTrigger.Count > 20, $"only {byTrigger.Count} finds");
        Assert.Equal(byTrigger, byProbe);
    }

    [Fact]
    public void A_probe_meets_only_its_layers_and_only_what_moves_with_a_body_when_it_has_none()
    {
        var scene = new PhysicsScene();
        var holder = new GameObject(scene.World, "Holder", null);
        var probe = holder.AddComponent<RangeProbe>();
        probe.Radius = 5f;
        probe.LayerMask = LayerMask.GetMask("Enemy");
        var met = new List<string>();
        probe.Met = c => met.Add(c.Name);
        // Both objects lie within the radius of 5, and each fails one condition: the wall has the
        // right layer but no body, the shot has a body but the wrong layer.
        scene.Box("Wall", new Vector3(1f, 0f, 0f), Vector3.One, layer: "Enemy");
        PhysicsScene.Body(scene.Box("Shot", new Vector3(-1f, 0f, 0f), Vector3.One, layer: "Default"), kinematic: true);

        scene.Step();
        Assert.Empty(met);

        PhysicsScene.Body(scene.Box("Crate", new Vector3(3f, 0f, 0f), Vector3.One, layer: "Enemy"), kinematic: true);
        scene.Step();
        Assert.Equal(["Crate"], met);
    }

    // Crates in five lanes (so many share their left edge) walking towards a searcher that stands across them.
    private static List<string> Search(Func<World, Searcher> build)
    {
        var scene = new PhysicsScene();
        Searcher searcher = build(scene.World);
        var random = new Random(7);
        for (int i = 0; i < Crates; i++)
        {
            // Crates start between z = 3 and z = 32.5 and walk 0.1 a frame, so 300 frames bring
            // them 30 closer and keep finds coming through the run.
            var crate = scene.Box($"Crate{i}", new Vector3(random.Next(5), 0.3f, 3f + random.Next(60) * 0.5f), new Vector3(0.6f), layer: "Enemy");
            PhysicsScene.Body(crate, kinematic: true);
            crate.AddComponent<Walker>();
        }
        scene.Step(300);
        return searcher.Met;
    }

    private static T Searching<T>(World world, Action<GameObject> addRange) where T : Searcher, new()
    {
        var turret = new GameObject(world, "Turret", null);
        // Switched off while it is put together, so that Awake on the searcher waits for the
        // SetActive(true) below, when Range is set.
        turret.SetActive(false);
        turret.Transform.Position = new Vector3(2f, 0f, 0f);
        turret.AddComponent<Rigidbody>().IsKinematic = true;
        var range = new GameObject(world, "Range", turret.Transform);
        addRange(range);
        range.SetActive(false);
        var searcher = turret.AddComponent<T>();
        searcher.Range = range;
        turret.SetActive(true);
        return searcher;
    }
}
