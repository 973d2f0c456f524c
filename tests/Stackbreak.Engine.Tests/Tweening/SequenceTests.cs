/*
 * Drives tween sequences through a headless host and checks positions, callback order and end
 * state after a counted number of frames. Each frame lasts 0.02 s, so a frame count times 0.02
 * gives the place on the timeline: 5 frames are 0.1 s. A sequence is built between frames, starts
 * with the next RunFrames call and then accepts no more steps. The host's world is shared static
 * state, which is why the class sits in the World collection.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Engine.Tests.Tweening;

[Collection("World")]
public sealed class SequenceTests
{
    /// <summary>
    /// Must stay above the icon: field initializers run in textual order, and the icon has to be
    /// created in this host's world.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 0.02f });
    private readonly GameObject icon = new("Icon");

    [Fact]
    public void A_flying_icon_pops_in_drifts_holds_flies_and_is_destroyed_at_the_end()
    {
        var start = new Vector3(100f, 200f, 0f);
        var end = new Vector3(600f, 1200f, 0f);
        icon.Transform.Position = start;
        icon.Transform.LocalScale = Vector3.Zero;
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoScale(1f, 0.2f).SetEase(Ease.InQuad));
        // Join starts the drift together with the scale before it, so the pair takes 0.2 s rather
        // than 0.4 s. The total is 0.2 + 0.2 + 0.5 = 0.9 s.
        sequence.Join(icon.Transform.DoMove(new Vector3(-50f, 80f, 0f), 0.2f).SetRelative().SetEase(Ease.InOutQuad));
        sequence.AppendInterval(0.2f);
        sequence.Append(icon.Transform.DoMove(end, 0.5f).SetEase(Ease.InOutQuad));
        sequence.AppendCallback(() => GameObject.Destroy(icon));
        Assert.Equal(0.9f, sequence.Duration, 1e-6f);

        // At 0.1 s both tweens are halfway: InQuad gives 0.5² = 0.25 for the scale, InOutQuad
        // gives 0.5 and so half of the relative drift.
        host.RunFrames(5);
        Assert.Equal(0.25f, icon.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(start + new Vector3(-25f, 40f, 0f), icon.Transform.Position);
        host.RunFrames(5);
        var drifted = start + new Vector3(-50f, 80f, 0f);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.Equal(drifted, icon.Transform.Position);
        // Frame 20 is 0.4 s, the end of the interval, so the icon has not moved yet.
        host.RunFrames(10);
        Assert.Equal(drifted, icon.Transform.Position);
        // Frame 32 is 0.64 s, which is 0.24 s into the 0.5 s flight. The flight sets out from the
        // drifted position, not from the first one.
        host.RunFrames(12);
        Assert.Equal(Vector3.Lerp(drifted, end, Easing.Evaluate(Ease.InOutQuad, 0.24f / 0.5f)).X, icon.Transform.Position.X, 0.01f);
        // Frame 44 is 0.88 s, one frame short of the end. Frame 45 lands on the target and runs
        // the destroying callback, and the sequence still counts as complete.
        host.RunFrames(12);
        Assert.False(icon.IsDestroyed);
        host.RunFrames(1);
        Assert.Equal(end, icon.Transform.Position);
        Assert.True(icon.IsDestroyed);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Callbacks_run_in_timeline_order_on_the_frame_they_fall_due()
    {
        var calls = new List<string>();
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => calls.Add($"a@{Time.FrameCount}"));
        sequence.Append(Tween.Interval(0.1f));
        sequence.AppendCallback(() => calls.Add($"b@{Time.FrameCount}"));
        sequence.InsertCallback(0.05f, () => calls.Add($"c@{Time.FrameCount}"));
        sequence.OnComplete(() => calls.Add($"done@{Time.FrameCount}"));
        host.RunFrames(10);

        // The callback at 0.05 s was added last but runs before b, since time decides the order.
        // It falls due between frames 2 (0.04 s) and 3 (0.06 s), so frame 3 runs it. The
        // sequence's own completion comes after its last callback.
        Assert.Equal(["a@1", "c@3", "b@5", "done@5"], calls);
    }

    [Fact]
    public void A_later_tween_reads_its_start_when_the_earlier_one_has_ended()
    {
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoMoveX(1f, 0.1f));
        sequence.Append(icon.Transform.DoMoveY(2f, 0.1f));
        sequence.Append(icon.Transform.DoMove(new Vector3(0f, 0f, 5f), 0.1f).SetEase(Ease.Linear));
        host.RunFrames(13);

        // 0.06 s into the last leg, which set out from (1, 2, 0), not from where the object was made.
        var p = icon.Transform.Position;
        Assert.Equal(0.4f, p.X, 1e-4f);
        Assert.Equal(0.8f, p.Y, 1e-4f);
        Assert.Equal(3f, p.Z, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_in_a_sequence_takes_its_delay_as_its_place()
    {
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoMoveX(1f, 0.1f).SetDelay(0.2f));
        // The delay counts towards the length: 0.2 + 0.1 = 0.3 s. After 10 frames just the delay
        // has passed; after 15 the move is done.
        Assert.Equal(0.3f, sequence.Duration, 1e-6f);
        host.RunFrames(10);
        Assert.Equal(0f, icon.Transform.Position.X);
        host.RunFrames(5);
        Assert.Equal(1f, icon.Transform.Position.X);
    }

    [Fact]
    public void An_endless_wobble_replays_the_same_angles_every_loop()
    {
        const float rotate = 12f;
        var sequence = Tween.Sequence();
        sequence.AppendInterval(0.2f);
        sequence.Append(icon.Transform.DoLocalRotate(new Vector3(0f, 0f, rotate), 0.1f));
        sequence.Append(icon.Transform.DoLocalRotate(new Vector3(0f, 0f, -rotate), 0.2f));
        sequence.Append(icon.Transform.DoLocalRotate(Vector3.Zero, 0.1f));
        sequence.AppendInterval(0.8f);
        sequence.SetLoops(-1);
        // Duration is the length of one loop, 1.4 s or 70 frames, even when the loops are endless.
        Assert.Equal(1.4f, sequence.Duration, 1e-6f);

        for (int loop = 0; loop < 3; loop++)
        {
            // The checks in one pass fall at 0.3 s, 0.5 s and 1.4 s, and 15 + 10 + 45 = 70 frames,
            // so each pass begins exactly on a loop boundary. Negative angles read back as 360
            // minus the angle, so -12 becomes 348.
            host.RunFrames(15);
            Assert.Equal(rotate, icon.Transform.LocalEulerAngles.Z, 0.01f);
            host.RunFrames(10);
            Assert.Equal(360f - rotate, icon.Transform.LocalEulerAngles.Z, 0.01f);
            host.RunFrames(45);
            Assert.Equal(0f, icon.Transform.LocalEulerAngles.Z, 0.01f);
        }
        Assert.True(sequence.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 25, 0.5f)]
    [InlineData(LoopType.Restart, 35, 1.5f)]
    [InlineData(LoopType.Yoyo, 25, 1.5f)]
    [InlineData(LoopType.Yoyo, 35, 0.5f)]
    [InlineData(LoopType.Yoyo, 40, 0f)]
    public void Looping_sequences_restart_from_the_start_values_or_play_back(LoopType type, int frames, float expectedX)
    {
        // Two linear legs of 0.2 s: 0 → 1 → 2, two loops.
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoMoveX(1f, 0.2f).SetEase(Ease.Linear));
        sequence.Append(icon.Transform.DoMoveX(2f, 0.2f).SetEase(Ease.Linear));
        // One loop is 0.4 s. At 25 frames (0.5 s) the second loop is 0.1 s old: Restart is at 0.5
        // on the way up, Yoyo at 2 - 0.5 = 1.5 on the way back. Restart must reuse the start value
        // 0 of the first loop, since the object itself stands at 2 by then.
        sequence.SetLoops(2, type);
        host.RunFrames(frames);

        Assert.Equal(expectedX, icon.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_restarted_sequence_runs_its_callbacks_every_loop()
    {
        int calls = 0;
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => calls++);
        sequence.AppendInterval(0.1f);
        sequence.SetLoops(3);
        // Three loops of 0.1 s need 15 frames; the five extra ones would reveal a fourth call.
        host.RunFrames(20);

        Assert.Equal(3, calls);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Destroying_the_object_of_a_sequence_kills_it_without_completion()
    {
        int completed = 0;
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoScale(2f, 0.2f));
        sequence.AppendCallback(() => completed++);
        sequence.OnComplete(() => completed++);
        host.RunFrames(2);
        // One counter serves both the appended callback and OnComplete, so zero proves that
        // neither ran.
        GameObject.Destroy(icon);
        host.RunFrames(20);

        Assert.True(sequence.IsKilled);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_plays_everything_left()
    {
        var calls = new List<string>();
        var sequence = Tween.Sequence();
        sequence.Append(icon.Transform.DoMoveX(3f, 1f).OnComplete(() => calls.Add("move")));
        sequence.AppendCallback(() => calls.Add("callback"));
        sequence.OnComplete(() => calls.Add("sequence"));
        host.RunFrames(3);

        // Only 0.06 s of the 1 s move have passed. Killing with completion jumps to the end value
        // and runs the remaining callbacks in timeline order, with the sequence's own last.
        sequence.Kill(complete: true);

        Assert.Equal(3f, icon.Transform.Position.X);
        Assert.Equal(["move", "callback", "sequence"], calls);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_it_there()
    {
        Sequence? sequence = null;
        sequence = Tween.Sequence();
        sequence.AppendCallback(() => sequence!.Kill());
        // The move shares time zero with the callback but was added after it, so the kill comes
        // first and the move never writes a position.
        sequence.Join(icon.Transform.DoMoveX(5f, 0.1f));
        host.RunFrames(10);

        Assert.True(sequence.IsKilled);
        Assert.Equal(0f, icon.Transform.Position.X);
    }

    [Fact]
    public void A_sequence_takes_only_fresh_tweens_and_is_closed_once_begun()
    {
        var first = Tween.Sequence();
        var move = icon.Transform.DoMoveX(1f, 0.1f);
        first.Append(move);
        // A tween belongs to one sequence at most, and once inside it its delay is fixed, because
        // its place on the timeline depends on it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(move));
        Assert.Throws<InvalidOperationException>(() => move.SetDelay(1f));

        var running = icon.Transform.DoMoveY(1f, 1f);
        // One frame is enough to start both the free tween and the first sequence, after which
        // neither can be rearranged.
        host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_in_its_place()
    {
        var inner = Tween.Sequence();
        inner.Append(icon.Transform.DoMoveX(1f, 0.1f).SetEase(Ease.Linear));
        inner.Append(icon.Transform.DoMoveX(2f, 0.1f).SetEase(Ease.Linear));
        var outer = Tween.Sequence();
        outer.AppendInterval(0.1f);
        outer.Append(inner);
        host.RunFrames(5);
        Assert.Equal(0f, icon.Transform.Position.X);
        // Frame 12 is 0.24 s, so the inner sequence is 0.14 s old and 0.04 s into its second leg:
        // 1 + 0.4 = 1.4.
        host.RunFrames(7);
        Assert.Equal(1.4f, icon.Transform.Position.X, 1e-4f);
        host.RunFrames(3);
        Assert.Equal(2f, icon.Transform.Position.X);
        Assert.True(outer.IsComplete);
    }
}
