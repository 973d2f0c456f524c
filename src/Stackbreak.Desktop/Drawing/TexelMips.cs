namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// The smaller levels of a picture of byte channels, each texel's channels the rounded means of
/// the four texels below it, laid one after the other as a texture's levels are handed to GL.
/// For sides that halve evenly this is what GL makes itself (an odd side's edge texel stands in
/// for the missing ones, where GL would filter across); it is made on the CPU, on any thread, so
/// a large texture's levels need no pass of the software renderer on the window's thread, and so
/// a part can be made again alone.
/// </summary>
public static class TexelMips
{
    /// <summary>The number of levels down to one texel, the full picture included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The bytes of every level together, the full picture included.</summary>
    public static int ChainLength(int width, int height, int channels)
    {
        int total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            if (w == 1 && h == 1) return total;
        }
    }

    /// <summary>Every level, the full picture first, in one array.</summary>
    public static byte[] Chain(ReadOnlySpan<byte> picture, int width, int height, int channels)
    {
        var chain = new byte[ChainLength(width, height, channels)];
        picture[..(width * height * channels)].CopyTo(chain);
        MakeLevels(chain, width, height, channels);
        return chain;
    }

    /// <summary>Fills in the smaller levels of a chain whose first level holds the picture.</summary>
    public static void MakeLevels(Span<byte> chain, int width, int height, int channels)
    {
        int at = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.Slice(at, w * h * channels), w, h, channels, chain.Slice(at + w * h * channels, nw * nh * channels));
            at += w * h * channels;
            (w, h) = (nw, nh);
        }
    }

    private static void Halve(ReadOnlySpan<byte> level, int width, int height, int channels, Span<byte> next)
    {
        int nw = Math.Max(1, width / 2), nh = Math.Max(1, height / 2);
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = level[(y0 * width + x0) * channels + c] + level[(y0 * width + x1) * channels + c]
                              + level[(y1 * width + x0) * channels + c] + level[(y1 * width + x1) * channels + c];
                    next[(y * nw + x) * channels + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
