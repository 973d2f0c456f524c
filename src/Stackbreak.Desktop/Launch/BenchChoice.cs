namespace Stackbreak.Desktop.Launch;

/// <summary>The benchmarks the window runs: none (play), the heaviest battle, or start-up.</summary>
public enum BenchChoice
{
    None,
    Battle,
    Startup,
}
