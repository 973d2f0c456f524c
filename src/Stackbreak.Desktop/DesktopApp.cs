using System.Runtime;
using Stackbreak.Desktop.Audio;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Drawing.Stats;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Desktop.Launch;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.Services;
using Stackbreak.Game;

namespace Stackbreak.Desktop;

/// <summary>
/// The executable's life: read the command line, open the save folder and the window, build the
/// scene, run frames until the close button, a signal (SIGTERM, SIGINT, SIGHUP) or the frame
/// count of an automated run, then quit the world and save.
/// </summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitNoDisplay = 2;

    // Benchmarks play the same game every time.
    private const int BenchSeed = 3;

    public static int Run(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Stackbreak: {error}");
            return ExitFailure;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Stackbreak {GameVersion.Number}");
            return ExitOk;
        }
        if (!X11Display.CanOpen())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
            Console.Error.WriteLine(display.Length == 0
                ? "Stackbreak: no display to open a window on (DISPLAY is not set); run it under xvfb-run or use scripts/run-game.sh"
                : $"Stackbreak: cannot open the display \"{display}\"; run it under xvfb-run or use scripts/run-game.sh");
            return ExitNoDisplay;
        }

        // A benchmark starts from a fresh profile of its own and never touches the player's saves.
        string? benchFolder = options.Bench == BenchChoice.None ? null : Directory.CreateTempSubdirectory("stackbreak-bench-").FullName;
        try
        {
            return Run(options, benchFolder ?? SaveFolder.Resolve(options.DataFolder, Environment.GetEnvironmentVariable));
        }
        finally
        {
            if (benchFolder is not null) Directory.Delete(benchFolder, recursive: true);
        }
    }

    private static int Run(LaunchOptions options, string saveFolder)
    {
        var store = new FileSettingsStore(saveFolder);
        if (options.Bench == BenchChoice.Battle) HeaviestBattle.PrepareProfile(store);
        using var network = new NetworkReachability();
        using var audio = new AudioOutput();
        // Let go before the sound device closes.
        using var sounds = new SoundBoard();
        var language = options.Language ?? LocaleLanguage.Detect(Environment.GetEnvironmentVariable);
        // --lang plays the game in that language from now on, whatever the profile held.
        if (options.Language is { } asked && LanguageChoice.Of(asked) is { } chosen) LanguageChoice.Store(store, chosen);
        // The font's Chinese-character face follows the language the profile is played in.
        SystemLanguage fontLanguage = LanguageChoice.Saved(store) is { } saved ? LanguageChoice.SystemLanguageOf(saved) : language;
        var services = new WorldServices
        {
            Settings = store,
            Clock = new SystemClock(),
            Random = new SeededRandom(options.Seed ?? (options.Bench == BenchChoice.None ? Environment.TickCount : BenchSeed)),
            Device = new DesktopDevice(language, network, audio),
            Sound = sounds,
        };

        // Opened before anything runs beside the window's opening, so nothing races it; the
        // sounds are synthesized on a thread of their own.
        audio.Open();
        sounds.Load(audio);
        var stats = new FrameStats { Visible = options.ShowStats };
        // The analytics services keep a log of every event next to the saves.
        var gameServices = new ServiceSettings { Statistic = new StatisticSettings { LogPath = Path.Combine(saveFolder, "analytics.jsonl") } };
        // The window library says only what goes wrong, from its first call on.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // The font's glyphs and the scene need no window, so they are made while it opens.
        var preparing = Task.Run(() => Prepare(services, fontLanguage, options, gameServices, stats));
        // The window opens as large as it was when the game last closed, and where it was.
        WindowPlacement? remembered = WindowPlacement.Load(saveFolder);
        bool rememberedSize = remembered is not null && !options.SizeGiven;
        using var window = new GameWindow(rememberedSize ? remembered!.Value.Width : options.WindowWidth,
            rememberedSize ? remembered!.Value.Height : options.WindowHeight, capped: !options.Uncapped);
        if (remembered is { } placement) window.PutBack(rememberedSize ? placement : placement with { Width = options.WindowWidth, Height = options.WindowHeight });
        LoadingBackdrop.Draw(window.Letterbox);
        var (built, renderer) = preparing.GetAwaiter().GetResult();
        using var _ = renderer;
        renderer.UploadFont();
        var world = built ?? BuildWorld(services, renderer, options, gameServices);
        renderer.AdoptSceneTexts(world);
        // What building the game left behind is collected once, before the first frame, rather than
        // staying resident until the game's own allocations call for a collection.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();

        IRunWatch? watch = options.Bench switch
        {
            BenchChoice.Battle => new BattleBench(stats, Console.Out, options),
            BenchChoice.Startup => new StartupBench(Console.Out),
            _ => null,
        };
        var loop = new FrameLoop(window, world, store, renderer, options, stats, watch);
        using var signals = new QuitSignals(loop.RequestQuit);
        bool ok = false;
        try
        {
            ok = loop.Run();
        }
        finally
        {
            // Whatever ended the loop, the game hears that it quits and the profile is saved.
            world.Quit();
            store.Save();
            window.Placement?.Save(saveFolder);
        }
        return ok ? ExitOk : ExitFailure;
    }

    // The font's glyphs and, unless the font is the window library's built-in one (which only
    // exists once the window does), the world with its scene.
    private static (World? World, SceneRenderer Renderer) Prepare(WorldServices services, SystemLanguage language, LaunchOptions options,
        ServiceSettings gameServices, FrameStats stats)
    {
        var renderer = new SceneRenderer(new FontAtlas(GlyphCollector.FromLanguageFiles(services.ResourceRoot), language), stats, waitForSprites: options.FixedFrameTime);
        try
        {
            return (renderer.CanMeasure ? BuildWorld(services, renderer, options, gameServices) : null, renderer);
        }
        catch
        {
            renderer.Dispose();
            throw;
        }
    }

    private static World BuildWorld(WorldServices services, SceneRenderer renderer, LaunchOptions options, ServiceSettings gameServices)
    {
        var world = new World(services);
        // Texts are measured with the real font from the start, so no layout is made with a guess.
        world.Ui.TextMeasurer = renderer.TextMeasurer;
        if (options.Scene == SceneChoice.Demo) DemoScene.Build(world);
        else GameScene.Build(world, gameServices, options.OpenFestival);
        return world;
    }
}
