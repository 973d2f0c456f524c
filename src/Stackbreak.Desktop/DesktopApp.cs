using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Desktop.Launch;
using Stackbreak.Desktop.Platform;
using Stackbreak.Desktop.Audio;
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

        string saveFolder = SaveFolder.Resolve(options.DataFolder, Environment.GetEnvironmentVariable);
        var store = new FileSettingsStore(saveFolder);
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
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Device = new DesktopDevice(language, network, audio),
            Sound = sounds,
        };

        // The window opens as large as it was when the game last closed, and where it was.
        WindowPlacement? remembered = WindowPlacement.Load(saveFolder);
        bool rememberedSize = remembered is not null && !options.SizeGiven;
        using var window = new GameWindow(rememberedSize ? remembered!.Value.Width : options.WindowWidth, rememberedSize ? remembered!.Value.Height : options.WindowHeight);
        if (remembered is { } placement) window.PutBack(rememberedSize ? placement : placement with { Width = options.WindowWidth, Height = options.WindowHeight });
        LoadingBackdrop.Draw(window.Letterbox);
        audio.Open();
        sounds.Load(audio);
        var world = new World(services);
        // Texts are measured with the real font from the start, so no layout is made with a guess.
        using var renderer = new SceneRenderer(new FontAtlas(GlyphCollector.FromLanguageFiles(world.ResourceRoot), fontLanguage));
        world.Ui.TextMeasurer = renderer.TextMeasurer;
        // The analytics services keep a log of every event next to the saves.
        BuildScene(world, options, new ServiceSettings { Statistic = new StatisticSettings { LogPath = Path.Combine(saveFolder, "analytics.jsonl") } });
        renderer.AdoptSceneTexts(world);

        var loop = new FrameLoop(window, world, store, renderer, options);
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

    private static void BuildScene(World world, LaunchOptions options, ServiceSettings gameServices)
    {
        if (options.Scene == SceneChoice.Demo) DemoScene.Build(world);
        else GameScene.Build(world, gameServices, options.OpenFestival);
    }
}
