using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// One shape of a <see cref="Sprite"/>. Shapes are measured in the sprite's "unit space", where
/// the shorter side of the box is 1 and the longer one is its aspect (a 2 × 1 box is 2 wide), so
/// circles stay round; <c>aspect</c> is the box's size in that space.
/// </summary>
public abstract record SpriteShape(Paint Paint)
{
    /// <summary>Signed distance from a point to the shape's edge in unit space: negative inside.</summary>
    public abstract float Distance(Vector2 point, Vector2 aspect);

    /// <summary>The shape's bounds in unit space, over which a gradient runs.</summary>
    public abstract Rect Bounds(Vector2 aspect);

    protected static Vector2 ToUnit(Vector2 normalised, Vector2 aspect) => normalised * aspect;

    protected static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
