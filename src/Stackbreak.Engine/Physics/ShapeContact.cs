using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// Narrow phase: how deep two world shapes overlap and along which direction the first must move
/// to leave the second. A negative depth is a gap (exact for spheres and capsules, the largest
/// separating gap along a box axis for boxes).
/// </summary>
internal static class ShapeContact
{
    /// <summary>Depth of overlap of a and b; <paramref name="normal"/> points from b towards a.</summary>
    public static float Depth(in ColliderShape a, in ColliderShape b, out Vector3 normal)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxBox(a, b, out normal);
            case (ShapeKind.Box, _):
            {
                float depth = RoundBox(b, a, out normal);
                normal = -normal;
                return depth;
            }
            case (_, ShapeKind.Box):
                return RoundBox(a, b, out normal);
            default:
                return RoundRound(a, b, out normal);
        }
    }

    /// <summary>Signed distance from a point to a box: negative inside, by the nearest face.</summary>
    public static float BoxSignedDistance(in ColliderShape box, Vector3 point, out Vector3 outward)
    {
        Vector3 local = box.ToBoxLocal(point);
        Vector3 h = box.HalfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        Vector3 d = local - clamped;
        if (d.LengthSquared() > 1e-14f)
        {
            float distance = d.Length();
            outward = Vector3.Normalize(box.FromBoxLocal(local) - box.FromBoxLocal(clamped));
            return distance;
        }
        // Inside: leave through the nearest face.
        float fx = h.X - MathF.Abs(local.X), fy = h.Y - MathF.Abs(local.Y), fz = h.Z - MathF.Abs(local.Z);
        if (fx <= fy && fx <= fz)
        {
            outward = box.AxisX * Sign(local.X);
            return -fx;
        }
        if (fy <= fz)
        {
            outward = box.AxisY * Sign(local.Y);
            return -fy;
        }
        outward = box.AxisZ * Sign(local.Z);
        return -fz;
    }

    // Spheres and capsules are both "a segment grown by a radius" (a sphere's segment is a point).
    private static float RoundRound(in ColliderShape a, in ColliderShape b, out Vector3 normal)
    {
        Segments.ClosestPoints(SegmentStart(a), SegmentEnd(a), SegmentStart(b), SegmentEnd(b), out var ca, out var cb);
        return Spheres(ca, a.Radius, cb, b.Radius, a.Center - b.Center, out normal);
    }

    private static float RoundBox(in ColliderShape round, in ColliderShape box, out Vector3 normal)
    {
        Vector3 point = round.Kind == ShapeKind.Sphere ? round.Center : DeepestOnSegment(round.SegmentA, round.SegmentB, box);
        float distance = BoxSignedDistance(box, point, out normal);
        return round.Radius - distance;
    }

    // The signed distance to a convex box is convex along a segment, so a golden-section search
    // finds the point of the segment nearest to (or deepest in) the box.
    private static Vector3 DeepestOnSegment(Vector3 a, Vector3 b, in ColliderShape box)
    {
        const float Ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - Ratio * (hi - lo), x2 = lo + Ratio * (hi - lo);
        float f1 = BoxSignedDistance(box, Vector3.Lerp(a, b, x1), out _);
        float f2 = BoxSignedDistance(box, Vector3.Lerp(a, b, x2), out _);
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = BoxSignedDistance(box, Vector3.Lerp(a, b, x1), out _);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = BoxSignedDistance(box, Vector3.Lerp(a, b, x2), out _);
            }
        }
        float best = (lo + hi) * 0.5f;
        // The ends are candidates too (the minimum may sit on the boundary of the search).
        float fa = BoxSignedDistance(box, a, out _), fb = BoxSignedDistance(box, b, out _);
        float fm = BoxSignedDistance(box, Vector3.Lerp(a, b, best), out _);
        if (fa <= fm && fa <= fb) return a;
        if (fb <= fm) return b;
        return Vector3.Lerp(a, b, best);
    }

    private static float Spheres(Vector3 ca, float ra, Vector3 cb, float rb, Vector3 fallback, out Vector3 normal)
    {
        Vector3 d = ca - cb;
        float distance = d.Length();
        if (distance > 1e-6f) normal = d / distance;
        else normal = fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) : Vector3.UnitY;
        return ra + rb - distance;
    }

    // Separating axes: the three faces of each box and the nine edge cross products.
    private static float BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal)
    {
        Vector3 t = a.Center - b.Center;
        float best = float.PositiveInfinity;
        normal = Vector3.UnitY;
        Span<Vector3> axes = [a.AxisX, a.AxisY, a.AxisZ, b.AxisX, b.AxisY, b.AxisZ];
        for (int i = 0; i < 6; i++)
            TestAxis(axes[i], a, b, t, ref best, ref normal);
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                Vector3 axis = Vector3.Cross(axes[i], axes[j]);
                float length2 = axis.LengthSquared();
                if (length2 < 1e-8f) continue;
                TestAxis(axis / MathF.Sqrt(length2), a, b, t, ref best, ref normal);
            }
        return best;
    }

    private static void TestAxis(Vector3 axis, in ColliderShape a, in ColliderShape b, Vector3 t, ref float best, ref Vector3 normal)
    {
        float overlap = Project(a, axis) + Project(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
        // Prefer face axes on ties (they come first), so resting contacts push straight up.
        if (overlap < best - 1e-6f)
        {
            best = overlap;
            normal = Vector3.Dot(t, axis) >= 0f ? axis : -axis;
        }
    }

    private static float Project(in ColliderShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 SegmentStart(in ColliderShape s) => s.Kind == ShapeKind.Capsule ? s.SegmentA : s.Center;
    private static Vector3 SegmentEnd(in ColliderShape s) => s.Kind == ShapeKind.Capsule ? s.SegmentB : s.Center;
    private static float Sign(float v) => v < 0f ? -1f : 1f;
}
