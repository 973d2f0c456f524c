/*
 * Starts the executable directly, with the display variables removed from its environment, and
 * checks the exit code and text it answers with. No virtual display is needed, so these are plain
 * facts that run even where xvfb-run is missing.
 */
namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The executable's answers before any window opens.</summary>
[Collection(WindowCollection.Name)]
public sealed class LaunchTests
{
    [Fact]
    public void WithNoDisplayItSaysSoOnOneLineAndExitsWithTwo()
    {
        var run = XvfbRun.WithoutDisplay("--scene", "demo", "--frames", "1");

        Assert.Equal(DesktopApp.ExitNoDisplay, run.ExitCode);
        // Dropping empty entries keeps the final newline from counting as a second line.
        string[] lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var run = XvfbRun.WithoutDisplay("--help");

        Assert.Equal(DesktopApp.ExitOk, run.ExitCode);
        foreach (string option in (string[])["--data-dir", "--size", "--frames", "--screenshot", "--scene", "--lang", "--seed", "--tap", "--drag", "--version", "--festival"])
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void VersionPrintsTheProjectVersionWithoutADisplay()
    {
        var run = XvfbRun.WithoutDisplay("--version");

        Assert.Equal(DesktopApp.ExitOk, run.ExitCode);
        // The comparison is exact, so the single trailing newline is part of what is required.
        Assert.Equal($"Stackbreak {ProjectVersion.Read()}\n", run.Output);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ABadOptionIsNamedAndExitsWithOne()
    {
        var run = XvfbRun.WithoutDisplay("--size", "wide");

        // There is no display in this run either, so this code instead of ExitNoDisplay shows the
        // option is rejected first.
        Assert.Equal(DesktopApp.ExitFailure, run.ExitCode);
        Assert.Contains("--size", run.Errors, StringComparison.Ordinal);
    }
}
