/*
 * Checks how a template reuses destroyed instances and keeps reserved ones. Most tests register
 * the shell recipe, spawn it through the pool, end its life, spawn again and look at whether the
 * same object came back. An instance goes from built to shown to destroyed to idle, and the next
 * spawn brings it back in the state of its recipe. BuiltCount tells how often the recipe ran and
 * IdleCount how many instances wait. The Counter writes its lifecycle calls to the shared log,
 * which shows when an instance really woke.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tests.Core;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Engine.Tests.Templates;

[Collection("World")]
public sealed class PooledTemplateTests
{
    private readonly HeadlessHost host = new();
    private readonly EventLog log = new();
    private readonly ObjectPool pool = new();

    // A shell: a hidden root with a counter, and a hidden glow below it, as the game's effects are built.
    private Template RegisterShell()
    {
        var shell = Engine.Templates.Register("Bullet/Shell_1", () =>
        {
            var root = new GameObject("built");
            // Hidden from the start, so Awake and OnEnable wait until a test shows the instance.
            root.SetActive(false);
            // Not zero, so a position restored from the recipe can be told from one merely
            // cleared.
            root.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            // Attach takes a finished component, so the log is already set before Awake could
            // write to it.
            root.Attach(new Counter { Log = log });
            var glow = new GameObject("Glow", root.Transform);
            glow.Transform.LocalScale = new Vector3(0.2f);
            glow.SetActive(false);
            return root;
        });
        pool.Register(shell);
        return shell;
    }

    [Fact]
    public void A_destroyed_instance_is_handed_out_again_as_its_recipe_built_it_and_lives_again_from_Awake()
    {
        Template shell = RegisterShell();
        GameObject first = pool.Spawn("Shell_1")!;
        first.SetActive(true);
        host.RunFrames(2);
        var counter = first.GetComponent<Counter>()!;
        // The counter, the position and the glow are all moved away from the recipe, so each check
        // after the second spawn can fail on its own.
        counter.Hits = 7;
        first.Transform.LocalPosition = new Vector3(4f, 4f, 4f);
        first.Transform.GetChild(0).GameObject.SetActive(true);
        GameObject.Destroy(first);
        // Destroy completes as the frame runs; only then is the instance destroyed and idle.
        host.RunFrames(1);

        Assert.True(first.IsDestroyed);
        Assert.True(counter.IsDestroyed);
        Assert.Equal(1, shell.IdleCount);
        log.Lines.Clear();

        GameObject again = pool.Spawn("Shell_1")!;
        Assert.Same(first, again);
        Assert.Equal(1, shell.BuiltCount);
        // The same reference read true while the instance was idle. Being handed out makes it live
        // again, so IsDestroyed alone cannot tell one life from the next.
        Assert.False(again.IsDestroyed);
        Assert.False(again.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), again.Transform.LocalPosition);
        Assert.False(again.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.2f), again.Transform.GetChild(0).LocalScale);
        Assert.Same(counter, again.GetComponent<Counter>());
        Assert.Equal(0, counter.Hits);
        Assert.Empty(log.Lines);

        again.SetActive(true);
        host.RunFrames(1);
        // Awake and OnEnable run inside SetActive, still in frame 3; Start and Update follow in
        // frame 4. The name is the template's, not the "built" given in the recipe.
        Assert.Equal(["3:Shell_1:Awake", "3:Shell_1:OnEnable", "4:Shell_1:Start", "4:Shell_1:Update"], log.Lines);
    }

    [Fact]
    public void What_was_kept_of_an_earlier_life_sees_it_over_even_when_the_object_lives_again()
    {
        RegisterShell();
        GameObject first = pool.Spawn("Shell_1")!;
        first.SetActive(true);
        // The number differs from life to life, so code that keeps a reference can compare it to
        // see whether its object has been reused.
        int life = first.Life;
        // Ten seconds long, so it is still under way when the object is destroyed after half a
        // second.
        var tween = first.Transform.DoMove(new Vector3(9f, 0f, 0f), 10f);
        GameObject.Destroy(first, 0.5f);
        Assert.True(host.RunUntil(() => first.IsDestroyed, 60));

        // Out again before the tween's next step: the tween is of the life that ended.
        GameObject again = pool.Spawn("Shell_1")!;
        again.SetActive(true);
        host.RunSeconds(1);
        Assert.Same(first, again);
        Assert.NotEqual(life, again.Life);
        Assert.False(again.IsDestroyed);
        Assert.False(tween.IsActive);
        // A tween still running would have pulled the object towards x = 9 during that second.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), again.Transform.LocalPosition);

        // A delayed destroy asked for in the life before does not end the next one.
        GameObject.Destroy(again, 0.5f);
        // Ends the life early with the delayed destroy still pending. The second run below passes
        // its due time and must leave the third life alone.
        GameObject.DestroyImmediate(again);
        GameObject third = pool.Spawn("Shell_1")!;
        third.SetActive(true);
        host.RunSeconds(1);
        Assert.Same(first, third);
        Assert.False(third.IsDestroyed);
    }

    [Fact]
    public void A_reused_instance_takes_its_frame_steps_after_the_components_made_before_it_as_a_new_one_would()
    {
        RegisterShell();
        GameObject shell = pool.Spawn("Shell_1")!;
        shell.SetActive(true);
        host.RunFrames(1);
        GameObject.Destroy(shell);
        // Made between the two lives of the shell, so the order of updates shows whether the shell
        // kept its old place or took a new one at the end.
        var later = new GameObject("later");
        later.Attach(new Counter { Log = log });
        host.RunFrames(1);

        pool.Spawn("Shell_1")!.SetActive(true);
        log.Lines.Clear();
        host.RunFrames(2);

        // The middle part of a line such as "3:Shell_1:Update" is the object's name.
        var updates = log.Lines.Where(l => l.EndsWith(":Update", StringComparison.Ordinal)).Select(l => l.Split(':')[1]);
        Assert.Equal(["later", "Shell_1", "later", "Shell_1"], updates);
    }

    public static TheoryData<string> WaysToChangeTheTree => ["part destroyed", "part moved out", "component added"];

    [Theory]
    [MemberData(nameof(WaysToChangeTheTree))]
    public void An_instance_whose_tree_changed_beyond_its_recipe_is_destroyed_not_reused(string how)
    {
        Template shell = RegisterShell();
        GameObject first = pool.Spawn("Shell_1")!;
        first.SetActive(true);
        Transform glow = first.Transform.GetChild(0);
        switch (how)
        {
            case "part destroyed": GameObject.DestroyImmediate(glow.GameObject); break;
            case "part moved out": glow.SetParent(null); break;
            case "component added": first.AddComponent<Counter>(); break;
        }
        // Takes effect at once, so the idle count can be read without running a frame.
        GameObject.DestroyImmediate(first);

        Assert.True(first.IsDestroyed);
        Assert.Equal(0, shell.IdleCount);
        Assert.NotSame(first, pool.Spawn("Shell_1"));
        // The first build was thrown away, so the second spawn had to run the recipe again.
        Assert.Equal(2, shell.BuiltCount);
    }

    [Fact]
    public void A_template_holding_a_component_that_cannot_be_reset_builds_afresh_and_says_why_once()
    {
        using var said = Log.Capture();
        var plain = Engine.Templates.Register("Effect/Plain", () =>
        {
            var root = new GameObject("plain");
            root.SetActive(false);
            root.Attach(new Probe());
            return root;
        });
        pool.Register(plain);

        GameObject.DestroyImmediate(pool.Spawn("Plain"));
        GameObject.DestroyImmediate(pool.Spawn("Plain"));

        Assert.Equal(0, plain.IdleCount);
        Assert.Equal(2, plain.BuiltCount);
        // Both instances were refused for reuse, but the reason is logged a single time for the
        // template.
        Assert.Equal(["[warn] template \"Effect/Plain\" is built afresh for every spawn: its Probe cannot be reset"], said.Lines);
    }

    [Fact]
    public void Reserved_instances_wait_unwoken_and_wake_as_new_ones_when_handed_out()
    {
        Template shell = RegisterShell();
        // Runs the recipe three times ahead of need. The instances stay hidden, so nothing wakes,
        // and they do not appear among the world's roots.
        shell.Reserve(3);

        Assert.Equal(3, shell.IdleCount);
        Assert.Equal(3, shell.BuiltCount);
        Assert.Empty(log.Lines);
        Assert.DoesNotContain(host.World.Roots, r => r.Name == "Reserve" || r.Name == "Shell_1");

        GameObject made = pool.Spawn("Shell_1")!;
        made.SetActive(true);
        host.RunFrames(1);
        // Waking starts in frame 0, when the instance is shown, exactly as for one just built.
        Assert.Equal(["0:Shell_1:Awake", "0:Shell_1:OnEnable", "1:Shell_1:Start", "1:Shell_1:Update"], log.Lines);
        Assert.Equal(3, shell.BuiltCount);
    }

    [Fact]
    public void Instances_that_have_lived_are_handed_out_before_reserved_ones()
    {
        Template shell = RegisterShell();
        GameObject first = pool.Spawn("Shell_1")!;
        GameObject second = pool.Spawn("Shell_1")!;
        GameObject.DestroyImmediate(first);
        GameObject.DestroyImmediate(second);
        // Fills up to four idle instances and does not add four: two are waiting already, so two
        // are built and BuiltCount ends at 4.
        shell.Reserve(4);

        GameObject[] handedOut = [pool.Spawn("Shell_1")!, pool.Spawn("Shell_1")!, pool.Spawn("Shell_1")!, pool.Spawn("Shell_1")!];

        Assert.Equal(4, shell.BuiltCount);
        // The one destroyed last comes out first, then the one before it, and the reserved ones
        // after both.
        Assert.Same(second, handedOut[0]);
        Assert.Same(first, handedOut[1]);
        Assert.DoesNotContain(first, handedOut[2..]);
        Assert.DoesNotContain(second, handedOut[2..]);
        Assert.Equal(0, shell.IdleCount);
    }

    private sealed class Counter : Component
    {
        public EventLog? Log { get; set; }
        public int Hits { get; set; }

        /// <summary>
        /// Reuse depends on the components: one that cannot be reset makes its template build
        /// afresh every time.
        /// </summary>
        protected internal override bool SupportsReuse => true;
        /// <summary>
        /// Only the component's own state is undone here. Position, scale and active flags come
        /// back without its help, and Log stays as the recipe set it.
        /// </summary>
        protected internal override void ResetToTemplate() => Hits = 0;

        protected override void Awake() => Log?.Add(Name, "Awake");
        protected override void OnEnable() => Log?.Add(Name, "OnEnable");
        protected override void Start() => Log?.Add(Name, "Start");
        protected override void Update() => Log?.Add(Name, "Update");
    }
}
