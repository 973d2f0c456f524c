namespace Stackbreak.Bench.Harness;

/// <summary>One named benchmark: builds its scenes and has them measured by a <see cref="FrameMeter"/>.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the list of benchmarks.</summary>
    string Summary { get; }

    /// <summary>Builds, warms up and measures; writes its figures to <paramref name="output"/>. False when a steady frame allocated.</summary>
    bool Run(BenchmarkSettings settings, TextWriter output);
}
