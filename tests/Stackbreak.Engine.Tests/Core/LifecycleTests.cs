/*
 * Pins down when component callbacks run and in which order. Most tests attach a Probe, advance
 * the host by whole frames, and compare the lines gathered in the shared log. A line reads
 * frame:object:callback, where the frame is 0 until the first one runs and afterwards stays at the
 * latest one run, so work done between two RunFrames calls carries the number of the frame before
 * it. Several tests clear the log after their setup, so that only the callbacks under test are
 * compared. The small components at the end change the scene from inside a callback.
 */
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Core;

[Collection("World")]
public sealed class LifecycleTests
{
    // 0.02 s frames: exactly one fixed step per frame.
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 0.02f });
    private readonly EventLog log = new();

    [Fact]
    public void A_component_is_created_and_enabled_at_once_and_starts_before_its_first_update()
    {
        // Awake and OnEnable carry frame 0 because they run inside the attach call, while Start
        // waits for frame 1 and is not repeated in frame 2.
        var go = new GameObject("A");
        Probe.On(go, log);
        host.RunFrames(2);

        Assert.Equal(
            ["0:A:Awake", "0:A:OnEnable",
             "1:A:Start", "1:A:FixedUpdate", "1:A:Update", "1:A:LateUpdate",
             "2:A:FixedUpdate", "2:A:Update", "2:A:LateUpdate"],
            log.Lines);
    }

    [Fact]
    public void Hiding_disables_the_whole_subtree_and_showing_enables_it_without_a_second_awake()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        Probe.On(parent, log);
        Probe.On(child, log);
        host.RunFrames(1);
        // Clearing the first frame's lines means that a second Awake or Start would stand out in
        // the comparison.
        log.Lines.Clear();

        // Hiding runs from the child up to the parent and showing runs from the parent down. Frame
        // 2 leaves no update lines, because both objects are hidden while it runs.
        parent.SetActive(false);
        host.RunFrames(1);
        parent.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(
            ["1:C:OnDisable", "1:P:OnDisable",
             "2:P:OnEnable", "2:C:OnEnable",
             "3:P:FixedUpdate", "3:C:FixedUpdate", "3:P:Update", "3:C:Update", "3:P:LateUpdate", "3:C:LateUpdate"],
            log.Lines);
        // Hiding the parent leaves the child's own flag on, which is why showing the parent is
        // enough to bring the child back.
        Assert.True(child.ActiveSelf);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_on_a_hidden_object_is_not_created_until_the_object_is_shown()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        var child = new GameObject("C", parent.Transform);
        Probe.On(child, log);
        host.RunFrames(3);
        Assert.Empty(log.Lines);
        Assert.False(child.ActiveInHierarchy);

        // Awake runs inside this call and so carries frame 3, the last one run. Start follows in
        // frame 4.
        parent.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(["3:C:Awake", "3:C:OnEnable", "4:C:Start", "4:C:FixedUpdate", "4:C:Update", "4:C:LateUpdate"], log.Lines);
    }

    [Fact]
    public void A_component_added_in_an_update_is_created_at_once_and_starts_in_the_next_frame()
    {
        var spawner = new GameObject("S");
        // The spawner's probe writes to a separate log, so the compared lines come only from the
        // new object.
        Probe.On(spawner, new EventLog()).OnUpdate = p =>
        {
            // Without this guard, frame 2 would create another object and add its lines to the
            // log.
            if (Time.FrameCount != 1) return;
            Probe.On(new GameObject("New"), log);
        };
        host.RunFrames(2);

        Assert.Equal(["1:New:Awake", "1:New:OnEnable", "2:New:Start", "2:New:FixedUpdate", "2:New:Update", "2:New:LateUpdate"], log.Lines);
    }

    [Fact]
    public void A_component_added_in_another_ones_awake_is_created_inside_that_awake()
    {
        var go = new GameObject("G");
        // The component takes the log in its constructor, so a ready instance is attached instead
        // of using AddComponent.
        go.Attach(new AddsOnAwake(log));
        host.RunFrames(1);

        // The filter also drops FixedUpdate and LateUpdate, since both contain the word Update.
        Assert.Equal(["0:G:outer Awake begins", "0:G:Awake", "0:G:OnEnable", "0:G:outer Awake ends", "1:G:Start"],
            log.Lines.Where(l => !l.Contains("Update")).ToList());
    }

    [Fact]
    public void A_component_added_in_a_start_starts_in_the_same_frame_before_any_update()
    {
        var go = new GameObject("G");
        go.Attach(new AddsOnStart(log));
        // The object made in the outer Start gets its own Start before the FixedUpdate of frame 1,
        // so it misses no callback of that frame.
        host.RunFrames(1);

        Assert.Equal(["1:G:outer Start", "1:New:Awake", "1:New:OnEnable", "1:New:Start", "1:New:FixedUpdate", "1:New:Update", "1:New:LateUpdate"], log.Lines);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_enabling_it_again_resumes_them()
    {
        var go = new GameObject("A");
        var probe = Probe.On(go, log);
        host.RunFrames(1);
        log.Lines.Clear();

        probe.Enabled = false;
        host.RunFrames(1);
        // OnEnable runs at once, still stamped with frame 2, and no second Start follows because
        // the probe started in frame 1.
        probe.Enabled = true;
        host.RunFrames(1);

        Assert.Equal(["1:A:OnDisable", "2:A:OnEnable", "3:A:FixedUpdate", "3:A:Update", "3:A:LateUpdate"], log.Lines);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_first_enabled()
    {
        var go = new GameObject("A");
        var probe = Probe.On(go, log);
        // Disabling the probe before any frame holds its Start back: two frames pass without it,
        // and it comes in frame 3, after the enabling.
        probe.Enabled = false;
        host.RunFrames(2);
        probe.Enabled = true;
        host.RunFrames(1);

        Assert.Equal(["0:A:Awake", "0:A:OnEnable", "0:A:OnDisable", "2:A:OnEnable", "3:A:Start", "3:A:FixedUpdate", "3:A:Update", "3:A:LateUpdate"], log.Lines);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        // This captures the engine's own log, which is separate from the probe's event log.
        using var said = Log.Capture();
        var bad = new GameObject("Bad");
        bad.AddComponent<Throws>();
        var good = new GameObject("Good");
        Probe.On(good, log);
        host.RunFrames(2);

        // The colon keeps FixedUpdate and LateUpdate out of the count, leaving one Update for each
        // of the two frames.
        Assert.Equal(2, log.Lines.Count(l => l.EndsWith(":Update")));
        // Two messages in two frames show that a component that throws is still updated in the
        // next frame.
        Assert.Equal(2, said.Lines.Count(l => l.Contains("Throws.Update on \"Bad\" threw InvalidOperationException: broken")));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_enabled_component()
    {
        Probe.On(new GameObject("A"), log);
        var hidden = new GameObject("H");
        Probe.On(hidden, log);
        hidden.SetActive(false);
        log.Lines.Clear();

        host.Pause();
        // A second Pause while already paused must add no line.
        host.Pause();
        host.Resume();
        host.Quit();

        Assert.Equal(["0:A:Pause", "0:A:Resume", "0:A:Quit"], log.Lines);
    }

    [Fact]
    public void An_object_hidden_again_by_an_on_enable_enables_none_of_its_other_components()
    {
        var go = new GameObject("G");
        var hider = new HidesOnEnable();
        // The hider is attached before the probe so that its OnEnable runs first and can hide the
        // object before the probe's turn.
        go.Attach(hider);
        Probe.On(go, log);
        go.SetActive(false);
        log.Lines.Clear();

        // Armed only now, so that attaching the hider during setup does not hide the object.
        hider.Armed = true;
        go.SetActive(true);
        host.RunFrames(2);

        Assert.False(go.ActiveInHierarchy);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_component_gets_the_frame_callbacks_its_base_class_overrides()
    {
        var go = new GameObject("G");
        var derived = go.AddComponent<DerivedCounter>();
        host.RunFrames(3);

        Assert.Equal(3, derived.Updates);
        Assert.Equal(3, derived.LateUpdates);
    }

    private class CountingBase : Component
    {
        public int Updates { get; private set; }
        public int LateUpdates { get; private set; }
        protected override void Update() => Updates++;
        protected override void LateUpdate() => LateUpdates++;
    }

    /// <summary>
    /// Overrides nothing itself, so the counts rise only if callbacks overridden in the base class
    /// are found too.
    /// </summary>
    private sealed class DerivedCounter : CountingBase;

    private sealed class HidesOnEnable : Component
    {
        public bool Armed { get; set; }

        protected override void OnEnable()
        {
            if (Armed) GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The type name is part of the log message the test looks for, so renaming it breaks that
    /// test.
    /// </summary>
    private sealed class Throws : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class AddsOnStart(EventLog log) : Component
    {
        protected override void Start()
        {
            log.Add(Name, "outer Start");
            Probe.On(new GameObject("New"), log);
        }
    }

    private sealed class AddsOnAwake(EventLog log) : Component
    {
        protected override void Awake()
        {
            log.Add(Name, "outer Awake begins");
            Probe.On(GameObject, log);
            log.Add(Name, "outer Awake ends");
        }
    }
}
