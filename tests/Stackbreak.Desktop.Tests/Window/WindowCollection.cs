namespace Stackbreak.Desktop.Tests.Window;

/// <summary>
/// Tests that start the executable run one at a time and alone: virtual displays started side by
/// side can pick the same display number, and the demo checks step a world of their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
