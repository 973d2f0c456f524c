/*
 * Appends text and numbers at Length in one fixed buffer, each call returning the line for
 * chaining, until Clear starts it over.
 */
using System.Globalization;

namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>One line of text written into a reused buffer, cutting what does not fit.</summary>
public sealed class LineText(int capacity)
{
    private readonly char[] buffer = new char[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Span => buffer.AsSpan(0, Length);

    public LineText Clear()
    {
        Length = 0;
        return this;
    }

    public LineText Text(string text)
    {
        // With 38 of 40 characters used, a text of five keeps its first two.
        int count = Math.Min(text.Length, buffer.Length - Length);
        text.AsSpan(0, count).CopyTo(buffer.AsSpan(Length));
        Length += count;
        return this;
    }

    public LineText Number(double value, string format)
    {
        // A number that does not fit whole is left out, not cut, since Length then stays put.
        if (value.TryFormat(buffer.AsSpan(Length), out int written, format, CultureInfo.InvariantCulture)) Length += written;
        return this;
    }

    public override string ToString() => new(Span);
}
