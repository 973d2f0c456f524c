using System.Numerics;
using Raylib_cs;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws mesh renderers as flat-shaded facets straight into the window library's batch: the
/// vertices are placed on the CPU (mirrored into its right-handed space), so a whole field of
/// shapes goes out in a handful of draw calls. A patterned material draws through its pattern
/// texture in the same pass, laid in world units; outlines are a pass of lines.
/// </summary>
public sealed class MeshPainter(PatternTextures patterns)
{
    public static bool IsOpaque(MeshRenderer renderer) => renderer.Material.Color.A >= 0.999f;

    public void DrawSurface(MeshRenderer renderer)
    {
        var material = renderer.Material;
        Matrix4x4 m = renderer.Transform.LocalToWorldMatrix;
        var triangles = PrimitiveGeometry.Of(renderer.Mesh);
        uint texture = patterns.For(material);
        float repeat = PatternTextures.TexturesPerRepeat(material.Pattern) / MathF.Max(1e-4f, material.PatternScale);
        RlBatch.BeginQuads(triangles.Length * 4, texture);
        foreach (var t in triangles)
        {
            var (a, b, c, normal) = Place(t, m);
            float light = material.Unlit ? 1f : FieldLight.Brightness(normal);
            if (texture != 0)
            {
                // The texture holds the colours; the vertex colour carries the light and the alpha.
                Rlgl.Color4ub(ColorConvert.ToByte(light), ColorConvert.ToByte(light), ColorConvert.ToByte(light), ColorConvert.ToByte(material.Color.A));
                EmitTextured(a, b, c, normal, repeat, material.TextureScale, material.TextureOffset);
                continue;
            }
            Color lit = material.Color * light;
            var emission = material.Emission;
            Rlgl.Color4ub(ColorConvert.ToByte(lit.R + emission.R), ColorConvert.ToByte(lit.G + emission.G), ColorConvert.ToByte(lit.B + emission.B), ColorConvert.ToByte(material.Color.A));
            Emit(a, b, c, normal);
        }
        RlBatch.End();
    }

    /// <summary>A primitive in one colour at a given placement (particles).</summary>
    public void DrawSolid(PrimitiveMesh mesh, Matrix4x4 m, Color color, bool unlit)
    {
        var triangles = PrimitiveGeometry.Of(mesh);
        RlBatch.BeginQuads(triangles.Length * 4, 0);
        foreach (var t in triangles)
        {
            var (a, b, c, normal) = Place(t, m);
            Color lit = color * (unlit ? 1f : FieldLight.Brightness(normal));
            Rlgl.Color4ub(ColorConvert.ToByte(lit.R), ColorConvert.ToByte(lit.G), ColorConvert.ToByte(lit.B), ColorConvert.ToByte(color.A));
            Emit(a, b, c, normal);
        }
        RlBatch.End();
    }

    public void DrawOutline(MeshRenderer renderer)
    {
        var edges = PrimitiveGeometry.EdgesOf(renderer.Mesh);
        if (edges.IsEmpty) return;
        Matrix4x4 m = renderer.Transform.LocalToWorldMatrix;
        Color c = renderer.Material.Color * 0.35f;
        RlBatch.BeginLines(edges.Length * 2);
        Rlgl.Color4ub(ColorConvert.ToByte(c.R), ColorConvert.ToByte(c.G), ColorConvert.ToByte(c.B), 255);
        foreach (var (from, to) in edges)
        {
            Vertex(RaylibSpace.Point(Vector3.Transform(from, m)));
            Vertex(RaylibSpace.Point(Vector3.Transform(to, m)));
        }
        RlBatch.End();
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

    private static void Emit(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        Vector3 ra = RaylibSpace.Point(a), rb = RaylibSpace.Point(b), rc = RaylibSpace.Point(c);
        if (MustSwap(ra, rb, rc, normal)) (rb, rc) = (rc, rb);
        Vertex(ra);
        Vertex(rb);
        Vertex(rc);
        Vertex(rc);
    }

    private static void EmitTextured(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, float repeat, Vector2 scale, Vector2 offset)
    {
        Vector3 ra = RaylibSpace.Point(a), rb = RaylibSpace.Point(b), rc = RaylibSpace.Point(c);
        if (MustSwap(ra, rb, rc, normal))
        {
            (b, c) = (c, b);
            (rb, rc) = (rc, rb);
        }
        TexturedVertex(a, ra, normal, repeat, scale, offset);
        TexturedVertex(b, rb, normal, repeat, scale, offset);
        TexturedVertex(c, rc, normal, repeat, scale, offset);
        TexturedVertex(c, rc, normal, repeat, scale, offset);
    }

    // Patterns are laid in world units across the face's two main axes, so squares keep their size on any object.
    private static void TexturedVertex(Vector3 scene, Vector3 drawn, Vector3 normal, float repeat, Vector2 scale, Vector2 offset)
    {
        Vector3 n = Vector3.Abs(normal);
        Vector2 uv = n.Y >= n.X && n.Y >= n.Z ? new Vector2(scene.X, scene.Z)
            : n.X >= n.Z ? new Vector2(scene.Z, scene.Y)
            : new Vector2(scene.X, scene.Y);
        uv = uv * repeat * scale + offset;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Vertex(drawn);
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
