namespace Stackbreak.Engine.UI;

/// <summary>
/// A label: its characters, size, colour and alignment in its rectangle. With <see cref="Wrap"/>
/// long lines wrap at the rectangle's width; with <see cref="BestFit"/> the font shrinks, down to
/// <see cref="MinFontSize"/>, until the text fits the rectangle. A line feed always breaks.
/// Labels let the pointer through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measuring = new();
    // The characters shown: a string, or (set from a span) a buffer that becomes a string only
    // when someone asks for one, so a counter that changes often allocates nothing headless.
    private string? content = "";
    private char[] buffer = [];
    private int bufferLength;
    private float fontSize = 28f;
    private float minFontSize = 10f;
    private bool bestFit;
    private bool wrap = true;
    private float lineSpacing = 1.2f;
    private Alignment alignment = Alignment.MiddleCenter;
    private int settingsVersion;
    private int laidOutVersion = -1;
    private int laidOutMeasurerVersion = -1;
    private Rect laidOutRect;

    public Text() => RaycastTarget = false;

    /// <summary>The characters shown.</summary>
    public string Content
    {
        get => content ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= "";
            if (content is not null ? string.Equals(content, value, StringComparison.Ordinal) : value.AsSpan().SequenceEqual(Chars)) return;
            content = value;
            settingsVersion++;
        }
    }

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => content is not null ? content.AsSpan() : buffer.AsSpan(0, bufferLength);

    /// <summary>
    /// Shows these characters; nothing happens when they are the ones shown already. They are
    /// copied into a buffer the label keeps, so a label set this way allocates only to grow it.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (buffer.Length < value.Length) buffer = new char[Math.Max(value.Length, 16)];
        value.CopyTo(buffer);
        bufferLength = value.Length;
        content = null;
        settingsVersion++;
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>The line height as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public Alignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Draws a dark outline around the glyphs, for labels over busy backgrounds.</summary>
    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Draws a drop shadow below and right of the glyphs.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The lines as drawn now, laid out afresh if anything they depend on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            Rect rect = RectTransform.Rect;
            var ui = GameObject.World.Ui;
            if (laidOutVersion != settingsVersion || laidOutMeasurerVersion != ui.TextMeasurerVersion || laidOutRect != rect)
            {
                layout.Build(Content, Settings(ui.TextMeasurer), rect);
                laidOutVersion = settingsVersion;
                laidOutMeasurerVersion = ui.TextMeasurerVersion;
                laidOutRect = rect;
            }
            return layout;
        }
    }

    /// <summary>The width the text needs on one line per paragraph at its font size.</summary>
    public float PreferredWidth
    {
        get
        {
            measuring.Measure(Content, Settings(GameObject.World.Ui.TextMeasurer) with { Wrap = false }, float.PositiveInfinity);
            return measuring.Width;
        }
    }

    /// <summary>The height the text needs at its font size, wrapped at the rectangle's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            measuring.Measure(Content, Settings(GameObject.World.Ui.TextMeasurer), RectTransform.Rect.Width);
            return measuring.Height;
        }
    }

    private TextSettings Settings(ITextMeasurer measurer) =>
        new(fontSize, minFontSize, bestFit, wrap, lineSpacing, alignment, measurer);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        settingsVersion++;
    }
}
