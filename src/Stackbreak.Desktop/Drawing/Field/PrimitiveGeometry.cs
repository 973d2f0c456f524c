/*
 * Builds lookup tables of triangles and outline edges for the primitive shapes, at two levels of
 * detail, when the class is first used. BuildAll and BuildEdges each fill a table indexed by the
 * numeric value of PrimitiveMesh, and Of and EdgesOf hand out read-only views of those shared
 * arrays without copying. The solid shapes are put together from a few pieces: Quad for flat
 * faces, RoundBand for domes, Side for walls and Cap for discs. Triangles and edges take their
 * circle points from the same formula and segment count, so outlines lie on the facets' own
 * borders.
 */
using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The triangles of each primitive shape, built once, in the sizes <see cref="PrimitiveMesh"/>
/// promises (one unit across, centred), plus the edges an outline draws. Round shapes are cut
/// into a few facets: flat-shaded facets suit the field's look and keep software drawing fast.
/// Round shapes come in two cuts: the fine one, and a coarse one with half the segments and rings
/// for shapes a few pixels across (shots, sparks, lenses), where the fine cut's facets are smaller
/// than a pixel and only cost vertices.
/// </summary>
public static class PrimitiveGeometry
{
    private const int FineSegments = 16;
    /// <summary>
    /// Halved for the coarse cut and halved again for each dome of a capsule (8, 4, 2), so a
    /// multiple of four keeps every division exact.
    /// </summary>
    private const int FineRings = 8;

    private static readonly LocalTriangle[][] Fine = BuildAll(FineSegments, FineRings);
    /// <summary>
    /// Flat shapes ignore the counts and are built again unchanged, so a coarse lookup works for
    /// every shape.
    /// </summary>
    private static readonly LocalTriangle[][] Coarse = BuildAll(FineSegments / 2, FineRings / 2);
    /// <summary>
    /// Same segment counts as the triangle tables: ask for edges and triangles with the same coarse
    /// flag, or the rims won't match the facets.
    /// </summary>
    private static readonly (Vector3 From, Vector3 To)[][] FineEdges = BuildEdges(FineSegments);
    private static readonly (Vector3 From, Vector3 To)[][] CoarseEdges = BuildEdges(FineSegments / 2);

    public static ReadOnlySpan<LocalTriangle> Of(PrimitiveMesh mesh, bool coarse = false) => (coarse ? Coarse : Fine)[(int)mesh];

    /// <summary>The edges an outline traces: a cube's twelve, the rims of cylinders and cones; none for round shapes.</summary>
    public static ReadOnlySpan<(Vector3 From, Vector3 To)> EdgesOf(PrimitiveMesh mesh, bool coarse = false) => (coarse ? CoarseEdges : FineEdges)[(int)mesh];

    /// <summary>Whether a shape has a coarse cut of its own (the round ones).</summary>
    public static bool IsRound(PrimitiveMesh mesh) => mesh is PrimitiveMesh.Sphere or PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule or PrimitiveMesh.Cone;

    private static LocalTriangle[][] BuildAll(int segments, int rings)
    {
        // Indexing by enum value needs the values to run from 0 without gaps. A shape not filled
        // in below stays null, which Of returns as an empty span.
        var all = new LocalTriangle[Enum.GetValues<PrimitiveMesh>().Length][];
        all[(int)PrimitiveMesh.Cube] = Cube();
        all[(int)PrimitiveMesh.Sphere] = Sphere(segments, rings);
        all[(int)PrimitiveMesh.Cylinder] = Cylinder(segments);
        all[(int)PrimitiveMesh.Capsule] = Capsule(segments, rings);
        all[(int)PrimitiveMesh.Plane] = Quad(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        all[(int)PrimitiveMesh.Quad] = Quad(new Vector3(-0.5f, -0.5f, 0f), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        all[(int)PrimitiveMesh.Cone] = Cone(segments);
        return all;
    }

    /// <summary>
    /// Splits the parallelogram along the diagonal from corner to corner + u + v. The normal is
    /// stored as given, not derived from the corner order: Cube passes the same u and v for both
    /// sides of an axis, so the order alone doesn't tell which side is the front.
    /// </summary>
    private static LocalTriangle[] Quad(Vector3 corner, Vector3 u, Vector3 v, Vector3 outward) =>
    [
        new(corner, corner + u, corner + u + v, outward),
        new(corner, corner + u + v, corner + v, outward),
    ];

    private static LocalTriangle[] Cube()
    {
        var list = new List<LocalTriangle>(12);
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            // The other two axes follow in cyclic order: for a = 1, n is Y, u is Z and v is X.
            Vector3 n = axes[a], u = axes[(a + 1) % 3], v = axes[(a + 2) % 3];
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Vector3 outward = n * side;
                // Starts at the face's lowest corner in u and v: for +X that is (0.5, -0.5, -0.5),
                // and the face reaches (0.5, 0.5, 0.5).
                list.AddRange(Quad(outward * 0.5f - u * 0.5f - v * 0.5f, u, v, outward));
            }
        }
        return [.. list];
    }

