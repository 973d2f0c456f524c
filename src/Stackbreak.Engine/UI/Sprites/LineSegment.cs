using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>A stroke with round ends between two normalised points; the thickness is a fraction of the shorter side.</summary>
public sealed record LineSegment(Vector2 From, Vector2 To, float Thickness, Paint Paint) : SpriteShape(Paint)
{
    public override float Distance(Vector2 point, Vector2 aspect) =>
        SegmentDistance(point, ToUnit(From, aspect), ToUnit(To, aspect)) - Thickness * 0.5f;

    public override Rect Bounds(Vector2 aspect)
    {
        Vector2 a = ToUnit(From, aspect), b = ToUnit(To, aspect);
        float h = Thickness * 0.5f;
        return Rect.FromMinMax(Vector2.Min(a, b) - new Vector2(h), Vector2.Max(a, b) + new Vector2(h));
    }
}
