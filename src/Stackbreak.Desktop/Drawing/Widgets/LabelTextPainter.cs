using System.Numerics;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Draws a text widget line by line where the engine's layout put each line, at the laid-out
/// font size times the widget's scale on the window, with its shadow or outline.
/// </summary>
public sealed class LabelTextPainter(TextPainter painter, CanvasQuads quads, TextWatch watch)
{
    public void Draw(Text text, Engine.Color color)
    {
        watch.Look(text, text.Content);
        var layout = text.Layout;
        float pixelsPerUnit = quads.VerticalScale;
        float fontSize = layout.FontSize * pixelsPerUnit;
        if (fontSize < 1f) return;
        float degrees = quads.Degrees;
        var main = ColorConvert.ToRaylib(color);
        var shadow = ColorConvert.ToRaylib(text.ShadowColor, color.A);
        var rim = ColorConvert.ToRaylib(text.OutlineColor, color.A);
        float inset = (layout.LineHeight - layout.FontSize) * 0.5f;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            Vector2 topLeft = quads.ToWindow(new Vector2(line.X, line.Top - inset));
            if (text.Shadow)
            {
                float offset = MathF.Max(1f, fontSize / 18f);
                painter.Draw(line.Text, topLeft + new Vector2(offset, offset), fontSize, degrees, shadow);
            }
            if (text.Outline) painter.DrawOutlined(line.Text, topLeft, fontSize, degrees, main, rim);
            else painter.Draw(line.Text, topLeft, fontSize, degrees, main);
        }
    }
}
