using System.Diagnostics;
using Stackbreak.Game.Players;

namespace Stackbreak.BalanceLab;

/// <summary>
/// Plays every chosen player on every chosen seed from a fresh profile for the chosen hours, one
/// game after the other, each as fast as the headless host steps it, and writes what they did:
/// balance.csv (one row per player, seed and simulated minute), the plots and summary.md.
/// </summary>
public static class LabCommand
{
    // Without a terminal to redraw one line in, the progress goes out as a line every half hour played.
    private const int LoggedEveryMinutes = 30;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter progress)
    {
        LabOptions options;
        try
        {
            options = LabOptions.Parse(args);
        }
        catch (FormatException e)
        {
            progress.WriteLine(e.Message);
            progress.WriteLine(LabOptions.Usage);
            return 1;
        }
        if (options.Help)
        {
            output.WriteLine(LabOptions.Usage);
            return 0;
        }

        Directory.CreateDirectory(options.OutputFolder);
        var runs = new List<BalanceRun>();
        foreach (string player in options.Players)
            foreach (int seed in options.Seeds)
            {
                runs.Add(Play(player, seed, options.Minutes, progress));
                LabCsv.Write(Path.Combine(options.OutputFolder, "balance.csv"), runs);
            }
        LabPlots.Draw(options.OutputFolder, runs);
        string summary = LabSummary.Write(runs);
        File.WriteAllText(Path.Combine(options.OutputFolder, "summary.md"), summary);
        output.Write(summary);
        output.WriteLine($"written to {Path.GetFullPath(options.OutputFolder)}: balance.csv, summary.md, {string.Join(", ", LabPlots.Files)}");
        return 0;
    }

    private static BalanceRun Play(string player, int seed, int minutes, TextWriter progress)
    {
        var run = new BalanceRun(seed, player == "casual"
            ? (field, s) => new CasualPlayer(field, s)
            : (field, _) => new ScriptedPlayer(field));
        bool redraw = !Console.IsErrorRedirected;
        var clock = Stopwatch.StartNew();
        for (int minute = 1; minute <= minutes; minute++)
        {
            run.Play(minute);
            if (!redraw && minute % LoggedEveryMinutes != 0 && minute != minutes) continue;
            BalanceSample now = run.Samples[^1];
            double speed = minute * 60 / Math.Max(0.001, clock.Elapsed.TotalSeconds);
            string line = $"{player} seed {seed}: {Clock(minute)} of {Clock(minutes)} played, level {now.Level}, merge level {now.Merge}, " +
                          $"{run.Wins} won, {run.Fails} lost, {speed:N0}x real time";
            if (redraw) progress.Write($"\r{line,-110}");
            else progress.WriteLine(line);
        }
        if (redraw) progress.WriteLine();
        return run;
    }

    private static string Clock(int minutes) => $"{minutes / 60}:{minutes % 60:00}";
}
