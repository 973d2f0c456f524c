namespace Stackbreak.Engine.UI;

/// <summary>
/// Splits a text into lines: at every line feed, and when wrapping, before a word that would run
/// past the width. Words break at spaces; Chinese and Japanese text may break between any two
/// characters; a single word wider than the line is broken between characters.
/// </summary>
internal static class LineBreaker
{
    public static void Break(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<(int Start, int Length)> into)
    {
        into.Clear();
        int paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            int contentEnd = end > paragraphStart && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap) BreakParagraph(text, paragraphStart, contentEnd, fontSize, maxWidth, measurer, into);
            else into.Add((paragraphStart, contentEnd - paragraphStart));
            paragraphStart = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float fontSize, float maxWidth, ITextMeasurer measurer, List<(int, int)> into)
    {
        int lineStart = start;
        int lastBreak = -1;
        int i = start;
        while (i < end)
        {
            char c = text[i];
            bool wide = ApproximateTextMeasurer.IsWide(c);
            if (wide && i > lineStart) lastBreak = i;
            float width = measurer.MeasureWidth(text.AsSpan(lineStart, i + 1 - lineStart), fontSize);
            if (width > maxWidth && i > lineStart && c != ' ')
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                AddTrimmed(text, lineStart, breakAt, into);
                lineStart = breakAt;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                i = lineStart;
                continue;
            }
            if (c == ' ' || wide) lastBreak = i + 1;
            i++;
        }
        AddTrimmed(text, lineStart, end, into);
    }

    private static void AddTrimmed(string text, int start, int end, List<(int, int)> into)
    {
        while (end > start && text[end - 1] == ' ') end--;
        into.Add((start, end - start));
    }
}
