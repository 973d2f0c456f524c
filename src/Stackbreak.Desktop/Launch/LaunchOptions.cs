using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Launch;

/// <summary>What the command line asked for. <see cref="CommandLine.Parse"/> builds it.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>When <see cref="ScreenshotPath"/> is given without <see cref="Frames"/>.</summary>
    public const int DefaultScreenshotFrames = 30;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? DataFolder { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>--size was given: it wins over the size the window had when the game last closed.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Run this many frames, then quit as the close button would. Null: run until closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public SceneChoice Scene { get; init; } = SceneChoice.Game;

    /// <summary>Overrides the language read from the locale.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>The seed of the world's random source; null takes one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Taps an automated run plays on the frames they name, in the order given.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>Drags an automated run plays on the frames they name.</summary>
    public IReadOnlyList<ScriptedDrag> Drags { get; init; } = [];

    /// <summary>Opens the festival, which the build keeps closed.</summary>
    public bool OpenFestival { get; init; }

    /// <summary>Starts with the frame-time overlay shown (F3 shows and hides it).</summary>
    public bool ShowStats { get; init; }

    /// <summary>Lifts the 60 frames a second cap, to see how fast frames can go.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Which benchmark the run is, if any.</summary>
    public BenchChoice Bench { get; init; }

    /// <summary>
    /// Automation runs step a fixed 1/60 s per frame, so frame N always shows the same moment; so
    /// does the battle benchmark, so every build measured does the same work in each frame.
    /// </summary>
    public bool FixedFrameTime => Frames is not null || Bench == BenchChoice.Battle;
}
