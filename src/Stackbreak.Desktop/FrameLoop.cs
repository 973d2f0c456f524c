using Stackbreak.Desktop.Drawing.Stats;
using Stackbreak.Desktop.Launch;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Persistence;

namespace Stackbreak.Desktop;

/// <summary>
/// One frame: focus → pause, mouse and scripted taps → pointer, one world step, the store's flush
/// check, drawing, and for automated runs the frame count and the screenshot. While the window is
/// away (focus elsewhere, minimised) the world is paused and not stepped, the way a phone stops an
/// app in the background; the game measures time away with the wall clock. A quit asked from
/// another thread (a signal) ends the loop at the top of the next frame, as the close button does.
/// F3 shows or hides the frame-time overlay; a watch (a benchmark) may follow every frame and end
/// the run.
/// </summary>
public sealed class FrameLoop(IGameWindow window, World world, FileSettingsStore store, IFrameDrawer drawer, LaunchOptions options,
    FrameStats? stats = null, IRunWatch? watch = null)
{
    /// <summary>The frame time of automated runs.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private readonly PointerFeed pointer = new();
    private readonly TapScript taps = new(options.Taps, options.Drags);
    private readonly FrameStats frameStats = stats ?? new FrameStats();
    private volatile bool quitAsked;
    private volatile bool awayAndSaved;

    /// <summary>
    /// Asks the loop to end as the close button would; safe from any thread, and asking again
    /// changes nothing. False while the game is away with everything saved: the window library
    /// may then sleep until the window comes back, so the caller should let the process end.
    /// </summary>
    public bool RequestQuit()
    {
        if (awayAndSaved) return false;
        quitAsked = true;
        return true;
    }

    /// <summary>Runs until the window is closed, a quit is asked or the frame count is reached; false when the screenshot failed.</summary>
    public bool Run()
    {
        int frame = 0;
        while (!quitAsked && !window.CloseRequested)
        {
            float wallSeconds = window.FrameSeconds;
            // An automated run is never "away": nobody gives its window the focus.
            bool away = options.Frames is null && window.IsAway;
            if (away != world.IsPaused)
            {
                if (!away) awayAndSaved = false;
                world.SetPaused(away);
                if (away)
                {
                    store.Save();
                    awayAndSaved = !quitAsked;
                }
            }

            if (window.StatsKeyPressed) frameStats.Visible = !frameStats.Visible;

            var letterbox = window.Letterbox;
            // Read every frame, so that clicks while away are not handed over on the way back.
            MouseState mouse = window.Mouse;
            if (!world.IsPaused)
            {
                long started = FrameStats.Now();
                pointer.Feed(world.Pointer, letterbox, mouse);
                taps.Play(world, frame + 1);
                world.Step(options.FixedFrameTime ? FixedFrameSeconds : Math.Min(wallSeconds, FrameTime.MaxDeltaTime));
                frameStats.Add(FrameSection.Step, started);
            }
            store.Tick(wallSeconds);
            drawer.Draw(world, letterbox);
            frameStats.EndFrame();

            frame++;
            bool ended = watch is not null ? watch.AfterFrame(world) : options.Frames is { } frames && frame >= frames;
            if (ended) return options.ScreenshotPath is not { } path || drawer.SaveScreenshot(path);
        }
        return true;
    }
}
