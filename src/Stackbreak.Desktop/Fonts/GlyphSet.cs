using System.Text;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// The characters a font atlas must hold: printable ASCII, plus every character of the texts the
/// game may show. Only these are drawn; anything else would come out as "?".
/// </summary>
public sealed class GlyphSet
{
    private readonly SortedSet<int> codepoints = [];

    public GlyphSet()
    {
        for (int c = 32; c <= 126; c++) codepoints.Add(c);
    }

    public int Count => codepoints.Count;

    /// <summary>True when some character is Chinese or Japanese (needs a CJK face).</summary>
    public bool NeedsCjk { get; private set; }

    /// <summary>Adds the characters of a text; returns true when one was new.</summary>
    public bool Add(string text)
    {
        bool added = false;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) && rune.Value != ' ') continue;
            if (!codepoints.Add(rune.Value)) continue;
            added = true;
            if (IsCjk(rune.Value)) NeedsCjk = true;
        }
        return added;
    }

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    public int[] ToArray()
    {
        var all = new int[codepoints.Count];
        codepoints.CopyTo(all);
        return all;
    }

    /// <summary>Kana, CJK ideographs and full-width forms: characters Latin/Cyrillic faces lack.</summary>
    public static bool IsCjk(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
