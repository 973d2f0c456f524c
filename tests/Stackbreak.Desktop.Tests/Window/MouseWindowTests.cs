using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>Real mouse clicks on the executable's window reach the button they land on, and what they did is saved on quit.</summary>
[Collection(WindowCollection.Name)]
public sealed class MouseWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XdotoolFact]
    public void TwoClicksOnTheButtonAreTwoTaps()
    {
        Vector2 onButton = Letterbox.Fit(540, 960).CanvasToWindow(DemoScene.ButtonCentre);
        Vector2 offButton = Letterbox.Fit(540, 960).CanvasToWindow(new Vector2(360f, 700f));
        string click = $"xdotool mousemove --window \"$1\" {(int)onButton.X} {(int)onButton.Y} mousedown 1 sleep 0.2 mouseup 1 sleep 0.3";
        string miss = $"xdotool mousemove --window \"$1\" {(int)offButton.X} {(int)offButton.Y} mousedown 1 sleep 0.2 mouseup 1 sleep 0.3";

        var run = XvfbRun.InVirtualDisplayWith($"sleep 0.5; {click}; {miss}; {click}",
            "--scene", "demo", "--frames", "300", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt(DemoTapCounter.TapsKey));
    }

    // A press and its release sent at once, as a touchpad tap or a script may: each one between
    // two frames, and each still one tap.
    [XdotoolFact]
    public void ClicksQuickerThanAFrameAreTapsToo()
    {
        Vector2 onButton = Letterbox.Fit(540, 960).CanvasToWindow(DemoScene.ButtonCentre);
        string quick = $"xdotool mousemove --window \"$1\" {(int)onButton.X} {(int)onButton.Y} mousedown 1 mouseup 1 sleep 0.3";

        var run = XvfbRun.InVirtualDisplayWith($"sleep 0.5; {quick}; {quick}; {quick}; {quick}; {quick}",
            "--scene", "demo", "--frames", "300", "--data-dir", folder.Path);
        output.WriteLine(run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(5, new FileSettingsStore(folder.Path).GetInt(DemoTapCounter.TapsKey));
    }

    public void Dispose() => folder.Dispose();
}
