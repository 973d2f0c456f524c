namespace Stackbreak.Install.Tests;

/// <summary>A test of the installed game: skipped, saying which, only when a tool it needs is not installed.</summary>
public sealed class InstallFactAttribute : FactAttribute
{
    public InstallFactAttribute(params string[] tools) => Skip = NeededTools.Missing(tools);
}
