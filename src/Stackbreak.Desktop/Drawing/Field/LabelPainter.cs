using System.Numerics;
using Raylib_cs;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws 3D text labels as flat text over the field: each label's point is projected with the
/// camera the field was drawn with, points behind the camera are skipped, and the size follows
/// the distance so a label keeps its world height.
/// </summary>
public sealed class LabelPainter(TextPainter text, TextWatch watch)
{
    public void Draw(TextLabel3D label, Camera camera, Camera3D drawnWith, Letterbox letterbox, int pixelWidth, int pixelHeight)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0f) return;
        watch.Look(label, label.Text);
        Vector3 position = label.Transform.Position;
        float depth = camera.ToView(position).Z;
        if (depth <= camera.NearClip) return;

        Vector2 onField = Raylib.GetWorldToScreenEx(RaylibSpace.Point(position), drawnWith, pixelWidth, pixelHeight);
        float focal = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float capHeight = label.Size * MathF.Abs(label.Transform.LossyScale.Y) * focal / depth * pixelHeight * 0.5f;
        float fontSize = capHeight / TextPainter.CapHeightRatio;
        if (fontSize < 2f) return;

        float width = text.MeasureWidth(label.Text, fontSize);
        var topLeft = new Vector2(letterbox.OffsetX + onField.X - width * 0.5f, letterbox.OffsetY + onField.Y - fontSize * 0.5f);
        var color = ColorConvert.ToRaylib(label.Color);
        if (label.OutlineColor.A > 0f) text.DrawOutlined(label.Text, topLeft, fontSize, 0f, color, ColorConvert.ToRaylib(label.OutlineColor));
        else text.Draw(label.Text, topLeft, fontSize, 0f, color);
    }
}
