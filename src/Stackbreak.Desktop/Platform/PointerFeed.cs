using System.Numerics;
using Raylib_cs;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>Hands the mouse to the world as its primary pointer, in canvas units (y up).</summary>
public sealed class PointerFeed
{
    private Vector2 lastPosition = new(float.NaN);

    public void Feed(Pointer pointer, Letterbox letterbox)
    {
        Vector2 position = letterbox.WindowToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(position);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(position);
        else if (position != lastPosition) pointer.MoveTo(position);
        lastPosition = position;
    }
}
