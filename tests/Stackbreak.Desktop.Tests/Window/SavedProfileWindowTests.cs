using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The executable and its save folder: what the game stores is on disk after it quits, its analytics log lies beside it, and a damaged file never stops it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SavedProfileWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stackbreak-saves-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheGameSavesItsProfileWhenItQuits()
    {
        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "30", "--data-dir", folder);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var saved = new FileSettingsStore(folder);
        Assert.Equal(SettingsSource.File, saved.LoadedFrom);
        Assert.NotEmpty(saved.Values);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(saved.FilePath));
    }

    [XvfbFact]
    public void TheAnalyticsEventsAreLoggedNextToTheSaves()
    {
        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "10", "--data-dir", folder);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("\"event\":\"FirstEvent\"", File.ReadAllText(Path.Combine(folder, "analytics.jsonl")), StringComparison.Ordinal);
    }

    [XvfbFact]
    public void ADamagedSaveFileIsReportedOnceAndTheGameRunsOn()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, FileSettingsStore.FileName), "not a save file");

        var run = XvfbRun.InVirtualDisplay("--scene", "demo", "--frames", "5", "--data-dir", folder);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Errors.Split('\n'), line => line.Contains(FileSettingsStore.FileName, StringComparison.Ordinal));
        Assert.Contains("damaged", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
