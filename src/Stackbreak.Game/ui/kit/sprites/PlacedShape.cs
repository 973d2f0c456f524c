using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A shape drawn smaller (or larger) and moved: lets a whole picture, such as a turret, be laid
/// into part of another one. <paramref name="Offset"/> is where the inner picture's corner lands,
/// <paramref name="Scale"/> how big its box is, both in the outer picture's units.
/// </summary>
internal sealed record PlacedShape(SpriteShape Inner, Vector2 Offset, float Scale) : SpriteShape(Inner.Paint)
{
    public override float Distance(Vector2 point, Vector2 aspect) => Inner.Distance((point - Offset) / Scale, aspect) * Scale;

    public override Rect Bounds(Vector2 aspect)
    {
        Rect inner = Inner.Bounds(aspect);
        return new Rect(Offset.X + inner.X * Scale, Offset.Y + inner.Y * Scale, inner.Width * Scale, inner.Height * Scale);
    }
}
