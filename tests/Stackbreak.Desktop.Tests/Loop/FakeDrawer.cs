using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Tests.Loop;

/// <summary>Counts frames drawn and screenshots asked for.</summary>
public sealed class FakeDrawer(bool screenshotsSucceed = true) : IFrameDrawer
{
    public int Frames { get; private set; }
    public List<string> Screenshots { get; } = [];

    /// <summary>Runs as each frame is drawn, after its world step.</summary>
    public Action? OnDraw { get; init; }

    public void Draw(World world, Letterbox letterbox)
    {
        Frames++;
        OnDraw?.Invoke();
    }

    public bool SaveScreenshot(string path)
    {
        Screenshots.Add(path);
        return screenshotsSucceed;
    }
}
