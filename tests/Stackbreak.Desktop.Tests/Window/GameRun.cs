namespace Stackbreak.Desktop.Tests.Window;

/// <summary>How a run of the game executable ended.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors);
