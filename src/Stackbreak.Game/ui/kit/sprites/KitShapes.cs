using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>Shape recipes the kit's sprites share.</summary>
internal static class KitShapes
{
    public static readonly Vector2 Middle = new(0.5f);

    /// <summary>A round badge: a dark rim, a body with a gradient and a soft highlight at the top.</summary>
    public static SpriteShape[] Badge(Color dark, Color body, Color light) =>
    [
        new Disc(Middle, 0.48f, dark),
        new Disc(Middle, 0.42f, Paint.Vertical(body, light)),
        new RoundedBox(new Vector2(0.26f, 0.6f), new Vector2(0.74f, 0.84f), 0.12f, new Color(1f, 1f, 1f, 0.22f)),
    ];

    /// <summary>A rounded slab with a rim, used for buttons: body gradient and a highlight band.</summary>
    public static SpriteShape[] Slab(Color dark, Color body, Color light, float radius) =>
    [
        RoundedBox.Full(radius, dark),
        new RoundedBox(new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.93f), radius * 0.8f, Paint.Vertical(body, light)),
        new RoundedBox(new Vector2(0.1f, 0.58f), new Vector2(0.9f, 0.86f), radius * 0.5f, new Color(1f, 1f, 1f, 0.2f)),
    ];

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="inner"/> is the inner radius as a fraction of the outer.</summary>
    public static Polygon Star(Vector2 centre, float radius, Paint paint, int points = 5, float inner = 0.45f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? radius : radius * inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return new Polygon(corners, paint);
    }

    /// <summary>A tick mark: a short stroke down to the corner and a long one up.</summary>
    public static SpriteShape[] Tick(Vector2 corner, float size, float thickness, Color color) =>
    [
        new LineSegment(corner + new Vector2(-0.45f, 0.45f) * size, corner, thickness, color),
        new LineSegment(corner, corner + new Vector2(1f, 1.1f) * size, thickness, color),
    ];

    /// <summary>A cross of two strokes through a centre.</summary>
    public static SpriteShape[] Cross(Vector2 centre, float half, float thickness, Color color) =>
    [
        new LineSegment(centre + new Vector2(-half, -half), centre + new Vector2(half, half), thickness, color),
        new LineSegment(centre + new Vector2(-half, half), centre + new Vector2(half, -half), thickness, color),
    ];
}
