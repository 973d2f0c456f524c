namespace Stackbreak.Engine.UI;

/// <summary>
/// The lines of a <see cref="Text"/> as they are drawn: the font size chosen (smaller than asked
/// when best fit shrank it), the line height and each line's place. Recomputed only when the
/// text, its settings, its rectangle or the measurer changed.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = [];
    private readonly List<(int Start, int Length)> ranges = [];

    /// <summary>The font size the lines are laid out at.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines together.</summary>
    public float Height => ranges.Count * LineHeight;

    /// <summary>Whether the lines fit in the rectangle they were laid out for.</summary>
    public bool Fits { get; private set; }

    /// <summary>Lays the text out in the rectangle, shrinking it one size at a time while best fit asks and it does not fit.</summary>
    internal void Build(string text, in TextSettings settings, Rect rect)
    {
        float size = settings.FontSize;
        float floor = settings.BestFit ? Math.Min(settings.MinFontSize, settings.FontSize) : settings.FontSize;
        while (true)
        {
            Measure(text, size, settings, rect.Width, rect.Height);
            if (Fits || size <= floor) break;
            size = Math.Max(floor, size - 1f);
        }
        Place(text, settings, rect);
    }

    /// <summary>Breaks the text at its own font size for a width, without placing lines (for preferred sizes).</summary>
    internal void Measure(string text, in TextSettings settings, float width) =>
        Measure(text, settings.FontSize, settings, width, float.PositiveInfinity);

    private void Measure(string text, float size, in TextSettings settings, float width, float height)
    {
        FontSize = size;
        LineHeight = size * settings.LineSpacing;
        LineBreaker.Break(text, size, width, settings.Wrap, settings.Measurer, ranges);
        float widest = 0f;
        foreach (var (start, length) in ranges) widest = MathF.Max(widest, settings.Measurer.MeasureWidth(text.AsSpan(start, length), size));
        Width = widest;
        Fits = widest <= width + 0.01f && Height <= height + 0.01f;
    }

    private void Place(string text, in TextSettings settings, Rect rect)
    {
        lines.Clear();
        int alignment = (int)settings.Alignment;
        float horizontal = alignment % 3 * 0.5f;
        float vertical = alignment / 3 * 0.5f;
        float top = rect.YMax - (rect.Height - Height) * vertical;
        for (int i = 0; i < ranges.Count; i++)
        {
            var (start, length) = ranges[i];
            string line = text.Substring(start, length);
            float width = settings.Measurer.MeasureWidth(line, FontSize);
            lines.Add(new TextLine(line, rect.X + (rect.Width - width) * horizontal, top - i * LineHeight, width));
        }
    }
}
