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

    // A system shutdown, a closed terminal or Ctrl-C end the game as its close button does:
    // the quit runs once (a second signal on its heels changes nothing), the leave time is
    // stamped and the profile saved, and the game exits with 0.
    [XdotoolFact]
    public void ASignalEndsTheGameLikeTheCloseButton()
    {
        DateTime before = DateTime.Now;
        var run = XvfbRun.InVirtualDisplayWith("sleep 8; kill -TERM \"$2\"; kill -INT \"$2\"", "--scene", "game", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        var saved = new FileSettingsStore(folder.Path);
        Assert.Equal(SettingsSource.File, saved.LoadedFrom);
        string left = saved.GetString("time_OffLine", "never");
        DateTime leftAt = DateTime.ParseExact(left, "yyyy-MM-dd-HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(leftAt, before.AddSeconds(5), DateTime.Now.AddSeconds(1));
        Assert.Equal(left, saved.GetString("time_OffLine_2"));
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
