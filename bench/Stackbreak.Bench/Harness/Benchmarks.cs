/*
 * Holds one instance of each benchmark, in the order the usage text prints them; a new benchmark
 * must be added to the list before the command line can find it by name.
 */
using Stackbreak.Bench.Battle;
using Stackbreak.Bench.EngineStress;
using Stackbreak.Bench.Growth;

namespace Stackbreak.Bench.Harness;

/// <summary>Every benchmark the program knows, by name.</summary>
public static class Benchmarks
{
    public static IReadOnlyList<IBenchmark> All { get; } =
    [
        new EngineStressBenchmark(),
        new BattleBenchmark(),
        new GrowthBenchmark(),
    ];

    public static IBenchmark? Find(string name)
    {
        foreach (var benchmark in All)
            if (string.Equals(benchmark.Name, name, StringComparison.OrdinalIgnoreCase)) return benchmark;
        return null;
    }
}
