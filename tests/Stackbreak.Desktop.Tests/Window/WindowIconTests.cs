using Stackbreak.Desktop.Platform;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The open window carries the game's icon, at every size it hands over, for the title bar and the task switcher.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIconTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XpropFact]
    public void TheWindowCarriesTheIconAtEverySize()
    {
        folder.Create();
        string properties = folder.File("icon.txt");

        // The icon follows the window's first appearance within moments; give it a few seconds at most.
        const string ReadIcon = """
            for attempt in $(seq 50); do
                xprop -id "$1" _NET_WM_ICON | grep -q 'Icon (' && break
                sleep 0.1
            done
            xprop -id "$1" _NET_WM_ICON > "$ICON_FILE"
            """;
        var run = XvfbRun.InVirtualDisplayWith($"ICON_FILE='{properties}'\n{ReadIcon}",
            "--scene", "demo", "--frames", "60", "--data-dir", folder.File("saves"));
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        string icon = File.ReadAllText(properties);
        Assert.StartsWith("_NET_WM_ICON(CARDINAL)", icon, StringComparison.Ordinal);
        foreach (int size in WindowIcon.Sizes)
            Assert.Contains($"Icon ({size} x {size})", icon, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
