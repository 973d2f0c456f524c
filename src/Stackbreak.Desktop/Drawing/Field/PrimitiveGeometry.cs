using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The triangles of each primitive shape, built once, in the sizes <see cref="PrimitiveMesh"/>
/// promises (one unit across, centred), plus the edges an outline draws. Round shapes are cut
/// into a few facets: flat-shaded facets suit the field's look and keep software drawing fast.
/// </summary>
public static class PrimitiveGeometry
{
    private const int RoundSegments = 16;
    private const int SphereRings = 8;

    private static readonly LocalTriangle[][] Triangles = BuildAll();
    private static readonly (Vector3 From, Vector3 To)[][] Edges = BuildEdges();

    public static ReadOnlySpan<LocalTriangle> Of(PrimitiveMesh mesh) => Triangles[(int)mesh];

    /// <summary>The edges an outline traces: a cube's twelve, the rims of cylinders and cones; none for round shapes.</summary>
    public static ReadOnlySpan<(Vector3 From, Vector3 To)> EdgesOf(PrimitiveMesh mesh) => Edges[(int)mesh];

    private static LocalTriangle[][] BuildAll()
    {
        var all = new LocalTriangle[Enum.GetValues<PrimitiveMesh>().Length][];
        all[(int)PrimitiveMesh.Cube] = Cube();
        all[(int)PrimitiveMesh.Sphere] = Sphere();
        all[(int)PrimitiveMesh.Cylinder] = Cylinder();
        all[(int)PrimitiveMesh.Capsule] = Capsule();
        all[(int)PrimitiveMesh.Plane] = Quad(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        all[(int)PrimitiveMesh.Quad] = Quad(new Vector3(-0.5f, -0.5f, 0f), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        all[(int)PrimitiveMesh.Cone] = Cone();
        return all;
    }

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
            Vector3 n = axes[a], u = axes[(a + 1) % 3], v = axes[(a + 2) % 3];
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Vector3 outward = n * side;
                list.AddRange(Quad(outward * 0.5f - u * 0.5f - v * 0.5f, u, v, outward));
            }
        }
        return [.. list];
    }

    private static Vector3 OnSphere(float latitude, float longitude, float radius) =>
        new(radius * MathF.Cos(latitude) * MathF.Cos(longitude), radius * MathF.Sin(latitude), radius * MathF.Cos(latitude) * MathF.Sin(longitude));

    private static LocalTriangle[] Sphere() => RoundBand(-MathF.PI / 2f, MathF.PI / 2f, SphereRings, 0.5f, Vector3.Zero);

    // A band of a sphere between two latitudes, as facets; centre gives the band's place.
    private static LocalTriangle[] RoundBand(float fromLatitude, float toLatitude, int rings, float radius, Vector3 centre)
    {
        var list = new List<LocalTriangle>();
        for (int r = 0; r < rings; r++)
        {
            float lat0 = fromLatitude + (toLatitude - fromLatitude) * r / rings;
            float lat1 = fromLatitude + (toLatitude - fromLatitude) * (r + 1) / rings;
            for (int s = 0; s < RoundSegments; s++)
            {
                float lon0 = MathF.Tau * s / RoundSegments, lon1 = MathF.Tau * (s + 1) / RoundSegments;
                Vector3 a = OnSphere(lat0, lon0, radius), b = OnSphere(lat0, lon1, radius);
                Vector3 c = OnSphere(lat1, lon1, radius), d = OnSphere(lat1, lon0, radius);
                Vector3 outward = Vector3.Normalize(OnSphere((lat0 + lat1) / 2f, (lon0 + lon1) / 2f, 1f));
                if (Vector3.DistanceSquared(a, b) > 1e-8f) list.Add(new(centre + a, centre + b, centre + c, outward));
                if (Vector3.DistanceSquared(c, d) > 1e-8f) list.Add(new(centre + a, centre + c, centre + d, outward));
            }
        }
        return [.. list];
    }

    private static Vector3 OnCircle(int segment, float radius, float y)
    {
        float angle = MathF.Tau * segment / RoundSegments;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    private static void Side(List<LocalTriangle> list, float bottom, float top, float bottomRadius, float topRadius)
    {
        for (int s = 0; s < RoundSegments; s++)
        {
            Vector3 a = OnCircle(s, bottomRadius, bottom), b = OnCircle(s + 1, bottomRadius, bottom);
            Vector3 c = OnCircle(s + 1, topRadius, top), d = OnCircle(s, topRadius, top);
            Vector3 middle = (OnCircle(s, 1f, 0f) + OnCircle(s + 1, 1f, 0f)) * 0.5f;
            float slope = (bottomRadius - topRadius) / (top - bottom);
            Vector3 outward = Vector3.Normalize(Vector3.Normalize(middle) + new Vector3(0f, slope, 0f));
            if (topRadius > 0f) list.Add(new(a, c, d, outward));
            list.Add(new(a, b, c, outward));
        }
    }

    private static void Cap(List<LocalTriangle> list, float y, float radius, Vector3 outward)
    {
        var centre = new Vector3(0f, y, 0f);
        for (int s = 0; s < RoundSegments; s++) list.Add(new(centre, OnCircle(s, radius, y), OnCircle(s + 1, radius, y), outward));
    }

    private static LocalTriangle[] Cylinder()
    {
        var list = new List<LocalTriangle>();
        Side(list, -0.5f, 0.5f, 0.5f, 0.5f);
        Cap(list, 0.5f, 0.5f, Vector3.UnitY);
        Cap(list, -0.5f, 0.5f, -Vector3.UnitY);
        return [.. list];
    }

    private static LocalTriangle[] Capsule()
    {
        var list = new List<LocalTriangle>();
        Side(list, -0.5f, 0.5f, 0.5f, 0.5f);
        list.AddRange(RoundBand(0f, MathF.PI / 2f, SphereRings / 2, 0.5f, new Vector3(0f, 0.5f, 0f)));
        list.AddRange(RoundBand(-MathF.PI / 2f, 0f, SphereRings / 2, 0.5f, new Vector3(0f, -0.5f, 0f)));
        return [.. list];
    }

    private static LocalTriangle[] Cone()
    {
        var list = new List<LocalTriangle>();
        Side(list, -0.5f, 0.5f, 0.5f, 0f);
        Cap(list, -0.5f, 0.5f, -Vector3.UnitY);
        return [.. list];
    }

    private static (Vector3, Vector3)[][] BuildEdges()
    {
        var all = new (Vector3, Vector3)[Enum.GetValues<PrimitiveMesh>().Length][];
        for (int i = 0; i < all.Length; i++) all[i] = [];
        var cube = new List<(Vector3, Vector3)>();
        for (int a = 0; a < 3; a++)
        {
            var along = new Vector3(a == 0 ? 1 : 0, a == 1 ? 1 : 0, a == 2 ? 1 : 0);
            foreach (float p in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                foreach (float q in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                {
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
        all[(int)PrimitiveMesh.Cylinder] = [.. Rim(0.5f), .. Rim(-0.5f)];
        all[(int)PrimitiveMesh.Cone] = Rim(-0.5f);
        all[(int)PrimitiveMesh.Plane] =
        [
            (new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f)), (new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f)),
            (new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)), (new(-0.5f, 0f, 0.5f), new(-0.5f, 0f, -0.5f)),
        ];
        return all;
    }

    private static (Vector3, Vector3)[] Rim(float y)
    {
        var rim = new (Vector3, Vector3)[RoundSegments];
        for (int s = 0; s < RoundSegments; s++) rim[s] = (OnCircle(s, 0.5f, y), OnCircle(s + 1, 0.5f, y));
        return rim;
    }
}
