using Raylib_cs;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// Where the 3D field is drawn: the letterboxed canvas's rectangle of the window, in whole
/// pixels. The field goes straight into the window's back buffer there, with the viewport and
/// the scissor set to the rectangle, so it needs no texture of its own and no copy of one; the
/// picture inside is laid out as if the rectangle were the whole screen.
/// </summary>
public sealed class FieldTarget
{
    /// <summary>The rectangle's left edge, in window pixels from the left.</summary>
    public int X { get; private set; }

    /// <summary>The rectangle's top edge, in window pixels from the top.</summary>
    public int Y { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Fit(Letterbox letterbox)
    {
        X = (int)letterbox.OffsetX;
        Y = (int)letterbox.OffsetY;
        Width = letterbox.PixelWidth;
        Height = letterbox.PixelHeight;
    }

    /// <summary>Drawing from now on lands in the rectangle only, in its own pixels: (0, 0) its top left, y down.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(X, Y, Width, Height);
        // The viewport counts rows from the bottom of the window.
        Rlgl.Viewport(X, Raylib.GetRenderHeight() - (Y + Height), Width, Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Back to the whole window, as the window library set it up for the frame; the scissor stays on the rectangle.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
