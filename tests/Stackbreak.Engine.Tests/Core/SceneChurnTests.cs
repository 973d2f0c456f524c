/*
 * Stress-tests the scene by changing it from inside its own frames. The test runs one frame at a
 * time; in each, the Churner's Update makes five random changes to the objects in the Live list,
 * which it shares with the test. After the frame, destroyed objects leave the list, and the tree
 * is checked both from the roots down and from each live object up. Workers check their own state
 * inside callbacks and report trouble through Log.Error, which the test finds in its capture at
 * the end.
 */
using System.Collections;
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Engine.Tests.Core;

/// <summary>
/// Thousands of random scene changes made from inside the frame (creating, hiding, moving,
/// destroying now, later and at once, sequences and tweens), with the scene's invariants checked
/// after every frame.
/// </summary>
[Collection("World")]
public sealed class SceneChurnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_scene_changes_inside_frames_keep_the_scene_consistent(int seed)
    {
        // Opened before the host is built, so that errors from the whole run are collected.
        using var said = Log.Capture();
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, FrameTime = 0.02f });
        var live = new List<GameObject>();
        var churner = new GameObject("Churner").AddComponent<Churner>();
        churner.Live = live;
        // The random source takes the test's seed, so a failing sequence of operations can be
        // drawn again.
        var random = new Random(seed);
        churner.Random = random;

        for (int frame = 0; frame < 1500; frame++)
        {
            host.RunFrames(1);
            // Has to run before the checks, because CheckReachable treats everything left in the
            // list as alive.
            live.RemoveAll(g => g.IsDestroyed);
            CheckScene(host.World);
            CheckReachable(host.World, live);
        }

        Assert.DoesNotContain(said.Lines, l => l.StartsWith("[error]"));
        // 1500 frames with 5 operations each make 7500, so this fails if the churner stops early
        // or its updates are often lost.
        Assert.True(churner.Operations > 5000, $"only {churner.Operations} operations ran");
    }

    private static void CheckScene(World world)
    {
        foreach (var root in world.Roots)
        {
            Assert.False(root.IsDestroyed, $"destroyed root {root.Name}");
            Assert.Null(root.Transform.Parent);
            CheckSubtree(root);
        }
    }

    /// <summary>Every live object hangs from a live parent, or is a root of the world.</summary>
    private static void CheckReachable(World world, List<GameObject> live)
    {
        foreach (var g in live)
        {
            var parent = g.Transform.Parent;
            // A live object without a parent must be listed among the roots, otherwise it would
            // have dropped out of the tree.
            if (parent is null) Assert.Contains(g, world.Roots);
            else Assert.False(parent.GameObject.IsDestroyed, $"{g.Name} hangs from the destroyed {parent.Name}");
        }
    }

    private static void CheckSubtree(GameObject gameObject)
    {
        var t = gameObject.Transform;
        // An object is active in the hierarchy exactly when its own flag is on and its parent is
        // active. A root has no parent to hold it back.
        bool parentActive = t.Parent is null || t.Parent.GameObject.ActiveInHierarchy;
        Assert.Equal(gameObject.ActiveSelf && parentActive, gameObject.ActiveInHierarchy);
        foreach (var c in gameObject.Components)
        {
            Assert.False(c.IsDestroyed, $"a destroyed component is still on {gameObject.Name}");
            if (c.Enabled && gameObject.ActiveInHierarchy) Assert.True(c.IsActiveAndEnabled, $"{c.GetType().Name} on {gameObject.Name} should be enabled");
            if (!gameObject.ActiveInHierarchy) Assert.False(c.IsActiveAndEnabled);
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // The link is checked from both ends: the parent lists the child, and the child names
            // that same parent.
            Assert.Same(t, child.Parent);
            Assert.False(child.GameObject.IsDestroyed, $"destroyed child {child.Name}");
            CheckSubtree(child.GameObject);
        }
    }

    private sealed class Churner : Component
    {
        public List<GameObject> Live { get; set; } = [];
        public Random Random { get; set; } = new(0);
        /// <summary>
        /// Counts each call of Operate, including those that find no target, and also gives new
        /// objects their unique names.
        /// </summary>
        public int Operations { get; private set; }

        protected override void Update()
        {
            for (int i = 0; i < 5; i++) Operate();
        }

        /// <summary>
        /// Objects destroyed earlier in the same frame can still be in the list, so up to four
        /// draws are made. The result is null when the list is empty or each draw hits a destroyed
        /// object.
        /// </summary>
        private GameObject? Pick()
        {
            for (int tries = 0; tries < 4 && Live.Count > 0; tries++)
            {
                var g = Live[Random.Next(Live.Count)];
                if (!g.IsDestroyed) return g;
            }
            return null;
        }

        private void Operate()
        {
            Operations++;
            var target = Pick();
            // Draws 0 to 11. Creation takes two of the twelve numbers, and default handles only
            // 11.
            switch (Random.Next(12))
            {
                case 0:
                case 1:
                    // Once the list holds 300 objects, new ones become roots instead of children
                    // of the target.
                    var made = new GameObject($"G{Operations}", Live.Count < 300 ? target?.Transform : null);
                    made.AddComponent<Worker>().Churn = this;
                    Live.Add(made);
                    break;
                case 2: target?.SetActive(!target.ActiveSelf); break;
                case 3:
                    var parent = Pick();
                    // SetParent throws when an object would go under its own descendant, so such
                    // pairs are skipped. A null parent moves the target to the roots.
                    if (target is not null && (parent is null || !parent.Transform.IsChildOf(target.Transform)))
                        target.Transform.SetParent(parent?.Transform, Random.Next(2) == 0);
                    break;
                case 4: GameObject.Destroy(target); break;
                // The delay is below one second, which is up to 50 frames, so the target may be
                // hidden, moved or destroyed before it runs out.
                case 5: GameObject.Destroy(target, (float)Random.NextDouble()); break;
                case 6: if (target is not null && target != GameObject) GameObject.DestroyImmediate(target); break;
                // The move lasts ten frames, long enough for other operations to hide or destroy
                // the object in the middle of the tween.
                case 7: target?.Transform.DoMove(new Vector3(Random.Next(10), 0f, 0f), 0.2f).SetLoops(Random.Next(-1, 3), LoopType.Yoyo); break;
                case 8:
                    if (target is { ActiveInHierarchy: true } && target.GetComponent<Worker>() is { } w) w.StartCoroutine(w.Pulse());
                    break;
                case 9: target?.Transform.SetAsFirstSibling(); break;
                case 10:
                    if (target?.GetComponent<Worker>() is { } worker) worker.Enabled = !worker.Enabled;
                    break;
                default:
                    if (target is not null)
                    {
                        var sequence = Tween.Sequence();
                        sequence.Append(target.Transform.DoScale(2f, 0.1f));
                        // Pick runs when the callback fires, not when the sequence is built, so it
                        // may choose this sequence's own target just before the rotation step.
                        sequence.AppendCallback(() => GameObject.Destroy(Pick()));
                        sequence.Append(target.Transform.DoLocalRotate(new Vector3(0f, 90f, 0f), 0.1f));
                    }
                    break;
            }
        }
    }

    private sealed class Worker : Component
    {
        public Churner? Churn { get; set; }

        public IEnumerator Pulse()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return new WaitForSeconds(0.05f);
                // Checked after each wait, since the object may have been hidden or destroyed in
                // the meantime. The logged error is what fails the test.
                if (IsDestroyed || !GameObject.ActiveInHierarchy) Log.Error($"a sequence of {Name} ran after its object was hidden or destroyed");
                Transform.LocalScale = Vector3.One * (1f + i);
            }
        }

        protected override void Update()
        {
            if (IsDestroyed || !IsActiveAndEnabled) Log.Error($"{Name} was updated while destroyed or disabled");
        }

        protected override void OnDestroy()
        {
            // About one destruction in four asks for another from inside the callback, so
            // destroying is also tested while a destruction is under way. The first object in the
            // list may already be destroyed.
            if (Churn is { IsDestroyed: false } && Churn.Random.Next(4) == 0) GameObject.Destroy(Churn.Live.Count > 0 ? Churn.Live[0] : null);
        }
    }
}
