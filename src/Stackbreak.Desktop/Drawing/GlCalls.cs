using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// The few GL calls the window library does not offer: drawing vertex arrays as lines (it draws
/// them only as triangles), handing work to the rasteriser early, reading a one-channel texture
/// as alpha, and replacing rows of a texture's smaller levels. They go through the library's own GL function pointers, read at each call,
/// so they reach the same GL the library uses (and draws are counted with its own).
/// </summary>
public static unsafe class GlCalls
{
    public const uint Lines = 0x0001;
    public const uint Triangles = 0x0004;

    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleR = 0x8E42;
    private const uint One = 1;
    private const uint Red = 0x1903;
    private const uint UnsignedByte = 0x1401;

    private static IntPtr* drawArrays;
    private static IntPtr* flush;
    private static IntPtr* texParameter;
    private static IntPtr* texSubImage;

    public static void DrawArrays(uint mode, int first, int count)
    {
        if (drawArrays == null) drawArrays = Find("glad_glDrawArrays");
        ((delegate* unmanaged<uint, int, int, void>)*drawArrays)(mode, first, count);
    }

    /// <summary>Hands what was drawn so far to the rasteriser, which starts on it while more is prepared.</summary>
    public static void Flush()
    {
        if (flush == null) flush = Find("glad_glFlush");
        ((delegate* unmanaged<void>)*flush)();
    }

    /// <summary>Samples a one-channel texture as white with that channel for alpha, as a grey-and-alpha texture of white would be.</summary>
    public static void ReadAsAlpha(Texture2D texture)
    {
        if (texParameter == null) texParameter = Find("glad_glTexParameteri");
        var set = (delegate* unmanaged<uint, uint, int, void>)*texParameter;
        Rlgl.EnableTexture(texture.Id);
        set(Texture2D, SwizzleR, (int)One);
        set(Texture2D, SwizzleR + 1, (int)One);
        set(Texture2D, SwizzleR + 2, (int)One);
        set(Texture2D, SwizzleR + 3, (int)Red);
        Rlgl.DisableTexture();
    }

    /// <summary>Replaces rows of one level of a one-channel texture with bytes, a row after the other.</summary>
    public static void UpdateRows(Texture2D texture, int level, int fromRow, int width, int rows, ReadOnlySpan<byte> texels)
    {
        if (texSubImage == null) texSubImage = Find("glad_glTexSubImage2D");
        var update = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)*texSubImage;
        Rlgl.EnableTexture(texture.Id);
        fixed (byte* data = texels) update(Texture2D, level, 0, fromRow, width, rows, Red, UnsignedByte, data);
        Rlgl.DisableTexture();
    }

    private static IntPtr* Find(string name)
    {
        IntPtr library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        return (IntPtr*)NativeLibrary.GetExport(library, name);
    }
}
