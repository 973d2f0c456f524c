using System.Text;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// A reusable buffer that holds one text as zero-terminated UTF-8 for the window library's
/// text calls, so drawing and measuring allocate nothing once it has grown to the longest text.
/// </summary>
public sealed class Utf8Scratch
{
    private byte[] bytes = new byte[256];

    /// <summary>Encodes the text; lone surrogates become U+FFFD.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (bytes.Length < needed) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, bytes);
        bytes[written] = 0;
        return bytes;
    }
}
