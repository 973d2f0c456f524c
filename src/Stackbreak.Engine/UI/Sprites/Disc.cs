using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>A filled circle; the centre is normalised, the radius a fraction of the shorter side.</summary>
public sealed record Disc(Vector2 Center, float Radius, Paint Paint) : SpriteShape(Paint)
{
    public override float Distance(Vector2 point, Vector2 aspect) => Vector2.Distance(point, ToUnit(Center, aspect)) - Radius;

    public override Rect Bounds(Vector2 aspect)
    {
        Vector2 c = ToUnit(Center, aspect);
        return new Rect(c.X - Radius, c.Y - Radius, Radius * 2f, Radius * 2f);
    }
}
