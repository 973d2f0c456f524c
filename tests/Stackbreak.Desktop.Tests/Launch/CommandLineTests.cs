/*
 * Checks how command-line words become LaunchOptions. CommandLine.Parse hands back a pair: on
 * success the options are set and the error is null, on refusal the options are null and the error
 * is a text for the player. The tests go through defaults, each kind of value, flags without a
 * value, options that change or exclude one another, and scripted taps and drags. The last ones
 * read the help text itself, so a change of its wording or order can fail them.
 */
using System.Numerics;
using Stackbreak.Desktop.Launch;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Tests.Launch;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsMeansTheGameInTheDefaultWindow()
    {
        var (options, error) = CommandLine.Parse([]);

        Assert.Null(error);
        // Compares with a fresh instance, so this holds only while LaunchOptions compares by
        // value.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((540, 960), (options!.WindowWidth, options.WindowHeight));
        Assert.False(options.SizeGiven);
        Assert.Equal(SceneChoice.Game, options.Scene);
        Assert.False(options.FixedFrameTime);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Mixes the two spellings, a value as the next word and a value after an equals sign. The
        // seed shows that a value may itself start with a minus.
        var (options, error) = CommandLine.Parse(
            ["--data-dir", "/tmp/saves", "--size=720x1280", "--frames", "12", "--screenshot", "out/shot.png", "--scene", "demo", "--lang", "ja", "--seed=-7"]);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            DataFolder = "/tmp/saves",
            WindowWidth = 720,
            WindowHeight = 1280,
            SizeGiven = true,
            Frames = 12,
            ScreenshotPath = "out/shot.png",
            Scene = SceneChoice.Demo,
            Language = SystemLanguage.Japanese,
            Seed = -7,
        }, options);
        // The expected options above never set this, so it follows from the other options rather
        // than from a switch of its own.
        Assert.True(options!.FixedFrameTime);
    }

    [Theory]
    [InlineData("--festival", "--frames", "3")]
    [InlineData("--frames", "3", "--festival")]
    public void TheFestivalIsOpenedByAnOptionThatTakesNoValue(string first, string second, string third)
    {
        // If the flag took a value it would swallow --frames in the first order and lack a value
        // in the second. Reading 3 frames both ways rules out both.
        var (options, error) = CommandLine.Parse([first, second, third]);

        Assert.Null(error);
        Assert.True(options!.OpenFestival);
        Assert.Equal(3, options.Frames);
        Assert.False(CommandLine.Parse([]).Options!.OpenFestival);
    }

    [Theory]
    [InlineData("--stats", false, false, BenchChoice.None)]
    [InlineData("--uncapped", true, false, BenchChoice.None)]
    [InlineData("--bench-battle", false, true, BenchChoice.Battle)]
    [InlineData("--bench-startup", false, false, BenchChoice.Startup)]
    public void FlagsForMeasuringTakeNoValue(string flag, bool uncapped, bool fixedFrames, BenchChoice bench)
    {
        // The size comes after the flag to show that the flag leaves the next word alone.
        var (options, error) = CommandLine.Parse([flag, "--size", "720x1280"]);

        Assert.Null(error);
        Assert.Equal(flag == "--stats", options!.ShowStats);
        Assert.Equal(uncapped, options.Uncapped);
        Assert.Equal(bench, options.Bench);
        // Of these four flags only --bench-battle fixes the frame time.
        Assert.Equal(fixedFrames, options.FixedFrameTime);
        Assert.Equal(720, options.WindowWidth);
    }

    [Fact]
    public void TheBattleBenchmarkMeasuresTheFramesAskedForAndAScreenshotAddsNone()
    {
        Assert.Equal(300, CommandLine.Parse(["--bench-battle", "--frames", "300"]).Options!.Frames);
        // Outside this benchmark a screenshot alone fills in a default frame count. Here the count
        // stays null, so that the screenshot does not cut the measurement short.
        Assert.Null(CommandLine.Parse(["--bench-battle", "--screenshot", "a.png"]).Options!.Frames);
    }

    [Theory]
    [InlineData("--frames", "30")]
    [InlineData("--screenshot", "a.png")]
    public void TheStartupBenchmarkRunsToTheMainScreenAndNoFurther(string option, string value)
    {
        // Both options are valid by themselves. It is the combination that is refused, and the
        // error names the benchmark flag rather than the other option.
        var (options, error) = CommandLine.Parse(["--bench-startup", option, value]);

        Assert.Null(options);
        Assert.Contains("--bench-startup", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AScreenshotWithoutAFrameCountRunsThirtyFrames()
    {
        var (options, _) = CommandLine.Parse(["--screenshot", "a.png"]);

        // The path alone sets a frame count, which gives the run an end at which to take the
        // picture.
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, options!.Frames);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void HelpIsAsked(string flag) => Assert.True(CommandLine.Parse(["--frames", "3", flag]).Options!.ShowHelp);

    /// <summary>
    /// The size that follows is one Parse refuses elsewhere, yet options still come back: a bad
    /// value after --version does not hide the request.
    /// </summary>
    [Fact]
    public void TheVersionIsAskedWhereverItStands() => Assert.True(CommandLine.Parse(["--frames", "3", "--version", "--size", "wide"]).Options!.ShowVersion);

    /// <summary>
    /// Some of these are well formed and still out of range: 10x10 as a size, 0 as a frame count,
    /// and frame 0 for a tap or a drag, since scripted frames count from 1. For the bitmap path the
    /// message must name the ending it wants, not the option.
    /// </summary>
    [Theory]
    [InlineData("--size", "wide", "--size")]
    [InlineData("--size", "10x10", "--size")]
    [InlineData("--size", "540x", "--size")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "-3", "--frames")]
    [InlineData("--scene", "battle", "--scene")]
    [InlineData("--lang", "klingon", "--lang")]
    [InlineData("--seed", "1.5", "--seed")]
    [InlineData("--screenshot", "shot.bmp", ".png")]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--colour", "red", "--colour")]
    [InlineData("--tap", "m_Upgrade_Btn", "--tap")]
    [InlineData("--tap", "0:m_Upgrade_Btn", "--tap")]
    [InlineData("--tap", "12:", "--tap")]
    [InlineData("--drag", "12:100,200", "--drag")]
    [InlineData("--drag", "0:100,200:300,400", "--drag")]
    [InlineData("--drag", "12:100,200:300", "--drag")]
    [InlineData("--drag", "12:a,b:300,400", "--drag")]
    public void ABadValueIsRefusedWithTheOptionNamed(string option, string value, string named)
    {
        var (options, error) = CommandLine.Parse([option, value]);

        Assert.Null(options);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("stray")]
    public void AMissingValueOrAStrayWordIsRefused(string argument)
    {
        // Here --frames is the last word and has no value to take, while the other word belongs to
        // no option.
        var (options, error) = CommandLine.Parse([argument]);

        Assert.Null(options);
        Assert.NotNull(error);
    }

    [Fact]
    public void TapsAreKeptInOrderAsWidgetNamesOrCanvasPoints()
    {
        // What follows the colon is a point only if it reads as two numbers. So 360,140.5 gives a
        // null name and a position, while a,b has a comma too but is kept as a widget name with a
        // zero position.
        var (options, error) = CommandLine.Parse(["--tap", "40:m_Upgrade_Btn", "--tap=90:360,140.5", "--tap", "95:a,b"]);

        Assert.Null(error);
        Assert.Equal(
            [new ScriptedTap(40, "m_Upgrade_Btn", Vector2.Zero), new ScriptedTap(90, null, new Vector2(360f, 140.5f)), new ScriptedTap(95, "a,b", Vector2.Zero)],
            options!.Taps);
    }

    [Fact]
    public void DragsAreKeptInOrderWithTheirCanvasPoints()
    {
        // A drag reads as frame:from:to, each point being x,y in canvas units:
        // 300:200,400:160.5,470 starts on frame 300 at (200, 400) and ends at (160.5, 470).
        var (options, error) = CommandLine.Parse(["--drag", "300:200,400:160.5,470", "--drag=360:520,400:200,400"]);

        Assert.Null(error);
        Assert.Equal(
            [new ScriptedDrag(300, new Vector2(200f, 400f), new Vector2(160.5f, 470f)), new ScriptedDrag(360, new Vector2(520f, 400f), new Vector2(200f, 400f))],
            options!.Drags);
    }

    [Fact]
    public void TheHelpTextNamesEveryOption()
    {
        foreach (string option in (string[])["--data-dir", "--size", "--frames", "--screenshot", "--scene", "--lang", "--seed", "--tap", "--drag", "--help",
                     "--stats", "--uncapped", "--bench-battle", "--bench-startup"])
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
    }

    // A player who asks for a language on the command line is told it stays, and where to change it.
    [Fact]
    public void TheHelpTextSaysTheLanguageIsKeptAndChangedInTheSettingsPanel()
    {
        // Cuts out just the part from --lang up to --seed, so that the same words elsewhere in the
        // help cannot satisfy the checks. This needs --lang to come before --seed in the text; the
        // other way round the slice throws.
        string lang = CommandLine.Usage[CommandLine.Usage.IndexOf("--lang", StringComparison.Ordinal)..CommandLine.Usage.IndexOf("--seed", StringComparison.Ordinal)];

        Assert.Contains("stored in the profile", lang, StringComparison.Ordinal);
        Assert.Contains("settings panel", lang, StringComparison.Ordinal);
        Assert.Contains("gear", lang, StringComparison.Ordinal);
    }
}
