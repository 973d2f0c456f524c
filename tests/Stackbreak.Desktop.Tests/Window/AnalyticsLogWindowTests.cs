using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The executable hands the game its analytics settings: the event log lies next to the saves.</summary>
[Collection(WindowCollection.Name)]
public sealed class AnalyticsLogWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stackbreak-analytics-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheFirstStartIsLoggedNextToTheSaves()
    {
        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "10", "--data-dir", folder);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        string log = File.ReadAllText(Path.Combine(folder, "analytics.jsonl"));
        Assert.Contains("\"event\":\"FirstEvent\"", log, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
