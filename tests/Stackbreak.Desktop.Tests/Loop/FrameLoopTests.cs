/*
 * Runs the real FrameLoop over a real World and settings store, with FakeWindow and FakeDrawer in
 * place of the screen. Each test scripts the window by frame index, calls Run, which returns once
 * the loop has ended, and then looks at what the probe, the drawer, the world and the settings
 * folder recorded. Indexes given to the window count from 0, while the world's frame count and
 * scripted taps count from 1. The constructor builds a fresh folder, store and world for every
 * test, and Dispose removes the folder.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing.Stats;
using Stackbreak.Desktop.Launch;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Tests.Loop;

/// <summary>
/// Test classes in the same xunit collection do not run in parallel. Game objects here are created
/// without being handed a world, so two worlds alive at once could get in each other's way.
/// </summary>
[Collection("World")]
public sealed class FrameLoopTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly FileSettingsStore store;
    private readonly World world;
    private readonly PauseProbe probe;

    public FrameLoopTests()
    {
        // The order matters: the world takes the store as a service, and the probe's GameObject
        // names no world, so the world has to exist before it.
        store = new FileSettingsStore(folder.Path);
        world = new World(new WorldServices { Settings = store });
        probe = new GameObject("Probe").AddComponent<PauseProbe>();
    }

    [Fact]
    public void GoingAwayPausesSavesAndStopsTheWorldUntilTheWindowIsBack()
    {
        var window = new FakeWindow(closeAfterFrames: 30);
        // Away on indexes 10 to 19: the world misses those 10 of 30 updates, while all 30 frames
        // are still drawn.
        window.AwayAt(10, true);
        window.AwayAt(20, false);
        var drawer = new FakeDrawer();
        store.SetInt("gold", 5);

        bool ok = new FrameLoop(window, world, store, drawer, new LaunchOptions()).Run();

        Assert.True(ok);
        Assert.Equal([true, false], probe.Pauses);
        Assert.Equal(20, probe.Updates);
        Assert.Equal(30, drawer.Frames);
        // A second store reads the folder afresh, so the value must have reached the disk. Thirty
        // frames are half a second, too short for the periodic write, so it was going away that
        // saved it.
        Assert.Equal(5, new FileSettingsStore(folder.Path).GetInt("gold"));
    }

    // A signal asks from another thread; the loop ends at the top of the next frame, and the
    // quit and the save that follow are the close button's.
    [Fact]
    public void AQuitAskedWhilePlayingEndsTheLoopAfterThatFrame()
    {
        // The drawer's callback needs the loop and the loop needs the drawer, so the variable is
        // declared first. The callback runs only inside Run, when it has been assigned.
        FrameLoop loop = null!;
        var answers = new List<bool>();
        var drawer = new FakeDrawer { OnDraw = () => { if (world.Time.FrameCount == 5) answers.Add(loop.RequestQuit()); } };
        loop = new FrameLoop(new FakeWindow(closeAfterFrames: 100), world, store, drawer, new LaunchOptions());

        Assert.True(loop.Run());
        // Asking again after the loop has ended still answers true.
        answers.Add(loop.RequestQuit());

        // True means the loop takes care of the quit, so the caller need not end the process.
        Assert.Equal([true, true], answers);
        Assert.Equal(5, drawer.Frames);
        Assert.Equal(5, probe.Updates);
    }

    // Away, the world is paused and everything is on disk, and a minimised window may not come
    // round the loop again until it is back: the signal is told to end the process itself.
    [Fact]
    public void AQuitAskedWhileAwayIsLeftToTheSignalOnceEverythingIsSaved()
    {
        FrameLoop loop = null!;
        var window = new FakeWindow(closeAfterFrames: 30);
        window.AwayAt(10, true);
        window.AwayAt(20, false);
        var answers = new Dictionary<int, bool>();
        // Frame has already moved on when a frame is drawn, so 15 is index 14, inside the absence,
        // and 25 is index 24, after the return.
        var drawer = new FakeDrawer { OnDraw = () => { if (window.Frame is 15 or 25) answers[window.Frame] = loop.RequestQuit(); } };
        loop = new FrameLoop(window, world, store, drawer, new LaunchOptions());
        store.SetInt("gold", 7);

        loop.Run();

        Assert.False(answers[15]);
        Assert.True(answers[25]);
        // The request refused at 15 does not end the loop later on; only the accepted one at 25
        // does.
        Assert.Equal(25, drawer.Frames);
        Assert.Equal(7, new FileSettingsStore(folder.Path).GetInt("gold"));
    }

    [Fact]
    public void AnAutomatedRunIsNeverAwayAndEndsWithItsScreenshot()
    {
        var window = new FakeWindow(closeAfterFrames: 100);
        // With a frame count set, the window's absence is ignored: no pause is reported and no
        // update is skipped.
        window.AwayAt(2, true);
        var drawer = new FakeDrawer();
        var options = new LaunchOptions { Frames = 12, ScreenshotPath = "shot.png" };

        bool ok = new FrameLoop(window, world, store, drawer, options).Run();

        Assert.True(ok);
        Assert.Empty(probe.Pauses);
        Assert.Equal(12, probe.Updates);
        Assert.Equal(12, world.Time.FrameCount);
        Assert.Equal(["shot.png"], drawer.Screenshots);
        // Time advances by the fixed step and not by the window's FrameSeconds, so automated runs
        // come out the same on a slow machine.
        Assert.Equal(12 * FrameLoop.FixedFrameSeconds, world.Time.UnscaledTime, 1e-4);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        var options = new LaunchOptions { Frames = 3, ScreenshotPath = "shot.png" };

        // The drawer reports that the file was not written, and Run passes that on as its result.
        bool ok = new FrameLoop(new FakeWindow(10), world, store, new FakeDrawer(screenshotsSucceed: false), options).Run();

        Assert.False(ok);
    }

    [Fact]
    public void ALongStallCountsAsAThirdOfASecond()
    {
        // A single frame that claims 40 seconds; the world must see no more than the cap.
        var window = new FakeWindow(closeAfterFrames: 1) { FrameSeconds = 40f };

        new FrameLoop(window, world, store, new FakeDrawer(), new LaunchOptions()).Run();

        Assert.Equal(FrameTime.MaxDeltaTime, world.Time.UnscaledDeltaTime, 1e-6f);
    }

    [Fact]
    public void ChangesAreWrittenAboutOnceASecondWhileTheGamePlays()
    {
        store.SetInt("gold", 1);

        new FrameLoop(new FakeWindow(closeAfterFrames: 50), world, store, new FakeDrawer(), new LaunchOptions()).Run();
        // Still dirty after Run has returned, so the end of the loop does not save by itself.
        Assert.True(store.IsDirty, "50 frames of 1/60 s are less than a second");
        // Twenty frames are only a third of a second. The write comes due because the time since
        // the last one carries over from the first loop, so it is not kept in the loop.
        new FrameLoop(new FakeWindow(closeAfterFrames: 20), world, store, new FakeDrawer(), new LaunchOptions()).Run();

        // 70 frames: more than a second, so the change is on its way to disk without any save.
        Assert.False(store.IsDirty);
        // IsDirty clears when the write is handed over, not when it is finished, so wait before
        // reading the folder.
        store.WaitForWrites();
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("gold"));
    }

    [Theory]
    [InlineData(270f, 480f, true)]
    [InlineData(10f, 10f, true)]
    [InlineData(-5f, 480f, false)]
    [InlineData(270f, 965f, false)]
    public void PressesOnTheCanvasReachThePointerAndPressesBesideItDoNot(float x, float y, bool reaches)
    {
        var window = new FakeWindow(closeAfterFrames: 2);
        // No release follows, so a press that got through leaves the pointer down at the end. The
        // last two cases lie left of and below the 540 × 960 window.
        window.MouseAt(0, new MouseState(new Vector2(x, y), Presses: 1, Releases: 0));

        new FrameLoop(window, world, store, new FakeDrawer(), new LaunchOptions()).Run();

        Assert.Equal(reaches, world.Pointer.IsDown);
        if (reaches) Assert.Equal(window.Letterbox.WindowToCanvas(new Vector2(x, y)), world.Pointer.PressPosition);
    }

    // The window hands over every press and release that came since the last frame: a click
    // quicker than a frame (or two) is still one click each, in the order they came.
    [Theory]
    [InlineData("1/1", 1, false)]
    [InlineData("2/2", 2, false)]
    [InlineData("1/0 0/0 1/1 0/1", 2, false)]
    [InlineData("1/0 0/0 1/1", 1, true)]
    [InlineData("0/1 1/1", 1, false)]
    public void EveryPressAndReleaseBetweenFramesCountsOnce(string frames, int clicks, bool downAtTheEnd)
    {
        // Each group is presses/releases. In "1/0 0/0 1/1" the button is already down, so the last
        // group reads as a release and then a press: one click, and down at the end. In "0/1 1/1"
        // the first release has no press before it and counts for nothing.
        int clicked = 0;
        AddTarget(() => clicked++);
        var window = new FakeWindow(closeAfterFrames: 30);
        Vector2 onTarget = window.Letterbox.CanvasToWindow(new Vector2(360f, 640f));
        string[] perFrame = frames.Split(' ');
        for (int frame = 0; frame < perFrame.Length; frame++)
        {
            string[] counts = perFrame[frame].Split('/');
            // Groups are three frames apart; in between, the window reports no presses or
            // releases.
            window.MouseAt(frame * 3, new MouseState(onTarget, int.Parse(counts[0]), int.Parse(counts[1])));
        }

        new FrameLoop(window, world, store, new FakeDrawer(), new LaunchOptions()).Run();

        Assert.Equal(clicks, clicked);
        Assert.Equal(downAtTheEnd, world.Pointer.IsDown);
    }

    [Fact]
    public void ScriptedTapsClickAWidgetByNameAndAPointOnTheirFramesAndAMissingWidgetIsSkipped()
    {
        int clicks = 0;
        AddTarget(() => clicks++);
        // The window would stay open for 100 frames, so it is the frame count that ends this run.
        // The tap on "Nowhere" finds no widget and must neither click nor fail the run.
        var options = new LaunchOptions
        {
            Frames = 30,
            Taps = [new ScriptedTap(3, "Target", Vector2.Zero), new ScriptedTap(8, "Nowhere", Vector2.Zero), new ScriptedTap(12, null, new Vector2(360f, 640f))],
        };
        var clicksByFrame = new List<int>();
        var drawer = new FakeDrawer { OnDraw = () => clicksByFrame.Add(clicks) };

        Assert.True(new FrameLoop(new FakeWindow(closeAfterFrames: 100), world, store, drawer, options).Run());

        Assert.Equal(2, clicks);
        // A click lands on the release, two frames after the press (frame n is drawn at index n - 1).
        Assert.Equal(0, clicksByFrame[3]);
        Assert.Equal(1, clicksByFrame[4]);
        // The tap on frame 12 is released on frame 14, which is index 13, so index 12 still shows
        // only the first click.
        Assert.Equal(1, clicksByFrame[12]);
        Assert.Equal(2, clicksByFrame[13]);
    }

    [Fact]
    public void F3ShowsAndHidesTheFrameFiguresAndEveryFrameIsCounted()
    {
        var window = new FakeWindow(closeAfterFrames: 10);
        window.StatsKeyAt(2);
        window.StatsKeyAt(6);
        var stats = new FrameStats();
        var shown = new List<bool>();
        var drawer = new FakeDrawer { OnDraw = () => shown.Add(stats.Visible) };

        new FrameLoop(window, world, store, drawer, new LaunchOptions(), stats).Run();

        // The key takes effect before the same frame is drawn: pressed at index 2 it shows in that
        // frame, and pressed again at 6 it hides in that one.
        Assert.Equal([false, false, true, true, true, true, false, false, false, false], shown);
        // Frames are counted while the figures are hidden too.
        Assert.Equal(10, stats.Frames);
    }

    [Fact]
    public void AWatchEndsTheRunWhenItSaysAndTheScreenshotIsTakenThen()
    {
        var watch = new StopAfter(7);
        var drawer = new FakeDrawer();
        // Frames is set to 3 on purpose, to show that the watch overrules it; the battle benchmark
        // brings the fixed frame time checked below.
        var options = new LaunchOptions { Frames = 3, ScreenshotPath = "shot.png", Bench = BenchChoice.Battle };

        Assert.True(new FrameLoop(new FakeWindow(closeAfterFrames: 100), world, store, drawer, options, watch: watch).Run());

        // The watch, not the frame count, ends a benchmark's run.
        Assert.Equal(7, drawer.Frames);
        Assert.Equal(["shot.png"], drawer.Screenshots);
        Assert.Equal(7 * FrameLoop.FixedFrameSeconds, world.Time.UnscaledTime, 1e-4);
    }

    // A 200 × 100 button in the middle of the canvas.
    private static void AddTarget(Action clicked)
    {
        Canvas canvas = Canvas.Create("Canvas");
        var target = RectTransform.Create("Target", canvas.Transform);
        // Centred on (360, 640), it covers x from 260 to 460 and y from 590 to 690, so the point
        // used by the tests falls inside.
        target.SizeDelta = new Vector2(200f, 100f);
        target.GameObject.AddComponent<Image>();
        target.GameObject.AddComponent<Button>().OnClick.AddListener(clicked);
    }

    public void Dispose() => folder.Dispose();

    private sealed class StopAfter(int frames) : IRunWatch
    {
        private int seen;

        /// <summary>
        /// Counts before comparing, so StopAfter(7) answers true on the seventh call, when seven
        /// frames have been drawn.
        /// </summary>
        public bool AfterFrame(World world) => ++seen >= frames;
    }
}
