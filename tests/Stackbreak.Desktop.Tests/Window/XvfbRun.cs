using System.Diagnostics;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>Runs the built game executable, in a virtual X display or with none.</summary>
public static class XvfbRun
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static string? Find() => FindTool("xvfb-run");

    public static string? FindTool(string name)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// Runs the game in a virtual display and, once its window is up, a shell script beside it
    /// that is handed the window's id as $1 (for xdotool) and the game's process id as $2 (for
    /// kill); returns when the game ends.
    /// </summary>
    public static GameRun InVirtualDisplayWith(string script, params string[] gameArguments)
    {
        const string Driver = """
            "$@" &
            game=$!
            window=$(xdotool search --sync --onlyvisible --name '^Stackbreak$' | head -n 1)
            sh -c "$STACKBREAK_SCRIPT" script "$window" "$game"
            wait "$game"
            """;
        var start = new ProcessStartInfo(Find() ?? throw new InvalidOperationException("xvfb-run is not installed"));
        foreach (string argument in (string[])["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Driver, "driver", Game, .. gameArguments])
            start.ArgumentList.Add(argument);
        start.Environment["STACKBREAK_SCRIPT"] = script;
        return Run(start);
    }

    /// <summary>The game executable built beside this test assembly.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "Stackbreak");

    public static GameRun InVirtualDisplay(params string[] gameArguments) => InVirtualDisplayWith(new Dictionary<string, string?>(), gameArguments);

    /// <summary>As <see cref="InVirtualDisplay"/>, with these environment variables set for the game (null removes one).</summary>
    public static GameRun InVirtualDisplayWith(IReadOnlyDictionary<string, string?> environment, params string[] gameArguments)
    {
        var start = new ProcessStartInfo(Find() ?? throw new InvalidOperationException("xvfb-run is not installed"));
        foreach (string argument in (string[])["-a", "-s", "-screen 0 1280x1024x24", Game, .. gameArguments]) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Run(start);
    }

    public static GameRun WithoutDisplay(params string[] gameArguments)
    {
        var start = new ProcessStartInfo(Game);
        foreach (string argument in gameArguments) start.ArgumentList.Add(argument);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start);
    }

    private static GameRun Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not finish within {Limit}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }
}
