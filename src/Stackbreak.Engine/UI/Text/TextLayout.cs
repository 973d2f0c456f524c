namespace Stackbreak.Engine.UI;

/// <summary>
/// The lines of a <see cref="Text"/> as they are drawn: the font size chosen (smaller than asked
/// when best fit shrank it), the line height and each line's place. A text that does not fit its
/// rectangle even so (a translation far longer than the one the panel was made for) is cut to
/// fit: the lines that fit are shown, and the last one ends in "..." where the rest was cut off.
/// Recomputed only when the text, its settings, its rectangle or the measurer changed.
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

    /// <summary>Whether the whole text fits in the rectangle it was laid out for.</summary>
    public bool Fits { get; private set; }

    /// <summary>Whether the text did not fit and its lines were cut to fit.</summary>
    public bool IsCut { get; private set; }

    private const string CutMark = "...";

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
        // A rectangle of no size is a point that a label is centred on: nothing to cut it to.
        IsCut = !Fits && rect.Width > 0f && rect.Height > 0f;
        int shown = IsCut ? Math.Clamp((int)MathF.Floor((rect.Height + 0.01f) / LineHeight), 1, ranges.Count) : ranges.Count;
        int alignment = (int)settings.Alignment;
        float horizontal = alignment % 3 * 0.5f;
        float vertical = alignment / 3 * 0.5f;
        float top = rect.YMax - (rect.Height - shown * LineHeight) * vertical;
        for (int i = 0; i < shown; i++)
        {
            var (start, length) = ranges[i];
            string line = text.Substring(start, length);
            if (IsCut) line = CutToWidth(line, i == shown - 1 && shown < ranges.Count, rect.Width, settings.Measurer);
            float width = settings.Measurer.MeasureWidth(line, FontSize);
            lines.Add(new TextLine(line, rect.X + (rect.Width - width) * horizontal, top - i * LineHeight, width));
        }
    }

    // A line wider than the rectangle, or the last one shown when more were cut off, loses
    // characters from its end until it fits with the cut mark after it.
    private string CutToWidth(string line, bool moreFollow, float width, ITextMeasurer measurer)
    {
        if (!moreFollow && measurer.MeasureWidth(line, FontSize) <= width + 0.01f) return line;
        for (int keep = line.Length; keep >= 0; keep--)
        {
            string cut = line[..keep].TrimEnd() + CutMark;
            if (measurer.MeasureWidth(cut, FontSize) <= width + 0.01f) return cut;
        }
        return CutMark;
    }
}
