/*
 * Turns the command line into the settings LabCommand plays by. Parse starts from the defaults and
 * replaces one property for each option and value pair, so a repeated option keeps its last value.
 * The helpers below it check the values and throw FormatException, whose message LabCommand prints
 * above Usage.
 */
using System.Globalization;

namespace Stackbreak.BalanceLab;

/// <summary>What the lab plays: how long, on which seeds, which players, and where the figures go.</summary>
public sealed record LabOptions
{
    /// <summary>
    /// The defaults named in this text are written out by hand and must follow the initial values
    /// of the properties below.
    /// </summary>
    public const string Usage = """
        Stackbreak.BalanceLab [options]
          --hours H        simulated hours each player plays (default 5; fractions allowed)
          --seeds A,B,...  seeds of the games, one game per seed and player (default 7,11)
          --players LIST   scripted, casual or both (default scripted,casual)
          --out DIR        folder for balance.csv and the plots (default balance-lab)
          -h, --help
        """;

    public double Hours { get; init; } = 5;
    public IReadOnlyList<int> Seeds { get; init; } = [7, 11];
    public IReadOnlyList<string> Players { get; init; } = ["scripted", "casual"];
    public string OutputFolder { get; init; } = "balance-lab";
    public bool Help { get; init; }

    /// <summary>
    /// Rounded up, so a part of a minute is played as a whole one: 1.5 hours give 90 minutes and
    /// 0.01 hours give 1, never 0.
    /// </summary>
    public int Minutes => (int)Math.Ceiling(Hours * 60);

    /// <summary>Reads the command line; a bad one throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static LabOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LabOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Help takes no value, so it is tested before a value is asked for; the arguments
            // after it are not read.
            if (name is "-h" or "--help") return options with { Help = true };
            if (i + 1 >= args.Count) throw new FormatException($"{name} needs a value");
            // Steps past the value as well, so the loop's own increment lands on the next option
            // name.
            string value = args[++i];
            options = name switch
            {
                "--hours" => options with { Hours = PositiveHours(value) },
                "--seeds" => options with { Seeds = SeedList(value) },
                "--players" => options with { Players = PlayerList(value) },
                "--out" => options with { OutputFolder = value },
                _ => throw new FormatException($"unknown option {name}"),
            };
        }
        return options;
    }

    /// <summary>
    /// NaN fails both comparisons and infinity the upper one, so neither gets through; the ceiling
    /// of 1000 hours keeps Minutes at 60000 or less.
    /// </summary>
    private static double PositiveHours(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours) && hours > 0 && hours <= 1000
            ? hours
            : throw new FormatException($"--hours wants a number of hours above 0, not {value}");

    /// <summary>
    /// Empty entries are dropped before parsing: "7,,11" gives two seeds, while "," leaves none and
    /// is refused.
    /// </summary>
    private static List<int> SeedList(string value)
    {
        var seeds = new List<int>();
        foreach (string part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            seeds.Add(int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed) ? seed : throw new FormatException($"--seeds wants whole numbers, not {part}"));
        return seeds.Count > 0 ? seeds : throw new FormatException("--seeds names no seed");
    }

    /// <summary>
    /// Order and repeats are kept, and LabCommand plays the names as listed. The match is
    /// case-sensitive, so "Casual" is refused.
    /// </summary>
    private static List<string> PlayerList(string value)
    {
        var players = new List<string>();
        foreach (string part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            players.Add(part is "scripted" or "casual" ? part : throw new FormatException($"--players knows scripted and casual, not {part}"));
        return players.Count > 0 ? players : throw new FormatException("--players names no player");
    }
}