    /// <summary>
    /// Latitude is measured from the XZ plane, so ±π/2 are the poles on Y; longitude starts at +X
    /// and turns towards +Z, as in OnCircle.
    /// </summary>
    private static Vector3 OnSphere(float latitude, float longitude, float radius) =>
        new(radius * MathF.Cos(latitude) * MathF.Cos(longitude), radius * MathF.Sin(latitude), radius * MathF.Cos(latitude) * MathF.Sin(longitude));

    private static LocalTriangle[] Sphere(int segments, int rings) => RoundBand(-MathF.PI / 2f, MathF.PI / 2f, segments, rings, 0.5f, Vector3.Zero);

    // A band of a sphere between two latitudes, as facets; centre gives the band's place.
    private static LocalTriangle[] RoundBand(float fromLatitude, float toLatitude, int segments, int rings, float radius, Vector3 centre)
    {
        var list = new List<LocalTriangle>();
        for (int r = 0; r < rings; r++)
        {
            float lat0 = fromLatitude + (toLatitude - fromLatitude) * r / rings;
            float lat1 = fromLatitude + (toLatitude - fromLatitude) * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float lon0 = MathF.Tau * s / segments, lon1 = MathF.Tau * (s + 1) / segments;
                Vector3 a = OnSphere(lat0, lon0, radius), b = OnSphere(lat0, lon1, radius);
                Vector3 c = OnSphere(lat1, lon1, radius), d = OnSphere(lat1, lon0, radius);
                // One direction, taken at the middle of the facet, serves both triangles, which
                // makes the facet shade flat.
                Vector3 outward = Vector3.Normalize(OnSphere((lat0 + lat1) / 2f, (lon0 + lon1) / 2f, 1f));
                // At a pole two corners fall together, and the triangle on that edge would have no
                // area. Skipping it leaves the fine sphere 16 × 8 × 2 - 32 = 224 triangles.
                if (Vector3.DistanceSquared(a, b) > 1e-8f) list.Add(new(centre + a, centre + b, centre + c, outward));
                if (Vector3.DistanceSquared(c, d) > 1e-8f) list.Add(new(centre + a, centre + c, centre + d, outward));
            }
        }
        return [.. list];
    }

    /// <summary>
    /// Segment may equal segments: the angle is then a full turn, which closes the ring up to
    /// rounding.
    /// </summary>
    private static Vector3 OnCircle(int segment, int segments, float radius, float y)
    {
        float angle = MathF.Tau * segment / segments;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    private static void Side(List<LocalTriangle> list, int segments, float bottom, float top, float bottomRadius, float topRadius)
    {
        for (int s = 0; s < segments; s++)
        {
            Vector3 a = OnCircle(s, segments, bottomRadius, bottom), b = OnCircle(s + 1, segments, bottomRadius, bottom);
            Vector3 c = OnCircle(s + 1, segments, topRadius, top), d = OnCircle(s, segments, topRadius, top);
            Vector3 middle = (OnCircle(s, segments, 1f, 0f) + OnCircle(s + 1, segments, 1f, 0f)) * 0.5f;
            // Tilts the normal up as the wall narrows; top must differ from bottom. For the cone
            // it is 0.5 / 1 = 0.5, giving about 0.89 outwards and 0.45 up; for a cylinder it is 0.
            float slope = (bottomRadius - topRadius) / (top - bottom);
            Vector3 outward = Vector3.Normalize(Vector3.Normalize(middle) + new Vector3(0f, slope, 0f));
            // With a top radius of 0, c and d are the same point, so a cone needs only the
            // triangle below. Only the top is tested, so a point belongs there.
            if (topRadius > 0f) list.Add(new(a, c, d, outward));
            list.Add(new(a, b, c, outward));
        }
    }

    private static void Cap(List<LocalTriangle> list, int segments, float y, float radius, Vector3 outward)
    {
        var centre = new Vector3(0f, y, 0f);
        for (int s = 0; s < segments; s++) list.Add(new(centre, OnCircle(s, segments, radius, y), OnCircle(s + 1, segments, radius, y), outward));
    }

    private static LocalTriangle[] Cylinder(int segments)
    {
        var list = new List<LocalTriangle>();
        Side(list, segments, -0.5f, 0.5f, 0.5f, 0.5f);
        Cap(list, segments, 0.5f, 0.5f, Vector3.UnitY);
        Cap(list, segments, -0.5f, 0.5f, -Vector3.UnitY);
        return [.. list];
    }

    /// <summary>
    /// The wall is one unit tall and each dome adds its radius, so the capsule runs from y = -1 to
    /// 1. Each dome gets half the rings, which keeps the sphere's ring angle: 90° / 4 = 22.5°.
    /// </summary>
    private static LocalTriangle[] Capsule(int segments, int rings)
    {
        var list = new List<LocalTriangle>();
        Side(list, segments, -0.5f, 0.5f, 0.5f, 0.5f);
        list.AddRange(RoundBand(0f, MathF.PI / 2f, segments, rings / 2, 0.5f, new Vector3(0f, 0.5f, 0f)));
        list.AddRange(RoundBand(-MathF.PI / 2f, 0f, segments, rings / 2, 0.5f, new Vector3(0f, -0.5f, 0f)));
        return [.. list];
    }

    private static LocalTriangle[] Cone(int segments)
    {
        var list = new List<LocalTriangle>();
        Side(list, segments, -0.5f, 0.5f, 0.5f, 0f);
        Cap(list, segments, -0.5f, 0.5f, -Vector3.UnitY);
        return [.. list];
    }

    private static (Vector3, Vector3)[][] BuildEdges(int segments)
    {
        var all = new (Vector3, Vector3)[Enum.GetValues<PrimitiveMesh>().Length][];
        // Shapes not set below keep an empty list: Sphere, Capsule and Quad have no edges to
        // trace.
        for (int i = 0; i < all.Length; i++) all[i] = [];
        var cube = new List<(Vector3, Vector3)>();
        for (int a = 0; a < 3; a++)
        {
            var along = new Vector3(a == 0 ? 1 : 0, a == 1 ? 1 : 0, a == 2 ? 1 : 0);
            foreach (float p in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                foreach (float q in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                {
                    // The middle of one edge, pushed to a corner of the other two axes. For a = 0,
                    // p = -0.5, q = 0.5 the edge runs from (-0.5, -0.5, 0.5) to (0.5, -0.5, 0.5);
                    // three axes with four corners each give twelve.
                    Vector3 offset = a switch
                    {
                        0 => new Vector3(0f, p, q),
                        1 => new Vector3(p, 0f, q),
                        _ => new Vector3(p, q, 0f),
                    };
                    cube.Add((offset - along * 0.5f, offset + along * 0.5f));
                }
        }
        all[(int)PrimitiveMesh.Cube] = [.. cube];
        all[(int)PrimitiveMesh.Cylinder] = [.. Rim(segments, 0.5f), .. Rim(segments, -0.5f)];
        all[(int)PrimitiveMesh.Cone] = Rim(segments, -0.5f);
        all[(int)PrimitiveMesh.Plane] =
        [
            (new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f)), (new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f)),
            (new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)), (new(-0.5f, 0f, 0.5f), new(-0.5f, 0f, -0.5f)),
        ];
        return all;
    }

    /// <summary>
    /// The radius is fixed at 0.5 and has to match the one Cylinder and Cone pass to Side.
    /// </summary>
    private static (Vector3, Vector3)[] Rim(int segments, float y)
    {
        var rim = new (Vector3, Vector3)[segments];
        for (int s = 0; s < segments; s++) rim[s] = (OnCircle(s, segments, 0.5f, y), OnCircle(s + 1, segments, 0.5f, y));
        return rim;
    }
}
