/*
 * Draws five PNG files from the samples of the finished runs, one line per run. Draw picks the
 * value for each plot; Save handles the plots with one line per run, and SaveIncome the one that
 * sets two lines against each other. Both go through NewPlot, AddSeries and Finish, in that order.
 * The log scale is made by hand: AddSeries plots the base-ten logarithm and NewPlot labels the
 * ticks with the number it came from, so both must get the same log flag.
 */
using ScottPlot;
using Stackbreak.Game.Players;

namespace Stackbreak.BalanceLab;

/// <summary>
/// The curves of balance.csv as PNG plots against simulated hours, one line per player and seed:
/// the scripted player in blue, the casual player in orange, each seed with its own dash.
/// Gold and income grow by powers of ten, so they are drawn on a log scale.
/// </summary>
public static class LabPlots
{
    private const int Width = 1000;
    private const int Height = 560;

    /// <summary>
    /// Draw and SaveIncome pick names by position, so a change of order here would put a plot under
    /// another's name. LabCommand lists these names when it is done.
    /// </summary>
    public static readonly string[] Files = ["level.png", "merge.png", "gold.png", "income.png", "losses.png"];

    private static readonly LinePattern[] SeedPatterns = [LinePattern.Solid, LinePattern.Dashed, LinePattern.Dotted, LinePattern.DenselyDashed];

    public static void Draw(string folder, IReadOnlyList<BalanceRun> runs)
    {
        Save(folder, Files[0], "Level being played", "level", runs, s => s.Level, log: false);
        Save(folder, Files[1], "Highest merge level", "merge level", runs, s => s.Merge, log: false);
        Save(folder, Files[2], "Gold held", "gold (log scale)", runs, s => s.Gold, log: true);
        SaveIncome(folder, runs);
        Save(folder, Files[4], "Longest run of lost tries going on in the minute", "tries lost in a row", runs, s => s.LossesInRow, log: false);
    }

    private static void Save(string folder, string file, string title, string yLabel, IReadOnlyList<BalanceRun> runs,
        Func<BalanceSample, double> value, bool log)
    {
        Plot plot = NewPlot(title, yLabel, log);
        for (int i = 0; i < runs.Count; i++)
        {
            var (color, pattern) = Style(runs, i);
            AddSeries(plot, Hours(runs[i]), [.. runs[i].Samples.Select(value)], log, Name(runs[i]), color, pattern, 2);
        }
        Finish(plot, folder, file);
    }

    // What a minute of play earned (a five-minute average, the single minutes jump with every
    // win and loss) against what the same minute away would have paid at the level then played.
    private static void SaveIncome(string folder, IReadOnlyList<BalanceRun> runs)
    {
        Plot plot = NewPlot("Gold earned per minute of play (5-minute average) and per minute away (thin)", "gold per minute (log scale)", log: true);
        for (int i = 0; i < runs.Count; i++)
        {
            BalanceRun run = runs[i];
            var (color, pattern) = Style(runs, i);
            AddSeries(plot, Hours(run), Average(run.Samples, 5), log: true, $"{Name(run)} playing", color, pattern, 2);
            AddSeries(plot, Hours(run), [.. run.Samples.Select(s => (double)s.OfflinePerMinute)], log: true, $"{Name(run)} away", color.WithAlpha(0.55), pattern, 1);
        }
        Finish(plot, folder, Files[3]);
    }

    private static Plot NewPlot(string title, string yLabel, bool log)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("simulated hours");
        plot.YLabel(yLabel);
        // The axis holds exponents, so a tick at 3 is labelled 10^3, shown as "1K". Whole
        // exponents only, so that each labelled tick is a power of ten.
        if (log)
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
            {
                MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
                IntegerTicksOnly = true,
                LabelFormatter = exponent => Short(Math.Pow(10, exponent)),
            };
        return plot;
    }

    private static void AddSeries(Plot plot, double[] xs, double[] ys, bool log, string name, Color color, LinePattern pattern, float width)
    {
        // Zero has no logarithm, so values below 1 are raised to 1 and lie on the line of exponent
        // 0: 0 gold is drawn at 0, 1000 gold at 3.
        double[] shown = log ? [.. ys.Select(y => Math.Log10(Math.Max(1, y)))] : ys;
        var line = plot.Add.ScatterLine(xs, shown);
        line.LegendText = name;
        line.Color = color;
        line.LinePattern = pattern;
        line.LineWidth = width;
    }

    private static void Finish(Plot plot, string folder, string file)
    {
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(Path.Combine(folder, file), Width, Height);
    }

    /// <summary>
    /// The dash comes from how many earlier runs the same player has. With seeds 7 and 11 for both
    /// players, each player's run on 7 is solid and on 11 dashed, so equal dashes mean equal seeds.
    /// A fifth seed starts again at solid.
    /// </summary>
    private static (Color Color, LinePattern Pattern) Style(IReadOnlyList<BalanceRun> runs, int index)
    {
        BalanceRun run = runs[index];
        int seedIndex = 0;
        for (int i = 0; i < index; i++)
            if (runs[i].Player.Name == run.Player.Name) seedIndex++;
        Color color = run.Player.Name == "casual" ? Colors.DarkOrange : Colors.RoyalBlue;
        return (color, SeedPatterns[seedIndex % SeedPatterns.Length]);
    }

    private static string Name(BalanceRun run) => $"{run.Player.Name}, seed {run.Seed}";

    private static double[] Hours(BalanceRun run) => [.. run.Samples.Select(s => s.Minute / 60.0)];

    /// <summary>
    /// A running sum over the last window samples: each step adds the newest and, once the window
    /// is full, takes off the one that falls out. The first minutes divide by the samples there
    /// are, so incomes of 10, 20 and 30 give 10, 15 and 20, and the line starts at the first
    /// minute.
    /// </summary>
    private static double[] Average(List<BalanceSample> samples, int window)
    {
        var averages = new double[samples.Count];
        double sum = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            sum += samples[i].Income;
            if (i >= window) sum -= samples[i - window].Income;
            averages[i] = sum / Math.Min(i + 1, window);
        }
        return averages;
    }

    /// <summary>
    /// The arms are tried from the top, so the largest unit that fits wins: 1500 gives "1.5K" and
    /// 2000000 gives "2M".
    /// </summary>
    private static string Short(double value) => value switch
    {
        >= 1e12 => $"{value / 1e12:0.#}T",
        >= 1e9 => $"{value / 1e9:0.#}B",
        >= 1e6 => $"{value / 1e6:0.#}M",
        >= 1e3 => $"{value / 1e3:0.#}K",
        _ => $"{value:0}",
    };
}
