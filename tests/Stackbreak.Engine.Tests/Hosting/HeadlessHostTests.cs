/*
 * Tests HeadlessHost, which steps a game world at a fixed frame time and feeds it pointer input.
 * Each test builds a host, after which the static services (Prefs, Clock, Rng, Time, Input) answer
 * from that host's world. Because that state is static, the class sits in the "World" collection,
 * whose tests xunit runs one after another.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Hosting;

[Collection("World")]
public sealed class HeadlessHostTests
{
    [Fact]
    public void The_world_runs_on_the_test_doubles_it_was_given()
    {
        var store = new MemorySettingsStore();
        var start = new DateTime(2026, 3, 1, 23, 59, 0);
        var host = new HeadlessHost(new HeadlessHostOptions { Settings = store, ClockStart = start, Seed = 42, Language = SystemLanguage.Russian });

        Prefs.SetInt("gold", 7);
        // A second generator with the same seed predicts the next number from Rng; both must be at
        // their first draw for the two to match.
        var expected = new SeededRandom(42);

        Assert.Equal(7, store.GetInt("gold"));
        Assert.Equal(start, Clock.Now);
        Assert.Equal(SystemLanguage.Russian, Device.Language);
        Assert.Equal(expected.Range(0, 10000), Rng.Range(0, 10000));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Resources"), host.World.ResourceRoot);
    }

    [Fact]
    public void Frames_step_at_the_fixed_frame_time_and_the_clock_moves_only_when_told()
    {
        var host = new HeadlessHost();
        var before = Clock.Now;

        host.RunFrames(30);
        Assert.Equal(0.5, host.World.Time.Time, 1e-5);
        Assert.Equal(1f / 60f, Time.DeltaTime);
        Assert.Equal(before, Clock.Now);

        host.AdvanceClock(TimeSpan.FromHours(5));
        Assert.Equal(30, host.FrameCount);
        Assert.Equal(before.AddHours(5), Clock.Now);
    }

    /// <summary>
    /// A started frame counts as a whole one: 0.01 s is 0.6 of a frame and gives 1, while 0.5 s is
    /// exactly 30 frames.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.01, 1)]
    [InlineData(0.0, 0)]
    public void Run_seconds_steps_the_whole_frames_that_cover_the_time(double seconds, int frames)
    {
        var host = new HeadlessHost();
        host.RunSeconds(seconds);
        Assert.Equal(frames, host.FrameCount);
    }

    [Fact]
    public void Run_until_reports_whether_the_condition_came_true_in_time()
    {
        var host = new HeadlessHost();

        Assert.True(host.RunUntil(() => Time.FrameCount >= 10, maxFrames: 20));
        Assert.Equal(10, host.FrameCount);
        // The limit counts from this call: 20 more frames after the first 10 end at 30.
        Assert.False(host.RunUntil(() => Time.FrameCount >= 100, maxFrames: 20));
        Assert.Equal(30, host.FrameCount);
    }

    [Fact]
    public void A_tap_is_a_press_frame_then_a_release_frame_at_the_point()
    {
        var host = new HeadlessHost();
        var seen = new PointerRecorder();
        new GameObject("Watcher").Attach(seen);

        host.Tap(new Vector2(360f, 640f));

        Assert.Equal(["1:down 360,640", "2:up 360,640"], seen.Events);
    }

    [Fact]
    public void A_drag_presses_moves_in_even_steps_and_releases_at_the_end()
    {
        var host = new HeadlessHost();
        var seen = new PointerRecorder();
        new GameObject("Watcher").Attach(seen);

        // Each move covers 300 / 3 = 100 units; the press and the release take a frame each, so
        // the drag lasts 5 frames.
        host.Drag(new Vector2(100f, 100f), new Vector2(400f, 100f), frames: 3);

        Assert.Equal(["1:down 100,100", "2:held 200,100", "3:held 300,100", "4:held 400,100", "5:up 400,100"], seen.Events);
    }

    private sealed class PointerRecorder : Component
    {
        public List<string> Events { get; } = [];

        protected override void Update()
        {
            var p = Input.MousePosition;
            string where = $"{p.X:0},{p.Y:0}";
            // Down and up are tested before held, so a press frame is recorded once, as down, even
            // if the button also counts as held.
            if (Input.GetMouseButtonDown(0)) Events.Add($"{Time.FrameCount}:down {where}");
            else if (Input.GetMouseButtonUp(0)) Events.Add($"{Time.FrameCount}:up {where}");
            else if (Input.GetMouseButton(0)) Events.Add($"{Time.FrameCount}:held {where}");
        }
    }
}
