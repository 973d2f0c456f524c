using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The executable and its save folder: what the game stores is on disk after it quits, its analytics log lies beside it, and a damaged file never stops it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SavedProfileWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void TheGameSavesItsProfileWhenItQuits()
    {
        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "30", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var saved = new FileSettingsStore(folder.Path);
        Assert.Equal(SettingsSource.File, saved.LoadedFrom);
        Assert.NotEmpty(saved.Values);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(saved.FilePath));
    }

    [XvfbFact]
    public void TheAnalyticsEventsAreLoggedNextToTheSaves()
    {
        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "10", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("\"event\":\"FirstEvent\"", File.ReadAllText(folder.File("analytics.jsonl")), StringComparison.Ordinal);
        // The log writes before the first save; either way the folder and its files are the player's alone.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(PrivateFiles.OwnerOnlyFolder, File.GetUnixFileMode(folder.Path));
        Assert.Equal(PrivateFiles.OwnerOnlyFile, File.GetUnixFileMode(folder.File("analytics.jsonl")));
    }

    [XvfbFact]
    public void ADamagedSaveFileIsReportedOnceAndTheGameRunsOn()
    {
        folder.Create();
        File.WriteAllText(folder.File(FileSettingsStore.FileName), "not a save file");

        var run = XvfbRun.InVirtualDisplay("--scene", "demo", "--frames", "5", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Errors.Split('\n'), line => line.Contains(FileSettingsStore.FileName, StringComparison.Ordinal));
        Assert.Contains("damaged", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
