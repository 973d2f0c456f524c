using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// A ring of outer radius <paramref name="Radius"/> and width <paramref name="Thickness"/>, or an arc
/// of it: from <paramref name="StartDegrees"/> (0 is to the right, 90 is up) through
/// <paramref name="SweepDegrees"/> (positive anticlockwise, negative clockwise), with square ends.
/// </summary>
public sealed record Ring(Vector2 Center, float Radius, float Thickness, Paint Paint, float StartDegrees = 90f, float SweepDegrees = 360f) : SpriteShape(Paint)
{
    public override float Distance(Vector2 point, Vector2 aspect)
    {
        Vector2 c = ToUnit(Center, aspect);
        Vector2 offset = point - c;
        float mid = Radius - Thickness * 0.5f;
        float band = MathF.Abs(offset.Length() - mid) - Thickness * 0.5f;
        if (MathF.Abs(SweepDegrees) >= 360f || IsInsideSweep(offset)) return band;
        // Outside the arc: the distance to the nearer end.
        return MathF.Min(EndDistance(point, c, StartDegrees), EndDistance(point, c, StartDegrees + SweepDegrees));
    }

    public override Rect Bounds(Vector2 aspect)
    {
        Vector2 c = ToUnit(Center, aspect);
        return new Rect(c.X - Radius, c.Y - Radius, Radius * 2f, Radius * 2f);
    }

    private bool IsInsideSweep(Vector2 offset)
    {
        float angle = MathF.Atan2(offset.Y, offset.X) * Quat.Rad2Deg;
        float from = SweepDegrees >= 0f ? StartDegrees : StartDegrees + SweepDegrees;
        float turned = ((angle - from) % 360f + 360f) % 360f;
        return turned <= MathF.Abs(SweepDegrees);
    }

    private float EndDistance(Vector2 point, Vector2 c, float degrees)
    {
        float radians = degrees * Quat.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return SegmentDistance(point, c + direction * (Radius - Thickness), c + direction * Radius);
    }
}
