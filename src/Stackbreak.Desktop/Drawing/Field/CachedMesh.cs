using System.Numerics;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>A mesh renderer's vertices in the window library's space, as last made: its surface and its outline.</summary>
public sealed class CachedMesh
{
    public FieldVertex[] Surface = [];
    public int SurfaceCount;
    public MeshLook SurfaceLook;
    public bool HasSurface;
    public uint Texture;

    public FieldVertex[] Outline = [];
    public int OutlineCount;
    public Matrix4x4 OutlinePlacement;
    public Color OutlineColor;
    public bool HasOutline;

    /// <summary>The shape its arrays were made for.</summary>
    public PrimitiveMesh Mesh;

    /// <summary>The frame it was last drawn in.</summary>
    public long SeenFrame;

    public void Forget()
    {
        HasSurface = false;
        HasOutline = false;
    }

    /// <summary>Room for a surface of this many vertices (keeps the array when it is large enough).</summary>
    public Span<FieldVertex> SurfaceRoom(int vertices)
    {
        if (Surface.Length < vertices) Surface = new FieldVertex[vertices];
        return Surface.AsSpan(0, vertices);
    }

    public Span<FieldVertex> OutlineRoom(int vertices)
    {
        if (Outline.Length < vertices) Outline = new FieldVertex[vertices];
        return Outline.AsSpan(0, vertices);
    }
}
