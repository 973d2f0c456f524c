namespace Stackbreak.Install.Tests;

/// <summary>A table of cases of the installed game: skipped, saying which, only when a tool it needs is not installed.</summary>
public sealed class InstallTheoryAttribute : TheoryAttribute
{
    public InstallTheoryAttribute(params string[] tools) => Skip = NeededTools.Missing(tools);
}
