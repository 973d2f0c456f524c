using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Fonts;

/// <summary>The engine's text measurer on the desktop: the loaded font's own widths.</summary>
public sealed class RaylibTextMeasurer(TextPainter painter) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => painter.MeasureWidth(text, fontSize);
}
