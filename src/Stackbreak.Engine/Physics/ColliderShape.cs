/*
 * Holds the world-space geometry that a collider's ComputeShape builds through one of the
 * factories, and that its bounds, ray cast and closest-point queries then read. Kind decides which
 * fields carry meaning; those a factory does not set stay zero. Each factory also fills Min and
 * Max, so BoundsOverlap can compare shapes of different kinds.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// A collider's shape in world space at one moment: a sphere (centre, radius), an oriented box
/// (centre, axes, half extents) or a capsule (the segment between its two cap centres, radius),
/// with its axis-aligned bounds.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public float Radius;
    public Vector3 HalfExtents;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 SegmentA;
    public Vector3 SegmentB;
    public Vector3 Min;
    public Vector3 Max;

    public static ColliderShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new ColliderShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = halfExtents,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        };
        // Adds up how far each turned axis reaches along the world axes: half extents (1, 1, 1)
        // turned 45 degrees about Z reach about 1.41 in X and Y, and 1 in Z.
        Vector3 extent = Vector3.Abs(shape.AxisX) * halfExtents.X + Vector3.Abs(shape.AxisY) * halfExtents.Y
                         + Vector3.Abs(shape.AxisZ) * halfExtents.Z;
        shape.Min = center - extent;
        shape.Max = center + extent;
        return shape;
    }

    public static ColliderShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new ColliderShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            Radius = radius,
            SegmentA = a,
            SegmentB = b,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>
    /// Bounds that just touch count as overlapping, and a gap up to the margin still passes: Max.X
    /// 1 against Min.X 1.05 passes at margin 0.1.
    /// </summary>
    public readonly bool BoundsOverlap(in ColliderShape other, float margin) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin
        && Min.Y <= other.Max.Y + margin && other.Min.Y <= Max.Y + margin
        && Min.Z <= other.Max.Z + margin && other.Min.Z <= Max.Z + margin;

    /// <summary>A point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        // Dot products undo the rotation only while the axes are perpendicular unit vectors, so
        // Box needs a unit quaternion.
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Inverse of ToBoxLocal; ClosestPoint clamps between the two.
    /// </summary>
    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
