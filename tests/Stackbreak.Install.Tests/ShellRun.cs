/*
 * Carries a command's exit code and both streams; ToString sets them in sections.
 */
namespace Stackbreak.Install.Tests;

/// <summary>How a command ended.</summary>
public sealed record ShellRun(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit {ExitCode}\n--- output\n{Output}\n--- errors\n{Errors}";
}
