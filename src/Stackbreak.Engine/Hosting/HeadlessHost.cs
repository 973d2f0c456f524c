using System.Numerics;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Hosting;

/// <summary>
/// A world with no window, for tests and benchmarks: an in-memory (or given) settings store, a
/// fake local clock, one seeded random source, a fake device and a sound output that records what
/// the game asked to hear. Frames are stepped at a fixed frame time and never wait in real time.
/// Pointer input is queued and seen by the next frame stepped; <see cref="Tap"/> and
/// <see cref="Drag"/> step the frames they need themselves. Screen points are in layout units:
/// 720 × 1280, origin bottom left, y up; world points are projected through the main camera;
/// widgets are found by name.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 pointerAt;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        if (!(options.FrameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(options), "the frame time must be positive");
        FrameTime = options.FrameTime;
        Clock = options.ClockStart is { } start ? new FakeClock(start) : new FakeClock();
        Device = new FakeDevice { Language = options.Language };
        Settings = options.Settings ?? new MemorySettingsStore();
        World = new World(new WorldServices
        {
            Settings = Settings,
            Sound = Sound,
            Clock = Clock,
            Random = new SeededRandom(options.Seed),
            Device = Device,
            ResourceRoot = options.ResourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
    }

    public World World { get; }
    public FakeClock Clock { get; }
    public FakeDevice Device { get; }

    /// <summary>What the game asked to hear.</summary>
    public RecordingSoundOutput Sound { get; } = new();
    public ISettingsStore Settings { get; }
    public float FrameTime { get; }

    /// <summary>Frames stepped so far (the world's frame count).</summary>
    public int FrameCount => World.Time.FrameCount;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds (checked before each frame); false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps as many whole frames as it takes for this many seconds of frame time to pass.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Moves the local wall clock (time away from the game); no frame is stepped.</summary>
    public void AdvanceClock(TimeSpan span) => Clock.Advance(span);

    public void Pause() => World.SetPaused(true);
    public void Resume() => World.SetPaused(false);
    public void Quit() => World.Quit();

    public void Press(Vector2 screen)
    {
        pointerAt = screen;
        World.Pointer.Press(screen);
    }

    public void MoveTo(Vector2 screen)
    {
        pointerAt = screen;
        World.Pointer.MoveTo(screen);
    }

    /// <summary>Lets go where the pointer last was.</summary>
    public void Release() => World.Pointer.Release(pointerAt);

    /// <summary>Press, one frame, release, one frame: the tap has been seen when this returns.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        RunFrames(1);
        Release();
        RunFrames(1);
    }

    /// <summary>Press at <paramref name="from"/> (one frame), move in <paramref name="frames"/> even steps to <paramref name="to"/> (a frame each), release (one frame).</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        RunFrames(1);
        int steps = Math.Max(1, frames);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
            RunFrames(1);
        }
        Release();
        RunFrames(1);
    }

    /// <summary>Taps the topmost drawn widget of this name at its centre; throws, naming it, when it is missing or not shown.</summary>
    public void TapWidget(string name) => Tap(WidgetCentre(name));

    /// <summary>Where <see cref="TapWidget"/> would tap.</summary>
    public Vector2 WidgetCentre(string name) => WidgetLocator.CentreOf(World, name);

    /// <summary>The screen point of a world point, through the main camera; throws when there is none or the point is behind it.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("the scene has no enabled camera to project a world point through");
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f) throw new InvalidOperationException($"the world point {world} is behind the camera");
        return new Vector2(screen.X, screen.Y);
    }

    public void PressAtWorld(Vector3 world) => Press(WorldToScreen(world));
    public void MoveToWorld(Vector3 world) => MoveTo(WorldToScreen(world));
    public void TapAtWorld(Vector3 world) => Tap(WorldToScreen(world));
    public void DragAtWorld(Vector3 from, Vector3 to, int frames) => Drag(WorldToScreen(from), WorldToScreen(to), frames);
}
