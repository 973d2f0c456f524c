namespace Stackbreak.Bench.Harness;

/// <summary>One named benchmark: builds its scene, then has it measured by a <see cref="FrameMeter"/>.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the list of benchmarks.</summary>
    string Summary { get; }

    /// <summary>Builds the scene, warms it up and measures it; writes its own scene figures to <paramref name="output"/>.</summary>
    Measurement Run(BenchmarkSettings settings, TextWriter output);
}
