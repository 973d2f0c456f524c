/*
 * Turns the argument list into a LaunchOptions record, or into one message about the first thing
 * found wrong. Parse walks the arguments from left to right: it offers each one to TryFlag, and
 * otherwise splits off a value and hands name and value to Apply, which checks them. Each accepted
 * option gives a changed copy of the record that the next one builds on, so nothing is kept
 * between calls. Rules that join several options run after the loop, once all are known. A new
 * option needs a case in TryFlag or Apply and its own lines in the usage text.
 */
using System.Globalization;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Launch;

/// <summary>Reads the command line; both "--name value" and "--name=value" are accepted.</summary>
public static class CommandLine
{
    /// <summary>
    /// The figures here are typed by hand, not taken from the constants, so a change to
    /// LaunchOptions.DefaultWidth, DefaultHeight or DefaultScreenshotFrames,
    /// ScriptedDrag.MoveFrames or BattleBench.DefaultMeasuredFrames has to be repeated in this
    /// text.
    /// </summary>
    public const string Usage = """
        Usage: Stackbreak [options]

        Options:
          --data-dir DIR     keep saves in DIR (default: $XDG_DATA_HOME/stackbreak,
                             else ~/.local/share/stackbreak)
          --size WxH         window size in pixels (default: the size it had when
                             the game last closed, else 540x960); the 720x1280
                             layout is scaled to fit, with bars where the shape differs
          --frames N         run N frames at a fixed 1/60 s each, then quit and save
          --screenshot FILE  save the last frame as a PNG to FILE and exit 0
                             (runs 30 frames unless --frames says otherwise)
          --scene NAME       game (default) or demo, a small scene that checks the
                             window, drawing and input
          --lang NAME        play in this language: english, chinese-simplified,
                             chinese-traditional, spanish, portuguese, russian,
                             japanese (or en, zh-cn, zh-tw, es, pt, ru, ja); it is
                             stored in the profile, fresh or saved, as if chosen
                             in the settings panel (the gear beside the sound
                             switch), so later runs keep it; it is also the
                             system language the game is told
          --seed N           seed of the random source (default: from the clock)
          --tap FRAME:TARGET at frame FRAME, tap TARGET: a widget's object name
                             (m_Upgrade_Btn) or a point X,Y of the 720x1280 layout,
                             from its lower left corner; may be given many times
          --drag FRAME:X,Y:X,Y  at frame FRAME, press at the first point of the
                             layout, move to the second over 12 frames and let go
                             there (a turret dragged to another cell); may be
                             given many times
          --version          print the version and exit
          --festival         open the festival, which this build keeps closed: the
                             main screen shows its button, the way into the festival
                             mode with its own candy, grid, levels and goals
          --stats            show the frame-time overlay from the start (F3 shows
                             and hides it at any time)
          --uncapped         lift the cap of 60 frames a second
          --bench-battle     benchmark: a fresh profile in a temporary folder, taken
                             to the heaviest battle (level 100, five turrets of
                             levels 36 to 40, full storage, speed-up and automatic
                             mode); 1,200 frames (or --frames N) are measured, their
                             figures printed, and the run ends (with --screenshot,
                             saving the last frame)
          --bench-startup    benchmark: a fresh profile in a temporary folder; prints
                             the seconds from process start to the first frame and
                             to the first frame of the main screen, then ends
          -h, --help         show this help

        Exit codes: 0 done, 1 bad command line or failure, 2 no display to open
        a window on.
        """;

    /// <summary>The options, or a message saying what is wrong with the command line.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help and version return at once, so whatever follows them goes unread, but a mistake
            // before them is still reported: "--help --frames 0" shows the help, "--frames 0
            // --help" gives the error for --frames.
            if (arg is "-h" or "--help") return (options with { ShowHelp = true }, null);
            if (arg is "--version") return (options with { ShowVersion = true }, null);
            if (!arg.StartsWith("--", StringComparison.Ordinal)) return (null, $"unexpected argument \"{arg}\"");
            // Flags are matched on the whole argument, before any "=" is split off, and must come
            // first: otherwise "--stats --seed 5" would take "--seed" as the value of --stats.
            if (TryFlag(options, arg, out var flagged))
            {
                options = flagged;
                continue;
            }
            string name = arg;
            string? value = null;
            // Only the first "=" splits, so "--data-dir=/a=b" keeps "/a=b" whole. "--frames="
            // gives an empty value, not a null one, and is left for Apply to refuse.
            int equals = arg.IndexOf('=');
            if (equals >= 0)
            {
                name = arg[..equals];
                value = arg[(equals + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                // The next argument is taken whatever it looks like, which is what lets "--seed
                // -5" through; moving i on keeps the loop from reading the value again as an
                // option.
                value = args[++i];
            }
            if (value is null) return (null, $"{name} needs a value");
            string? error;
            (options, error) = Apply(options, name, value);
            if (error is not null) return (null, error);
        }
        // Checked after the loop so that the order on the command line makes no difference.
        if (options.Bench == BenchChoice.Startup && (options.Frames is not null || options.ScreenshotPath is not null))
            return (null, "--bench-startup runs until the main screen shows: it takes neither --frames nor --screenshot");
        // The frame loop saves the picture only when a run ends by itself, so a screenshot needs a
        // frame count. The battle benchmark is left out because it ends its own run and reads
        // Frames as the number of frames to measure: filling in 30 here would replace its default
        // of 1200.
        if (options.ScreenshotPath is not null && options.Frames is null && options.Bench == BenchChoice.None)
            options = options with { Frames = LaunchOptions.DefaultScreenshotFrames };
        return (options, null);
    }

