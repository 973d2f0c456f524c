/*
 * Fixes when destroyed objects and components really go: at once outside a frame, at the frame's
 * end when marked within one, and in the middle of a frame only through DestroyImmediate. Probes
 * attached to the objects write their callbacks to an event log, and each test steps a headless
 * host by whole frames and compares the log or the IsDestroyed flags. A probe's OnUpdate hook is
 * how a test acts from inside a running frame.
 */
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Core;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the current
/// world and Time are reached through statics.
/// </summary>
[Collection("World")]
public sealed class DestroyTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with its own host and an empty log.
    /// Frames last 0.02 s, the length of one fixed step.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 0.02f });
    private readonly EventLog log = new();

    [Fact]
    public void Destroy_during_a_frame_takes_effect_at_its_end_children_first()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        Probe.On(parent, log);
        Probe.On(child, log);
        // The first frame gets the start-up callbacks over with; clearing the log then leaves only
        // what frames 2 and 3 add.
        host.RunFrames(1);
        log.Lines.Clear();
        // The killer writes to a log of its own, so its callbacks stay out of the expected lines.
        Probe.On(new GameObject("Killer"), new EventLog()).OnUpdate = _ =>
        {
            if (Time.FrameCount == 2) GameObject.Destroy(parent);
        };

        host.RunFrames(2);

        // Marked in frame 2's Update: the rest of frame 2 still runs for it; gone in frame 3.
        Assert.Equal(
            ["2:P:FixedUpdate", "2:C:FixedUpdate", "2:P:Update", "2:C:Update", "2:P:LateUpdate", "2:C:LateUpdate",
             "2:C:OnDisable", "2:C:OnDestroy", "2:P:OnDisable", "2:P:OnDestroy"],
            log.Lines);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, host.World.Roots);
    }

    [Fact]
    public void Destroy_outside_a_frame_takes_effect_at_once()
    {
        var go = new GameObject("A");
        Probe.On(go, log);
        GameObject.Destroy(go);

        Assert.True(go.IsDestroyed);
        // The leading 0 is the frame count: no frame has run yet.
        Assert.Equal(["0:A:Awake", "0:A:OnEnable", "0:A:OnDisable", "0:A:OnDestroy"], log.Lines);
    }

    /// <summary>
    /// The delay divided by the 0.02 s frame gives the count: 1 / 0.02 = 50. A delay shorter than a
    /// frame still waits for the end of the first one.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0.01f, 1)]
    public void Destroy_after_a_delay_happens_at_the_end_of_the_frame_the_delay_runs_out(float delay, int frames)
    {
        var go = new GameObject("A");
        GameObject.Destroy(go, delay);
        // In the shortest case this runs no frames, and the check below shows that even a tiny
        // delay is not immediate.
        host.RunFrames(frames - 1);
        Assert.False(go.IsDestroyed);
        host.RunFrames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_delayed_destroy_follows_scaled_time()
    {
        var go = new GameObject("A");
        GameObject.Destroy(go, 0.2f);
        Time.TimeScale = 0f;
        // A hundred frames would be 2 s, ten times the delay, but at scale 0 none of it counts.
        // The ten frames at scale 1 then supply the whole 0.2 s.
        host.RunFrames(100);
        Assert.False(go.IsDestroyed);
        Time.TimeScale = 1f;
        host.RunFrames(10);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroying_objects_during_an_update_loop_skips_none_and_updates_the_marked_ones_this_frame_only()
    {
        var victims = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var go = new GameObject($"V{i}");
            Probe.On(go, log);
            victims.Add(go);
        }
        // The first victim destroys every victim, itself included, in its first update.
        victims[0].GetComponent<Probe>()!.OnUpdate = _ =>
        {
            foreach (var v in victims) GameObject.Destroy(v);
        };
        host.RunFrames(3);

        // One Update each over three frames: a count of 0 would mean the loop skipped a marked
        // object, 2 or more that it outlived its frame.
        for (int i = 0; i < 5; i++) Assert.Equal(1, log.Of($"V{i}").Count(l => l.EndsWith(":Update")));
        Assert.All(victims, v => Assert.True(v.IsDestroyed));
    }

    [Fact]
    public void Destroy_immediate_during_a_loop_stops_the_victim_in_the_same_frame()
    {
        var victim = new GameObject("V");
        var killer = new GameObject("K");
        // The killer's probe is added before the victim's, so that it updates first; in the other
        // order the victim would already have logged its Update.
        Probe.On(killer, new EventLog()).OnUpdate = _ => GameObject.DestroyImmediate(victim);
        Probe.On(victim, log);
        host.RunFrames(1);

        Assert.DoesNotContain(log.Lines, l => l.EndsWith(":Update"));
        Assert.Contains("1:V:OnDestroy", log.Lines);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        var go = new GameObject("A");
        var probe = Probe.On(go, log);
        host.RunFrames(1);
        Probe.On(new GameObject("K"), new EventLog()).OnUpdate = _ =>
        {
            if (Time.FrameCount == 2) GameObject.Destroy(probe);
        };
        host.RunFrames(2);

        Assert.True(probe.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());
        // Only the component's own end is logged, in frame 2, while its object lives on.
        Assert.Equal(["2:A:OnDisable", "2:A:OnDestroy"], log.Lines.Where(l => l.Contains("OnDis") || l.Contains("OnDes")).ToList());
    }

    [Fact]
    public void A_component_never_created_gets_no_destroy_callback()
    {
        var hidden = new GameObject("H");
        // Switched off before the probe is added, so the probe never wakes and has nothing to be
        // torn down from.
        hidden.SetActive(false);
        Probe.On(hidden, log);
        GameObject.Destroy(hidden);

        Assert.True(hidden.IsDestroyed);
        Assert.Empty(log.Lines);
    }
}
