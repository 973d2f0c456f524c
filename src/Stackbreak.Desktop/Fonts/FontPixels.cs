using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// A font made up to its texture: its glyphs, their places in the atlas, and the atlas's coverage
/// (one byte a texel) with its smaller levels (<see cref="Drawing.TexelMips"/>). Made without the
/// window, so it can be made while the window opens; the levels are made on a thread of their
/// own, since only the texture needs them and texts can be measured before. The texels are held
/// outside the managed heap and given back as soon as the texture is made, so the few megabytes
/// they take do not stay resident until a collection comes.
/// </summary>
public sealed unsafe class FontPixels
{
    private byte* texels;
    private readonly int length;
    private readonly Task levels;

    /// <param name="atlas">The atlas as the window library makes it, grey and alpha a texel: its alpha is the coverage.</param>
    public FontPixels(Font font, Image atlas)
    {
        Font = font;
        int width = Width = atlas.Width, height = Height = atlas.Height;
        length = Drawing.TexelMips.ChainLength(width, height, 1);
        texels = (byte*)NativeMemory.Alloc((nuint)length);
        byte* greyAlpha = (byte*)atlas.Data;
        for (int i = 0; i < width * height; i++) texels[i] = greyAlpha[2 * i + 1];
        levels = Task.Run(() => Drawing.TexelMips.MakeLevels(new Span<byte>(texels, length), width, height, 1));
    }

    /// <summary>The font, its texture not made yet.</summary>
    public Font Font { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Every level, one after the other (waits for them to be made).</summary>
    public byte* Levels
    {
        get
        {
            ObjectDisposedException.ThrowIf(texels == null, this);
            levels.GetAwaiter().GetResult();
            return texels;
        }
    }

    /// <summary>Gives the texels back (once the texture is made, or when it never will be).</summary>
    public void Release()
    {
        if (texels == null) return;
        levels.Wait();
        NativeMemory.Free(texels);
        texels = null;
    }
}