    // The options that take no value.
    private static bool TryFlag(LaunchOptions options, string arg, out LaunchOptions flagged)
    {
        flagged = arg switch
        {
            "--festival" => options with { OpenFestival = true },
            "--stats" => options with { ShowStats = true },
            "--uncapped" => options with { Uncapped = true },
            "--bench-battle" => options with { Bench = BenchChoice.Battle },
            "--bench-startup" => options with { Bench = BenchChoice.Startup },
            _ => options,
        };
        // A "with" expression makes a new object even when the value it sets was already there, so
        // comparing references tells a matched flag from the fall-through arm. Comparing by value
        // would fail on a second "--stats", where the two records are equal.
        return !ReferenceEquals(flagged, options);
    }

    /// <summary>
    /// On failure the options come back unchanged beside the message. Names are matched exactly,
    /// case included. When an option is repeated the last value wins, except for taps and drags,
    /// which add up.
    /// </summary>
    private static (LaunchOptions, string?) Apply(LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                return value.Length == 0 ? (options, "--data-dir needs a folder") : (options with { DataFolder = value }, null);
            case "--size":
                return TryParseSize(value, out int width, out int height)
                    ? (options with { WindowWidth = width, WindowHeight = height, SizeGiven = true }, null)
                    : (options, $"--size takes WIDTHxHEIGHT between 64 and 16384, not \"{value}\"");
            case "--frames":
                // NumberStyles.None lets only digits through, so "+5", "1,200" and " 5" are
                // refused, as is a number too large for an int.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0
                    ? (options with { Frames = frames }, null)
                    : (options, $"--frames takes a positive whole number, not \"{value}\"");
            case "--screenshot":
                return value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                    ? (options with { ScreenshotPath = value }, null)
                    : (options, $"--screenshot takes a file name ending in .png, not \"{value}\"");
            case "--scene":
                return value switch
                {
                    "game" => (options with { Scene = SceneChoice.Game }, null),
                    "demo" => (options with { Scene = SceneChoice.Demo }, null),
                    _ => (options, $"--scene takes game or demo, not \"{value}\""),
                };
            case "--lang":
                return TryParseLanguage(value, out var language)
                    ? (options with { Language = language }, null)
                    : (options, $"--lang does not know \"{value}\" (see --help)");
            case "--seed":
                return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
                    ? (options with { Seed = seed }, null)
                    : (options, $"--seed takes a whole number, not \"{value}\"");
            case "--tap":
                // The new list keeps the command line's order. The "!" holds because TryParse sets
                // the tap whenever it returns true.
                return ScriptedTap.TryParse(value, out var tap)
                    ? (options with { Taps = [.. options.Taps, tap!] }, null)
                    : (options, $"--tap takes FRAME:NAME or FRAME:X,Y with a frame from 1, not \"{value}\"");
            // "10:100,200:300,400" presses at frame 10 and, after 12 frames of movement, lets go
            // at frame 23.
            case "--drag":
                return ScriptedDrag.TryParse(value, out var drag)
                    ? (options with { Drags = [.. options.Drags, drag!] }, null)
                    : (options, $"--drag takes FRAME:X,Y:X,Y with a frame from 1, not \"{value}\"");
            default:
                return (options, $"unknown option {name} (see --help)");
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value up front, since the && chain below may stop before TryParse assigns
        // them.
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        // For "720x1280" the x is at index 3, leaving "720" and "1280". A missing or leading x
        // fails here, and "540x960x2" fails because "960x2" is not a number. Both bounds are
        // allowed values.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    private static bool TryParseLanguage(string text, out SystemLanguage language)
    {
        language = text.ToLowerInvariant() switch
        {
            "english" or "en" => SystemLanguage.English,
            "chinese-simplified" or "zh-cn" => SystemLanguage.ChineseSimplified,
            "chinese-traditional" or "zh-tw" => SystemLanguage.ChineseTraditional,
            "spanish" or "es" => SystemLanguage.Spanish,
            "portuguese" or "pt" => SystemLanguage.Portuguese,
            "russian" or "ru" => SystemLanguage.Russian,
            "japanese" or "ja" => SystemLanguage.Japanese,
            _ => SystemLanguage.Other,
        };
        // Other doubles as the mark for "not found", so it cannot itself be chosen by name.
        return language != SystemLanguage.Other;
    }
}
