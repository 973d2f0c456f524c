using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// A rectangle from <paramref name="Min"/> to <paramref name="Max"/> (normalised) with corners
/// rounded by <paramref name="Radius"/>; with a <paramref name="Stroke"/> above zero only a band of
/// that width inside the edge is painted (a frame).
/// </summary>
public sealed record RoundedBox(Vector2 Min, Vector2 Max, float Radius, Paint Paint, float Stroke = 0f) : SpriteShape(Paint)
{
    /// <summary>A box over the whole sprite.</summary>
    public static RoundedBox Full(float radius, Paint paint, float stroke = 0f) => new(Vector2.Zero, Vector2.One, radius, paint, stroke);

    public override float Distance(Vector2 point, Vector2 aspect)
    {
        Vector2 min = ToUnit(Min, aspect), max = ToUnit(Max, aspect);
        Vector2 half = (max - min) * 0.5f;
        float radius = MathF.Min(Radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(point - (min + max) * 0.5f) - half + new Vector2(radius);
        float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return Stroke > 0f ? MathF.Abs(d + Stroke * 0.5f) - Stroke * 0.5f : d;
    }

    public override Rect Bounds(Vector2 aspect) => Rect.FromMinMax(ToUnit(Min, aspect), ToUnit(Max, aspect));
}
