/*
 * Checks how the engine turns frame lengths into game time: fixed steps of 0.02 s, a cap on long
 * frames, the time scale, and values that are not usable times. Each test builds its own headless
 * host, steps it, and reads either the static Time or a StepCounter component that counts its
 * callbacks and notes the deltas they saw.
 */
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Core;

[Collection("World")]
public sealed class FixedStepTests
{
    /// <summary>
    /// Steps are frames * frameTime * timeScale / 0.02: sixty frames of 1/60 s make 1 s and so 50
    /// steps. With 0.05 s frames a single frame holds two or three steps, yet Update still runs
    /// once per frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(1f / 60f, 2f, 60, 100)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.05f, 1f, 10, 25)]
    public void Fixed_steps_come_every_0_02_s_of_scaled_time(float frameTime, float timeScale, int frames, int steps)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var counter = new GameObject("C").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        host.RunFrames(frames);

        Assert.Equal(steps, counter.FixedSteps);
        Assert.Equal(frames, counter.Updates);
        Assert.All(counter.FixedDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_long_frame_counts_as_a_third_of_a_second()
    {
        var host = new HeadlessHost();
        var counter = new GameObject("C").AddComponent<StepCounter>();
        // The 5 s are cut to 1/3 s, which holds 16 whole steps (0.32 s) and leaves about 0.013 s.
        host.World.Step(5f);

        Assert.Equal(1f / 3f, counter.LastDelta);
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime);
        Assert.Equal(16, counter.FixedSteps);
        // The rest of that third of a second is carried into the next frame.
        host.World.Step(0.01f);
        // The leftover 0.013 s and the new 0.01 s make about 0.023 s, enough for one more step;
        // 0.01 s alone would give none.
        Assert.Equal(17, counter.FixedSteps);
    }

    [Fact]
    public void The_time_scale_scales_frame_time_but_not_unscaled_time()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.02f });
        var counter = new GameObject("C").AddComponent<StepCounter>();
        Time.TimeScale = 0.5f;
        host.RunFrames(10);

        Assert.Equal(0.01f, counter.LastDelta);
        Assert.Equal(0.02f, Time.UnscaledDeltaTime);
        // Ten frames of 0.02 s are 0.2 s unscaled and, at half speed, 0.1 s of game time.
        Assert.Equal(0.1, Time.TimeSinceStart, 1e-6);
        Assert.Equal(0.2, Time.UnscaledTimeSinceStart, 1e-6);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(0f)]
    public void A_broken_or_backward_frame_time_counts_as_no_time(float frameSeconds)
    {
        var host = new HeadlessHost();
        host.World.Step(frameSeconds);
        host.World.Step(0.02f);

        // The whole 0.02 s comes from the second step. Had NaN been added to the clock, every
        // later sum would be NaN as well.
        Assert.Equal(0.02, Time.TimeSinceStart, 1e-6);
        Assert.Equal(0.02f, Time.UnscaledDeltaTime);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_time_scale_stops_time_instead_of_poisoning_it(float scale)
    {
        var host = new HeadlessHost();
        Time.TimeScale = scale;
        host.RunFrames(3);
        Time.TimeScale = 1f;
        host.RunFrames(3);

        // Only the three frames at scale 1 count, 3/60 = 0.05 s, so the three before them added
        // nothing.
        Assert.Equal(0.05, Time.TimeSinceStart, 1e-6);
    }

    private sealed class StepCounter : Component
    {
        public int FixedSteps { get; private set; }
        public int Updates { get; private set; }
        public float LastDelta { get; private set; }
        public List<float> FixedDeltas { get; } = [];

        protected override void FixedUpdate()
        {
            FixedSteps++;
            // Inside FixedUpdate the same property gives the fixed step, while in Update it gives
            // the scaled frame time; hence the two separate records.
            FixedDeltas.Add(Time.DeltaTime);
        }

        protected override void Update()
        {
            Updates++;
            LastDelta = Time.DeltaTime;
        }
    }
}
