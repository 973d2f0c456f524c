/*
 * Holds TweenPlayhead to the behaviour of a real move tween. One object is moved by DoMove, a
 * second by a component that steps a playhead in LateUpdate, and both must stand at the same place
 * after each frame and arrive in the same one.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Engine.Tests.Tweening;

[Collection("World")]
public sealed class TweenPlayheadTests
{
    // Moves its object as a move tween of the same length would, worked out after the frame's tweens.
    private sealed class SelfMover : Component
    {
        public Vector3 To;
        public float Seconds;
        public Ease Ease;
        /// <summary>
        /// Stays at -1 until arrival, which no real frame number can match.
        /// </summary>
        public int ArrivedInFrame = -1;
        /// <summary>
        /// Must not become readonly: the playhead is a value type that changes in place, and calls
        /// on a readonly field would advance a copy.
        /// </summary>
        private TweenPlayhead playhead;
        private Vector3 from;

        public void Go()
        {
            from = Transform.Position;
            playhead.Start(Seconds, Ease);
        }

        protected override void LateUpdate()
        {
            // After arrival the playhead no longer plays, so the arrival frame is written once.
            if (!playhead.IsPlaying) return;
            bool arrived = playhead.Advance(Time.DeltaTime, out float t);
            Transform.Position = Vector3.Lerp(from, To, t);
            if (arrived) ArrivedInFrame = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(1f / 60f, 0.5f, Ease.OutQuad)]
    [InlineData(0.02f, 1f, Ease.InOutQuad)]
    [InlineData(1f / 60f, 0.3f, Ease.Linear)]
    [InlineData(1f / 60f, 0f, Ease.OutQuad)]
    public void A_playhead_moves_exactly_as_a_move_tween_and_ends_on_the_same_frame(float frameTime, float seconds, Ease ease)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var to = new Vector3(3f, -1f, 7f);
        var tweened = new GameObject("Tweened");
        tweened.Transform.Position = new Vector3(0.5f, 2f, -4f);
        int tweenArrived = -1;
        var self = new GameObject("Self");
        self.Transform.Position = tweened.Transform.Position;
        var mover = self.AddComponent<SelfMover>();
        mover.To = to;
        mover.Seconds = seconds;
        mover.Ease = ease;
        // Runs once before the start so that both movers begin between the same two frames.
        host.RunFrames(1);

        tweened.Transform.DoMove(to, seconds).SetEase(ease).OnComplete(() => tweenArrived = Time.FrameCount);
        mover.Go();
        // The longest case needs 1 / 0.02 = 50 frames, so 80 also covers standing still
        // afterwards. Positions are compared without a tolerance.
        for (int frame = 0; frame < 80; frame++)
        {
            host.RunFrames(1);
            Assert.Equal(tweened.Transform.Position, self.Transform.Position);
        }

        // Without this check, two movers that never arrived would pass as equal at -1.
        Assert.True(tweenArrived > 0);
        Assert.Equal(tweenArrived, mover.ArrivedInFrame);
    }
}
