/*
 * Covers single tweens from creation to completion or kill: timing, easing, loops, delays, targets
 * and callbacks. The tests create a tween, run a counted number of frames and read the object's
 * transform or a counter. With the shared host a frame lasts 0.02 s, so frames times 0.02 is the
 * elapsed time. The current world and the time scale are static state, hence the World collection.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Engine.Tests.Tweening;

[Collection("World")]
public sealed class TweenTests
{
    /// <summary>
    /// Declared before the cube because the cube is created in whichever world is current, and
    /// initializers run from top to bottom.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameTime = 0.02f });
    private readonly GameObject cube = new("Cube");

    /// <summary>
    /// The frame count is seconds divided by frame time, for example 0.5 / (1/60) = 30. Rounding
    /// errors in the summed frame times must not push arrival to a later frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(1f / 60f, 1f, 60)]
    public void A_move_made_between_frames_arrives_on_the_frame_its_time_runs_out(float frameTime, float seconds, int frames)
    {
        // This host takes over as the current world, so the mover belongs to it and not to the
        // host of the class.
        var local = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var go = new GameObject("Mover");
        int completed = 0;
        go.Transform.DoMove(new Vector3(4f, 0f, 0f), seconds).OnComplete(() => completed++);

        local.RunFrames(frames - 1);
        Assert.NotEqual(4f, go.Transform.Position.X);
        Assert.Equal(0, completed);
        local.RunFrames(1);
        Assert.Equal(new Vector3(4f, 0f, 0f), go.Transform.Position);
        Assert.Equal(1, completed);
        // Extra frames show that completion is reported once and not repeated.
        local.RunFrames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_made_in_an_update_is_first_stepped_in_that_frame()
    {
        Tween? tween = null;
        cube.AddComponent<Driver>().Act = () =>
        {
            // Created during the Update of frame 3, the tween gets its first step later in that
            // same frame. Its 50 steps therefore cover frames 3 to 52, and after 51 frames it is
            // still active.
            if (Time.FrameCount == 3) tween = cube.Transform.DoMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        };
        host.RunFrames(3);
        Assert.Equal(0.02f, cube.Transform.Position.X, 1e-5f);

        host.RunFrames(48);
        Assert.True(tween!.IsActive);
        host.RunFrames(1);
        Assert.True(tween.IsComplete);
        Assert.Equal(52, host.FrameCount);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.75f)]
    [InlineData(Ease.InQuad, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.875f)]
    public void The_ease_shapes_the_path(Ease ease, float expectedAtThreeQuarters)
    {
        cube.Transform.DoMove(new Vector3(0f, 8f, 0f), 0.8f).SetEase(ease);
        // 30 frames are 0.6 s of 0.8 s, so t is 0.75. InOutQuad, for instance, gives 1 - 2 × 0.25²
        // = 0.875.
        host.RunFrames(30);
        Assert.Equal(expectedAtThreeQuarters * 8f, cube.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_tween_given_no_ease_eases_out()
    {
        cube.Transform.DoMove(new Vector3(1f, 0f, 0f), 1f);
        host.RunFrames(25);
        // Halfway through, 0.75 matches OutQuad, 1 - 0.5²; linear would give 0.5.
        Assert.Equal(0.75f, cube.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Local_move_scale_and_rotation_drive_the_local_values()
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        // Passing false keeps the local values, so the cube sits at the parent's origin and its
        // world X of 10 comes from the parent alone.
        cube.Transform.SetParent(parent.Transform, false);

        cube.Transform.DoLocalMove(new Vector3(0f, 2f, 0f), 0.2f).SetEase(Ease.Linear);
        cube.Transform.DoScale(3f, 0.2f).SetEase(Ease.Linear);
        cube.Transform.DoLocalRotate(new Vector3(0f, 0f, 90f), 0.2f).SetEase(Ease.Linear);
        // Halfway, the scale has gone from 1 to 2 on its way to 3 and the angle to 45 of 90
        // degrees.
        host.RunFrames(5);

        Assert.Equal(1f, cube.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(new Vector3(10f, 1f, 0f).X, cube.Transform.Position.X, 1e-4f);
        Assert.Equal(2f, cube.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(45f, cube.Transform.LocalEulerAngles.Z, 0.01f);
        host.RunFrames(5);
        Assert.Equal(new Vector3(3f), cube.Transform.LocalScale);
        Assert.Equal(90f, cube.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_rotation_beyond_360_spins_through_every_angle()
    {
        cube.Transform.DoLocalRotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // After 0.5 s the object has turned 360 degrees, which reads as 0. After 0.6 s it is at
        // 432, which reads as 72; a shortest-way rotation would not move, since 720 equals 0.
        host.RunFrames(25);
        Assert.Equal(0f, cube.Transform.LocalEulerAngles.Y, 0.05f);
        host.RunFrames(5);
        Assert.Equal(72f, cube.Transform.LocalEulerAngles.Y, 0.05f);
    }

    [Fact]
    public void An_axis_move_leaves_the_other_axes_alone()
    {
        cube.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        cube.Transform.DoLocalMoveX(1200f, 0.5f);
        // Something else writes Y while the tween runs. If the tween wrote back the whole vector
        // it read at the start, Y would end at 2 and not at frame number 25.
        cube.AddComponent<Driver>().Act = () => cube.Transform.LocalPosition = cube.Transform.LocalPosition with { Y = Time.FrameCount };
        host.RunFrames(25);

        Assert.Equal(new Vector3(1200f, 25f, 3f), cube.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(LoopType.Restart, 15, 0.5f)]
    [InlineData(LoopType.Restart, 30, 1f)]
    [InlineData(LoopType.Yoyo, 12, 0.8f)]
    [InlineData(LoopType.Yoyo, 20, 0f)]
    [InlineData(LoopType.Yoyo, 25, 0.5f)]
    public void Loops_restart_or_play_back(LoopType type, int frames, float expectedX)
    {
        // Three loops of 0.2 s, linear from 0 to 1.
        cube.Transform.DoMoveX(1f, 0.2f).SetEase(Ease.Linear).SetLoops(3, type);
        // Yoyo at 12 frames is 0.24 s, 0.04 s into the way back: 1 - 0.2 = 0.8. At 25 frames the
        // third loop runs forward again. Restart at 30 frames has finished and rests at 1.
        host.RunFrames(frames);
        Assert.Equal(expectedX, cube.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Counted_loops_complete_once_after_the_last_loop()
    {
        int completed = 0;
        var tween = cube.Transform.DoMoveX(1f, 0.2f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        // Two loops of 0.2 s end on frame 20. The second one plays backwards, so the completed
        // tween rests at its start value.
        host.RunFrames(19);
        Assert.Equal(0, completed);
        host.RunFrames(1);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, cube.Transform.Position.X);
    }

    [Fact]
    public void Endless_loops_run_until_killed_and_kill_with_completion_ends_the_current_loop()
    {
        int completed = 0;
        var pulse = cube.Transform.DoScale(1.15f, 0.25f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed++);
        // 1000 frames are 20 s, or 80 loops of 0.25 s, and none of them raises OnComplete. The
        // next five frames put the kill in the middle of a loop, where completion must jump to
        // 1.15.
        host.RunFrames(1000);
        Assert.True(pulse.IsActive);
        Assert.Equal(0, completed);
        host.RunFrames(5);

        pulse.Kill(complete: true);

        Assert.False(pulse.IsActive);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(1.15f), cube.Transform.LocalScale);
        host.RunFrames(3);
        Assert.Equal(new Vector3(1.15f), cube.Transform.LocalScale);
    }

    [Fact]
    public void Kill_without_completion_stops_where_the_tween_is_and_skips_the_callback()
    {
        int completed = 0;
        var move = cube.Transform.DoMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.RunFrames(10);
        move.Kill();
        // The second kill comes too late: a killed tween can't be completed, so the position stays
        // at 0.2 and the callback is skipped.
        move.Kill(complete: true);
        host.RunFrames(100);

        Assert.Equal(0.2f, cube.Transform.Position.X, 1e-4f);
        Assert.Equal(0, completed);
        Assert.True(move.IsKilled);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_silently()
    {
        using var said = Log.Capture();
        int completed = 0;
        var move = cube.Transform.DoMove(Vector3.One, 0.2f).OnComplete(() => completed++);
        host.RunFrames(3);
        // The tween must notice that its target is gone and end without writing to it, logging
        // anything or calling back.
        GameObject.Destroy(cube);
        host.RunFrames(20);

        Assert.True(move.IsKilled);
        Assert.Equal(0, completed);
        Assert.Empty(said.Lines);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_objects_tweens()
    {
        var other = new GameObject("Other");
        var mine = cube.Transform.DoMoveX(1f, 1f);
        var theirs = other.Transform.DoMoveX(1f, 1f);

        // DoKill returns how many tweens it killed.
        Assert.Equal(1, cube.Transform.DoKill());
        host.RunFrames(1);

        Assert.True(mine.IsKilled);
        Assert.True(theirs.IsActive);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_the_time_scale_is_zero()
    {
        var other = new GameObject("Other");
        Time.TimeScale = 0f;
        // SetUpdate(true) makes the tween follow unscaled time, so it finishes after 10 frames
        // while the scaled one stays at 0.
        cube.Transform.DoMoveX(1f, 0.2f).SetUpdate(true);
        other.Transform.DoMoveX(1f, 0.2f);
        host.RunFrames(10);

        Assert.Equal(1f, cube.Transform.Position.X);
        Assert.Equal(0f, other.Transform.Position.X);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_is_over()
    {
        cube.Transform.DoMoveX(1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.2f);
        host.RunFrames(5);
        Assert.Equal(0f, cube.Transform.Position.X);
        // Moved during the delay, which lasts until frame 10. The tween then starts from 0.5, and
        // at frame 15 it is halfway to 1, at 0.75. A start read at creation would give 0.5.
        cube.Transform.Position = new Vector3(0.5f, 0f, 0f);
        host.RunFrames(10);

        Assert.Equal(0.75f, cube.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_relative_move_ends_at_the_start_plus_the_offset()
    {
        cube.Transform.Position = new Vector3(1f, 1f, 1f);
        cube.Transform.DoMove(new Vector3(0f, 2f, 0f), 0.1f).SetRelative();
        host.RunFrames(5);
        Assert.Equal(new Vector3(1f, 3f, 1f), cube.Transform.Position);
    }

    [Fact]
    public void A_float_tween_drives_any_value()
    {
        float alpha = 1f;
        // The getter supplies the start value and the setter receives each new one, so a captured
        // local can be tweened without an object.
        Tween.To(() => alpha, v => alpha = v, 0f, 0.2f).SetEase(Ease.Linear);
        host.RunFrames(5);
        Assert.Equal(0.5f, alpha, 1e-4f);
        host.RunFrames(5);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void An_interval_calls_back_when_it_ends()
    {
        int calledOnFrame = 0;
        Tween.Interval(0.3f).OnComplete(() => calledOnFrame = Time.FrameCount);
        host.RunFrames(20);
        // 0.3 s at 0.02 s per frame falls due on frame 15.
        Assert.Equal(15, calledOnFrame);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_other_tweens_go_on()
    {
        using var said = Log.Capture();
        var other = new GameObject("Other");
        cube.Transform.DoMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("bad callback"));
        other.Transform.DoMoveX(1f, 0.2f);
        // The callback throws on frame 5, and the other tween still needs the frames up to 10, so
        // it must survive the exception.
        host.RunFrames(10);

        Assert.Equal(1f, other.Transform.Position.X);
        Assert.Contains(said.Lines, l => l.Contains("bad callback"));
    }

    /// <summary>
    /// Lets a test run code inside the Update phase, ahead of the tween step; with no action set it
    /// does nothing.
    /// </summary>
    private sealed class Driver : Component
    {
        public Action? Act { get; set; }
        protected override void Update() => Act?.Invoke();
    }
}
