using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Hands the mouse to the world as its primary pointer, in canvas units (y up). A press on the
/// bars beside the canvas is no press (there is nothing of the game there); a press that began
/// on the canvas is followed and released wherever the mouse goes. Every press and release since
/// the last frame is handed over, in the order they came; the world's pointer plays them out one
/// a frame, so a click quicker than a frame is still a click.
/// </summary>
public sealed class PointerFeed
{
    private Vector2 lastPosition = new(float.NaN);
    private bool buttonDown;

    public void Feed(Pointer pointer, Letterbox letterbox, MouseState mouse)
    {
        Vector2 position = letterbox.WindowToCanvas(mouse.Position);
        bool moved = position != lastPosition;
        lastPosition = position;
        int presses = mouse.Presses;
        int releases = mouse.Releases;
        while (presses + releases > 0)
        {
            // A button's presses and releases alternate, so whether it was down says which came
            // first; a release of a press from before the game saw the button just ends it.
            bool press = buttonDown ? releases == 0 : presses > 0;
            buttonDown = press;
            if (press)
            {
                presses--;
                if (!letterbox.Contains(mouse.Position)) continue;
                pointer.Press(position);
            }
            else
            {
                releases--;
                pointer.Release(position);
            }
            moved = false;
        }
        if (moved) pointer.MoveTo(position);
    }
}
