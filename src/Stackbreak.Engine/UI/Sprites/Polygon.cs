/*
 * Gives the signed distance to a polygon's outline, negative inside, and its bounding box, both
 * worked out on each call from the normalised points after ToUnit maps them for the aspect.
 */
using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>A filled polygon through normalised points, in either winding (stars and other non-convex outlines too).</summary>
public sealed record Polygon(Vector2[] Points, Paint Paint) : SpriteShape(Paint)
{
    public override float Distance(Vector2 point, Vector2 aspect)
    {
        int n = Points.Length;
        if (n == 0) return float.MaxValue;
        float nearest = float.MaxValue;
        bool inside = false;
        // j trails i, starting at the last point, so four points give the edges 3-0, 0-1, 1-2 and
        // 2-3: the outline closes without repeating its first point.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = ToUnit(Points[j], aspect), b = ToUnit(Points[i], aspect);
            nearest = MathF.Min(nearest, SegmentDistance(point, a, b));
            // Even-odd crossing test on a ray to the right.
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    public override Rect Bounds(Vector2 aspect)
    {
        // With no points the loop would leave min above max, and the rectangle's size would
        // overflow to negative infinity.
        if (Points.Length == 0) return default;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in Points)
        {
            min = Vector2.Min(min, ToUnit(p, aspect));
            max = Vector2.Max(max, ToUnit(p, aspect));
        }
        return Rect.FromMinMax(min, max);
    }
}
