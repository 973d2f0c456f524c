namespace Stackbreak.Engine.UI;

/// <summary>
/// Measures how wide a run of text is drawn at a font size, in layout units. The desktop
/// measures with the loaded font; without a window an approximation stands in, so that wrapping
/// and best fit behave the same way in tests.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
}
