/*
 * Finds the distance and outward normal where a ray first enters a sphere, box or capsule,
 * dispatching on the shape's kind. A capsule is tested as two end spheres plus a cylinder side,
 * and the nearest of those hits wins. Misses, shapes behind the origin and rays starting inside
 * return false with distance 0 and a default normal.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// Where a ray enters a world shape. A ray that starts inside a shape does not hit it, so a
/// camera standing in a trigger still sees what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in ColliderShape shape, Ray ray, out float distance, out Vector3 normal) => shape.Kind switch
    {
        ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, ray, out distance, out normal),
        ShapeKind.Box => Box(shape, ray, out distance, out normal),
        _ => Capsule(shape, ray, out distance, out normal),
    };

    /// <summary>
    /// Solves the quadratic for the ray meeting the sphere and takes the smaller root, the entry.
    /// The squared length of the direction is left out of it, so it holds only for a unit
    /// direction. With the origin 5 in front of the centre and radius 1, b = -5 and c = 24, so the
    /// discriminant is 1 and the distance 4.
    /// </summary>
    private static bool Sphere(Vector3 center, float radius, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = ray.Origin - center;
        float c = m.LengthSquared() - radius * radius;
        // Starting inside or on the surface is no hit; past this, a positive b means the ray is
        // heading away.
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, ray.Direction);
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(ray.GetPoint(distance) - center);
        return true;
    }

    /// <summary>
    /// Slab test in the box's own axes: the ray is inside the box only while it is between all
    /// three pairs of faces, so the latest entry and the earliest exit bound the hit. From x = -3
    /// towards +x with half extent 1, it enters at 2, leaves at 4, and the normal is -x.
    /// </summary>
    private static bool Box(in ColliderShape box, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 origin = box.ToBoxLocal(ray.Origin);
        var direction = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(origin, axis), d = Component(direction, axis), h = Component(box.HalfExtents, axis);
            // A ray parallel to these faces never crosses them: it either misses outright or this
            // axis sets no limit. Dividing by d would give infinities or NaN.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // An entry at or behind the origin means the ray starts inside the box or has already
        // passed it.
        if (enterAxis < 0 || enter <= 0f) return false;
        distance = enter;
        Vector3 axisWorld = enterAxis switch { 0 => box.AxisX, 1 => box.AxisY, _ => box.AxisZ };
        normal = axisWorld * enterSign;
        return true;
    }

    private static bool Capsule(in ColliderShape capsule, Ray ray, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        Vector3 closest = Segments.ClosestPoint(capsule.SegmentA, capsule.SegmentB, ray.Origin);
        // Checked against the whole capsule first, because a ray starting in the middle section
        // would otherwise report the inner side of an end sphere as a hit.
        if (Vector3.DistanceSquared(closest, ray.Origin) <= capsule.Radius * capsule.Radius) return false;
        bool found = false;
        if (Sphere(capsule.SegmentA, capsule.Radius, ray, out float ta, out var na)) Keep(ta, na, ref distance, ref normal, ref found);
        if (Sphere(capsule.SegmentB, capsule.Radius, ray, out float tb, out var nb)) Keep(tb, nb, ref distance, ref normal, ref found);
        if (Cylinder(capsule, ray, out float tc, out var nc)) Keep(tc, nc, ref distance, ref normal, ref found);
        if (!found) distance = 0f;
        return found;
    }

    // The side of the cylinder between the two caps.
    private static bool Cylinder(in ColliderShape capsule, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 axis = capsule.SegmentB - capsule.SegmentA;
        float length = axis.Length();
        if (length < 1e-6f) return false;
        axis /= length;
        Vector3 m = ray.Origin - capsule.SegmentA;
        Vector3 dPerp = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
        Vector3 mPerp = m - axis * Vector3.Dot(m, axis);
        float a = dPerp.LengthSquared();
        // A ray along the axis cannot cross the side, so only the end spheres can be hit.
        if (a < 1e-12f) return false;
        float b = Vector3.Dot(mPerp, dPerp);
        float c = mPerp.LengthSquared() - capsule.Radius * capsule.Radius;
        float discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        float t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t <= 0f) return false;
        float along = Vector3.Dot(m + ray.Direction * t, axis);
        // The quadratic describes an endless cylinder; hits beyond either end are left to the end
        // spheres.
        if (along < 0f || along > length) return false;
        distance = t;
        Vector3 point = ray.GetPoint(t);
        normal = Vector3.Normalize(point - (capsule.SegmentA + axis * along));
        return true;
    }

    /// <summary>
    /// Keeps the nearer hit; it relies on distance starting at infinity so that the first hit is
    /// accepted.
    /// </summary>
    private static void Keep(float t, Vector3 n, ref float distance, ref Vector3 normal, ref bool found)
    {
        if (t >= distance) return;
        distance = t;
        normal = n;
        found = true;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
