namespace Stackbreak.Engine.UI;

/// <summary>
/// A measurer for running without fonts: Chinese, Japanese and Korean characters (and other
/// full-width forms) are one em wide, everything else 0.55 em. Deterministic, so layouts
/// computed in tests do not depend on the machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float NarrowEm = 0.55f;
    public const float WideEm = 1f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0f;
        foreach (char c in text)
        {
            if (char.IsLowSurrogate(c) || c == '\n' || c == '\r') continue;
            ems += IsWide(c) ? WideEm : NarrowEm;
        }
        return ems * fontSize;
    }

    /// <summary>Full-width characters: CJK ideographs, kana, hangul, full-width forms and characters outside the basic plane.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6'
        || char.IsHighSurrogate(c);
}
