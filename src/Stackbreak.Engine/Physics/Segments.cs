/*
 * Finds nearest points by solving for parameters along each segment and clamping them to 0…1, so
 * results never leave the segments. The single-point query serves the capsule ray test, and the
 * pair query serves contacts between spheres and capsules, where a sphere arrives as a zero-length
 * segment.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>Closest points on segments, the core of every sphere and capsule test.</summary>
internal static class Segments
{
    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 point)
    {
        Vector3 ab = b - a;
        float length2 = ab.LengthSquared();
        // A segment of almost no length would make the division below blow up, so its start stands
        // for all of it.
        if (length2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / length2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments have many equally close pairs and a denominator near zero, so
                // s starts at 0 and t follows from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
