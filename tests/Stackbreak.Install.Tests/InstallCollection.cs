namespace Stackbreak.Install.Tests;

/// <summary>The install tests share one published build and run one at a time, each in a home of its own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InstallCollection
{
    public const string Name = "Install";
}
