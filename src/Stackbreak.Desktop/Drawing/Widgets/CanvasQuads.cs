using System.Numerics;
using Raylib_cs;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Textured quads and fans from a widget's own space (y up) to window pixels, through the
/// widget's canvas matrix and the letterbox, straight into the window library's batch, so
/// rotated and scaled widgets need no special case.
/// </summary>
public sealed class CanvasQuads
{
    private Matrix3x2 toWindow;
    private Raylib_cs.Color color;

    /// <summary>Sets the widget being drawn: its canvas matrix, the letterbox and the tint.</summary>
    public void Begin(Matrix3x2 localToCanvas, Letterbox letterbox, Raylib_cs.Color tint)
    {
        toWindow = ToWindow(localToCanvas, letterbox);
        color = tint;
    }

    /// <summary>A widget's scales along its own x and y axes on the window, in pixels per layout unit.</summary>
    public static (float Horizontal, float Vertical) Scales(Matrix3x2 localToCanvas, Letterbox letterbox)
    {
        var m = ToWindow(localToCanvas, letterbox);
        return (new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    // Canvas (y up) to window (y down): flip, scale, offset.
    private static Matrix3x2 ToWindow(Matrix3x2 localToCanvas, Letterbox letterbox) =>
        localToCanvas * new Matrix3x2(
            letterbox.Scale, 0f,
            0f, -letterbox.Scale,
            letterbox.OffsetX, letterbox.OffsetY + Engine.Screen.Height * letterbox.Scale);

    /// <summary>The widget's scale along its own x axis, in window pixels per layout unit.</summary>
    public float HorizontalScale => new Vector2(toWindow.M11, toWindow.M12).Length();

    /// <summary>The widget's scale along its own y axis, in window pixels per layout unit.</summary>
    public float VerticalScale => new Vector2(toWindow.M21, toWindow.M22).Length();

    /// <summary>The turn of the widget on the window, in degrees clockwise (as the window library counts).</summary>
    public float Degrees => MathF.Atan2(toWindow.M12, toWindow.M11) * 180f / MathF.PI;

    public Vector2 ToWindow(Vector2 local) => Vector2.Transform(local, toWindow);

    /// <summary>A quad over a local rectangle; uv runs from the texture's top left (u0, v0) to bottom right (u1, v1).</summary>
    public void Quad(uint texture, Rect rect, float u0, float v0, float u1, float v1)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        RlBatch.BeginQuads(4, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(new Vector2(rect.XMin, rect.YMax), u0, v0);
        Corner(new Vector2(rect.XMin, rect.YMin), u0, v1);
        Corner(new Vector2(rect.XMax, rect.YMin), u1, v1);
        Corner(new Vector2(rect.XMax, rect.YMax), u1, v0);
        RlBatch.End();
    }

    /// <summary>A fan of triangles from the rectangle's centre through boundary points given as fractions of the rectangle (uv follows).</summary>
    public void Fan(uint texture, Rect rect, ReadOnlySpan<Vector2> boundary)
    {
        if (boundary.Length < 2) return;
        RlBatch.BeginQuads((boundary.Length - 1) * 4, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < boundary.Length; i++)
        {
            FractionCorner(rect, new Vector2(0.5f, 0.5f));
            FractionCorner(rect, boundary[i - 1]);
            FractionCorner(rect, boundary[i]);
            FractionCorner(rect, boundary[i]);
        }
        RlBatch.End();
    }

    private void FractionCorner(Rect rect, Vector2 fraction) =>
        Corner(new Vector2(rect.X + rect.Width * fraction.X, rect.Y + rect.Height * fraction.Y), fraction.X, 1f - fraction.Y);

    private void Corner(Vector2 local, float u, float v)
    {
        Vector2 p = Vector2.Transform(local, toWindow);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
