using System.Numerics;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws mesh renderers as flat-shaded facets: the vertices are placed on the CPU (mirrored into
/// the window library's right-handed space) into the field's vertex stream, so a whole field of
/// shapes goes out in a handful of draw calls. A renderer whose placement and material did not
/// change since it was last drawn hands over the vertices made then. A patterned material draws
/// through its pattern texture in the same pass, laid in world units; outlines are lines. Round
/// shapes small on screen are drawn in their coarse cut (<see cref="Detail"/>).
/// </summary>
public sealed class MeshPainter(PatternTextures patterns, VertexStream stream)
{
    private readonly MeshVertexCache cache = new();

    /// <summary>Which cut of round shapes to draw; everything fine until the field tells it the view.</summary>
    public MeshDetail Detail { get; } = new();

    public static bool IsOpaque(MeshRenderer renderer) => renderer.Material.Color.A >= 0.999f;

    /// <summary>Called once a frame before drawing.</summary>
    public void BeginFrame() => cache.BeginFrame();

    public void DrawSurface(MeshRenderer renderer)
    {
        var entry = cache.For(renderer);
        var look = MeshLook.Of(renderer, Detail);
        if (!entry.HasSurface || !entry.SurfaceLook.Equals(look))
        {
            entry.Texture = patterns.For(renderer.Material);
            entry.SurfaceCount = Surface(look, entry.Texture, entry);
            entry.SurfaceLook = look;
            entry.HasSurface = true;
        }
        stream.AddFacing(entry.Surface.AsSpan(0, entry.SurfaceCount), entry.Texture);
    }

    /// <summary>A primitive in one colour at a given placement (particles).</summary>
    public void DrawSolid(PrimitiveMesh mesh, Matrix4x4 m, Color color, bool unlit)
    {
        var triangles = PrimitiveGeometry.Of(mesh, Detail.IsCoarse(mesh, m));
        var room = stream.Add(triangles.Length * 3, 0);
        int at = 0;
        foreach (var t in triangles)
        {
            var (a, b, c, normal) = Place(t, m);
            Color lit = color * (unlit ? 1f : FieldLight.Brightness(normal));
            uint rgba = FieldVertex.Pack(ColorConvert.ToByte(lit.R), ColorConvert.ToByte(lit.G), ColorConvert.ToByte(lit.B), ColorConvert.ToByte(color.A));
            Emit(room, ref at, a, b, c, normal, rgba);
        }
        stream.CommitFacing(room, at);
    }

    public void DrawOutline(MeshRenderer renderer)
    {
        Matrix4x4 m = renderer.Transform.LocalToWorldMatrix;
        var edges = PrimitiveGeometry.EdgesOf(renderer.Mesh, Detail.IsCoarse(renderer.Mesh, m));
        if (edges.IsEmpty) return;
        var entry = cache.For(renderer);
        Color c = renderer.Material.Color * 0.35f;
        if (!entry.HasOutline || entry.OutlinePlacement != m || entry.OutlineColor != c || entry.OutlineCount != edges.Length * 2)
        {
            var room = entry.OutlineRoom(edges.Length * 2);
            uint rgba = FieldVertex.Pack(ColorConvert.ToByte(c.R), ColorConvert.ToByte(c.G), ColorConvert.ToByte(c.B), 255);
            for (int i = 0; i < edges.Length; i++)
            {
                room[2 * i] = new FieldVertex(RaylibSpace.Point(Vector3.Transform(edges[i].From, m)), Vector2.Zero, rgba);
                room[2 * i + 1] = new FieldVertex(RaylibSpace.Point(Vector3.Transform(edges[i].To, m)), Vector2.Zero, rgba);
            }
            entry.OutlineCount = edges.Length * 2;
            entry.OutlinePlacement = m;
            entry.OutlineColor = c;
            entry.HasOutline = true;
        }
        entry.Outline.AsSpan(0, entry.OutlineCount).CopyTo(stream.Add(entry.OutlineCount, 0, lines: true));
    }

    // The surface's facets, lit, into the entry's array; returns the vertex count.
    private static int Surface(in MeshLook look, uint texture, CachedMesh entry)
    {
        var triangles = PrimitiveGeometry.Of(look.Mesh, look.Coarse);
        var room = entry.SurfaceRoom(triangles.Length * 3);
        Matrix4x4 m = look.Placement;
        float repeat = PatternTextures.TexturesPerRepeat(look.Pattern) / MathF.Max(1e-4f, look.PatternScale);
        byte alpha = ColorConvert.ToByte(look.Color.A);
        int at = 0;
        foreach (var t in triangles)
        {
            var (a, b, c, normal) = Place(t, m);
            float light = look.Unlit ? 1f : FieldLight.Brightness(normal);
            if (texture != 0)
            {
                // The texture holds the colours; the vertex colour carries the light and the alpha.
                byte l = ColorConvert.ToByte(light);
                EmitTextured(room, ref at, a, b, c, normal, FieldVertex.Pack(l, l, l, alpha), repeat, look.TextureScale, look.TextureOffset);
                continue;
            }
            Color lit = look.Color * light;
            var e = look.Emission;
            Emit(room, ref at, a, b, c, normal, FieldVertex.Pack(ColorConvert.ToByte(lit.R + e.R), ColorConvert.ToByte(lit.G + e.G), ColorConvert.ToByte(lit.B + e.B), alpha));
        }
        return at;
    }

    private static (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) Place(in LocalTriangle t, in Matrix4x4 m)
    {
        Vector3 a = Vector3.Transform(t.A, m), b = Vector3.Transform(t.B, m), c = Vector3.Transform(t.C, m);
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // The facet's normal points out of the shape whatever the scale's signs.
        if (Vector3.Dot(normal, Vector3.TransformNormal(t.Outward, m)) < 0f) normal = -normal;
        return (a, b, c, normal);
    }

    // In the mirrored space a front face must wind anticlockwise seen from outside.
    private static bool MustSwap(Vector3 ra, Vector3 rb, Vector3 rc, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(rb - ra, rc - ra), RaylibSpace.Point(normal)) < 0f;

    private static void Emit(Span<FieldVertex> room, ref int at, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, uint rgba)
    {
        Vector3 ra = RaylibSpace.Point(a), rb = RaylibSpace.Point(b), rc = RaylibSpace.Point(c);
        if (MustSwap(ra, rb, rc, normal)) (rb, rc) = (rc, rb);
        room[at++] = new FieldVertex(ra, Vector2.Zero, rgba);
        room[at++] = new FieldVertex(rb, Vector2.Zero, rgba);
        room[at++] = new FieldVertex(rc, Vector2.Zero, rgba);
    }

    private static void EmitTextured(Span<FieldVertex> room, ref int at, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, uint rgba, float repeat, Vector2 scale, Vector2 offset)
    {
        Vector3 ra = RaylibSpace.Point(a), rb = RaylibSpace.Point(b), rc = RaylibSpace.Point(c);
        if (MustSwap(ra, rb, rc, normal))
        {
            (b, c) = (c, b);
            (rb, rc) = (rc, rb);
        }
        room[at++] = new FieldVertex(ra, PatternUv(a, normal, repeat, scale, offset), rgba);
        room[at++] = new FieldVertex(rb, PatternUv(b, normal, repeat, scale, offset), rgba);
        room[at++] = new FieldVertex(rc, PatternUv(c, normal, repeat, scale, offset), rgba);
    }

    // Patterns are laid in world units across the face's two main axes, so squares keep their size on any object.
    private static Vector2 PatternUv(Vector3 scene, Vector3 normal, float repeat, Vector2 scale, Vector2 offset)
    {
        Vector3 n = Vector3.Abs(normal);
        Vector2 uv = n.Y >= n.X && n.Y >= n.Z ? new Vector2(scene.X, scene.Z)
            : n.X >= n.Z ? new Vector2(scene.Z, scene.Y)
            : new Vector2(scene.X, scene.Y);
        return uv * repeat * scale + offset;
    }
}
