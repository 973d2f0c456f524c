/*
 * Checks when coroutines start, wait, resume and end, measured in frames of a HeadlessHost. A test
 * starts an iterator on a Runner component, lets the host run a number of frames, and compares the
 * marks, which carry the frame number they were made in. The host has to exist before the objects,
 * because the objects are created without naming a world. Tests that need another frame time make
 * a local host and a runner of their own after it. The iterators are mostly local functions, so
 * they can share variables with the test around them.
 */
using System.Collections;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Sequences;

[Collection("World")]
public sealed class TimedSequenceTests
{
    /// <summary>
    /// At 0.02 s a frame, the waits of 0.2 s used below end on frame 10.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 0.02f });
    private readonly List<string> marks = [];
    private readonly Runner runner;

    public TimedSequenceTests()
    {
        runner = new GameObject("Runner").AddComponent<Runner>();
    }

    /// <summary>
    /// Gives lines such as "10:child done", so one comparison checks both the order and the frame.
    /// </summary>
    private void Mark(string what) => marks.Add($"{Time.FrameCount}:{what}");

    /// <summary>
    /// The expected frames are the wait divided by the frame time, rounded up: 0.03 / 0.02 = 1.5
    /// gives 2. The long waits also guard against rounding, since fifty steps of 0.02 may not add
    /// up to exactly 1 and must still end on frame 50, not 51.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(0.02f, 0.03f, 2)]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 30)]
    public void A_wait_for_seconds_resumes_on_the_first_frame_it_is_over(float frameTime, float seconds, int frames)
    {
        var local = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var r = new GameObject("R").AddComponent<Runner>();
        // Starting on frame 3 shows that the wait counts from its own start and not from frame 0.
        local.RunFrames(3);
        int resumedOn = 0;
        r.StartCoroutine(Wait());
        // The ten spare frames let a late resume show its real frame number instead of leaving
        // resumedOn at 0.
        local.RunFrames(frames + 10);

        Assert.Equal(3 + frames, resumedOn);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumedOn = Time.FrameCount;
        }
    }

    [Fact]
    public void The_first_part_runs_at_once_and_a_null_yield_resumes_in_the_next_frame_after_the_updates()
    {
        var probe = new GameObject("P").AddComponent<UpdateMarker>();
        probe.Mark = Mark;
        host.RunFrames(2);
        // Drops the update marks of the first two frames, so the list begins at the start of the
        // sequence, still in frame 2.
        marks.Clear();

        runner.StartCoroutine(Steps());
        Mark("after start");
        host.RunFrames(2);

        // "step 1" comes before "after start" because StartCoroutine runs up to the first yield
        // before it returns. In frames 3 and 4 the update comes before the resumed step.
        Assert.Equal(["2:step 1", "2:after start", "3:update", "3:step 2", "4:update", "4:step 3"], marks);

        IEnumerator Steps()
        {
            Mark("step 1");
            yield return null;
            Mark("step 2");
            yield return null;
            Mark("step 3");
        }
    }

    [Fact]
    public void Wait_until_checks_from_the_next_frame_and_resumes_on_the_frame_it_holds()
    {
        bool open = true;
        runner.StartCoroutine(Gate());
        host.RunFrames(1);
        // The condition held from the start, yet the mark is in frame 1 and not 0: yielding does
        // not test it at once.
        Assert.Equal(["1:through"], marks);

        open = false;
        marks.Clear();
        runner.StartCoroutine(Gate());
        // Frames 2 to 6 pass with the gate closed, so the opening is noticed in frame 7.
        host.RunFrames(5);
        open = true;
        host.RunFrames(1);
        Assert.Equal(["7:through"], marks);

        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            Mark("through");
        }
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_one_goes_on()
    {
        runner.StartCoroutine(Outer());
        host.RunFrames(5);

        Assert.Equal(["0:outer begins", "0:inner begins", "1:inner ends", "1:outer ends"], marks);

        IEnumerator Outer()
        {
            Mark("outer begins");
            // A bare iterator is yielded here, not a started coroutine. Its first part runs at
            // once, in frame 0, and the outer one goes on in the same frame the inner one ends.
            yield return Inner();
            Mark("outer ends");
        }

        IEnumerator Inner()
        {
            Mark("inner begins");
            yield return null;
            Mark("inner ends");
        }
    }

    [Fact]
    public void Yielding_a_started_sequence_goes_on_in_the_frame_it_ends()
    {
        runner.StartCoroutine(Outer());
        host.RunFrames(20);

        // The outer sequence must not lose a frame: 0.2 / 0.02 = 10 ends the child, and both marks
        // carry that frame.
        Assert.Equal(["10:child done", "10:outer goes on"], marks);

        IEnumerator Outer()
        {
            yield return runner.StartCoroutine(Child());
            Mark("outer goes on");
        }

        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.2f);
            Mark("child done");
        }
    }

    [Fact]
    public void Scaled_waits_stop_with_the_time_scale_and_realtime_waits_do_not()
    {
        runner.StartCoroutine(Scaled());
        runner.StartCoroutine(Realtime());
        Time.TimeScale = 0f;
        // A hundred frames are 2 s of unscaled time, ten times either wait, so the scaled one had
        // ample chance to resume wrongly. Realtime is still counted from the host's frame time,
        // which is why it ends on exactly frame 10.
        host.RunFrames(100);

        Assert.Equal(["10:realtime"], marks);

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.2f);
            Mark("scaled");
        }

        IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.2f);
            Mark("realtime");
        }
    }

    [Fact]
    public void A_sequence_waiting_for_the_fixed_step_resumes_inside_it()
    {
        var local = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.05f });
        var r = new GameObject("R").AddComponent<Runner>();
        // Null tells "never resumed" apart from "resumed outside the fixed step".
        bool? inFixedStep = null;
        int resumes = 0;
        r.StartCoroutine(Fixed());
        local.RunFrames(1);

        // 0.05 s holds two fixed steps: it resumes after each.
        Assert.Equal(2, resumes);
        Assert.True(inFixedStep);

        IEnumerator Fixed()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                resumes++;
                inFixedStep = local.World.Time.InFixedStep;
            }
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("stop all")]
    [InlineData("stop one")]
    public void A_sequence_ends_with_its_object_and_never_resumes(string how)
    {
        var parent = new GameObject("Parent");
        // Putting the runner under a parent lets one case hide it from above while its own active
        // flag stays set.
        runner.Transform.SetParent(parent.Transform);
        var sequence = runner.StartCoroutine(Forever());
        host.RunFrames(3);

        switch (how)
        {
            case "destroy": GameObject.Destroy(runner.GameObject); break;
            case "hide": runner.GameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "stop all": runner.StopAllCoroutines(); break;
            default: runner.StopCoroutine(sequence); break;
        }
        // Taken right after the ending, so ticks made before it are told apart from ticks that
        // wrongly follow.
        int ticks = marks.Count;
        host.RunFrames(3);
        // Showing the objects again must not revive the sequence. A destroyed runner is left out,
        // as it can no longer be shown.
        if (!runner.IsDestroyed) runner.GameObject.SetActive(true);
        parent.SetActive(true);
        host.RunFrames(3);

        Assert.Equal(3, ticks);
        Assert.Equal(3, marks.Count);
        Assert.True(sequence.IsDone);
        // The world must also let go of the ended sequence, not just skip it.
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_hidden_object()
    {
        using var said = Log.Capture();
        runner.GameObject.SetActive(false);
        var sequence = runner.StartCoroutine(Forever());

        // The refused start still returns a sequence, already done, so a caller can look at it
        // without a null check.
        Assert.True(sequence.IsDone);
        Assert.Empty(marks);
        Assert.Single(said.Lines);
    }

    [Fact]
    public void An_exception_ends_only_its_own_sequence()
    {
        using var said = Log.Capture();
        // Started first, so it throws in frame 1 ahead of the other one's turn. Three ticks in
        // three frames show that the other sequence missed none.
        runner.StartCoroutine(Breaks());
        runner.StartCoroutine(Forever());
        host.RunFrames(3);

        Assert.Equal(3, marks.Count(m => m.EndsWith("tick")));
        Assert.Contains(said.Lines, l => l.Contains("timed sequence") && l.Contains("broken"));

        static IEnumerator Breaks()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            // Yields before marking, so nothing is marked at the start and n frames give n ticks.
            yield return null;
            Mark("tick");
        }
    }

    /// <summary>
    /// Adds nothing to Component; the tests only need something to start coroutines on.
    /// </summary>
    private sealed class Runner : Component;

    private sealed class UpdateMarker : Component
    {
        public Action<string>? Mark { get; set; }
        protected override void Update() => Mark?.Invoke("update");
    }
}
