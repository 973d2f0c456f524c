using System.Numerics;
using System.Runtime.InteropServices;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>One vertex as the field's vertex buffer holds it: where (in the window library's space), texture place, colour bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct FieldVertex(Vector3 position, Vector2 uv, uint rgba)
{
    public const int Size = 24;

    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>Red, green, blue and alpha bytes in memory order.</summary>
    public uint Rgba = rgba;

    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);
}
