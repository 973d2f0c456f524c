using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Hands the mouse to the world as its primary pointer, in canvas units (y up). A press on the
/// bars beside the canvas is no press (there is nothing of the game there); a press that began
/// on the canvas is followed and released wherever the mouse goes.
/// </summary>
public sealed class PointerFeed
{
    private Vector2 lastPosition = new(float.NaN);

    public void Feed(Pointer pointer, Letterbox letterbox, MouseState mouse)
    {
        Vector2 position = letterbox.WindowToCanvas(mouse.Position);
        if (mouse.Pressed && letterbox.Contains(mouse.Position)) pointer.Press(position);
        else if (mouse.Released) pointer.Release(position);
        else if (position != lastPosition) pointer.MoveTo(position);
        lastPosition = position;
    }
}
