/*
 * Turns the arguments into one benchmark run and an exit code. Run deals with help first, then
 * looks up the name, then reads the options, so an unknown name is reported before a bad option.
 * Only then does the benchmark start, and its verdict becomes 0 or 1.
 */
using System.Globalization;

namespace Stackbreak.Bench.Harness;

/// <summary>
/// The command line: <c>Stackbreak.Bench &lt;name&gt; [--warmup N] [--frames N]</c>. Prints the
/// scene, frames per second and bytes allocated per frame in steady state; exits 1 when a steady
/// frame allocated, 2 on a bad command line.
/// </summary>
public static class BenchmarkCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "list")
        {
            PrintUsage(output);
            // Asking for help succeeds; giving no arguments prints the same text but counts as a
            // bad command line.
            return args.Length == 0 ? 2 : 0;
        }
        var benchmark = Benchmarks.Find(args[0]);
        if (benchmark is null)
        {
            output.WriteLine($"no benchmark named \"{args[0]}\"");
            PrintUsage(output);
            return 2;
        }
        if (!TryReadSettings(args, out var settings, out string? problem))
        {
            output.WriteLine(problem);
            return 2;
        }

        output.WriteLine($"benchmark {benchmark.Name}: {benchmark.Summary}");
        output.WriteLine($"warm-up at least {settings.WarmUpFrames:N0} frames, measured {settings.MeasuredFrames:N0} frames");
        return benchmark.Run(settings, output) ? 0 : 1;
    }

    private static bool TryReadSettings(string[] args, out BenchmarkSettings settings, out string? problem)
    {
        settings = BenchmarkSettings.Default;
        problem = null;
        for (int i = 1; i < args.Length; i++)
        {
            bool known = args[i] is "--warmup" or "--frames";
            // NumberStyles.None accepts digits only, so "-5", "+5" and "20,000" are refused, as is
            // a number too large for an int. An option at the end with no value fails before the
            // parse.
            if (!known || i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
            {
                problem = known ? $"{args[i]} needs a positive whole number" : $"unknown option \"{args[i]}\"";
                return false;
            }
            settings = args[i] == "--warmup" ? settings with { WarmUpFrames = n } : settings with { MeasuredFrames = n };
            // Steps over the value just read. When an option is repeated, the last one wins.
            i++;
        }
        return true;
    }

    private static void PrintUsage(TextWriter output)
    {
        output.WriteLine("usage: Stackbreak.Bench <name> [--warmup N] [--frames N]");
        foreach (var benchmark in Benchmarks.All) output.WriteLine($"  {benchmark.Name,-10} {benchmark.Summary}");
    }
}
