/*
 * Starts a command directly, without a shell, waits for it within Limit and returns its exit code
 * with what it wrote to both streams. Find searches the PATH folders in order, so the first match
 * wins. Run works from the repository root unless given another folder, and throws when the
 * command runs past Limit; a non-zero exit code is returned, not thrown.
 */
using System.Diagnostics;

namespace Stackbreak.Install.Tests;

/// <summary>Runs a command to its end, with chosen environment variables set or removed.</summary>
public static class Shell
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>A tool on the PATH, or null when it is not installed.</summary>
    public static string? Find(string name)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs <paramref name="command"/>; an environment value of null removes the variable.</summary>
    public static ShellRun Run(IReadOnlyList<string> command, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Repository.Root,
        };
        for (int i = 1; i < command.Count; i++) start.ArgumentList.Add(command[i]);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {command[0]}");
        // Closed at once, so that a command reading its input sees the end of it instead of
        // waiting.
        process.StandardInput.Close();
        // Both reads start before the wait: a child blocks on writing to a full pipe that nobody
        // reads, and would then not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', command)} did not finish within {Limit}");
        }
        process.WaitForExit();
        return new ShellRun(process.ExitCode, output.Result, errors.Result);
    }
}
