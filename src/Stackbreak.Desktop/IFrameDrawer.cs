using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;

namespace Stackbreak.Desktop;

/// <summary>What the frame loop needs for drawing: a frame, and a picture of the last one.</summary>
public interface IFrameDrawer
{
    void Draw(World world, Letterbox letterbox);

    /// <summary>Saves what the window shows as a PNG; false when it could not be written.</summary>
    bool SaveScreenshot(string path);
}
