using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>
/// The lucky wheel's pictures: the turning face with its six coloured segments, the rim with its
/// lights, the hub and the pointer, and the empty star of the rating panel.
/// </summary>
internal static class WheelSprites
{
    private const float Size = 96f;
    private const int Segments = 6;
    private const int ArcPoints = 16;

    /// <summary>The colours of segments 0 to 5, clockwise from the top.</summary>
    private static readonly Color[] SegmentColors = [Red, Orange, Gold, Green, Blue, Purple];

    public static void Register()
    {
        Add(KitSprites.WheelFace, Face());
        Add(KitSprites.WheelRim, Rim());

        var hub = new List<SpriteShape>(KitShapes.Badge(GoldDark, Gold, OrangeLight))
        {
            KitShapes.Star(new Vector2(0.5f, 0.49f), 0.24f, Paint.Vertical(CreamShade, Color.White)),
        };
        Add(KitSprites.WheelHub, [.. hub]);

        // A drop hanging from the rim, its point down into the face.
        Add(KitSprites.WheelPointer,
            new Polygon([new(0.18f, 0.66f), new(0.82f, 0.66f), new(0.5f, 0.02f)], RedDark),
            new Disc(new Vector2(0.5f, 0.66f), 0.3f, RedDark),
            new Polygon([new(0.25f, 0.64f), new(0.75f, 0.64f), new(0.5f, 0.1f)], Paint.Vertical(Red, RedLight)),
            new Disc(new Vector2(0.5f, 0.66f), 0.24f, Paint.Vertical(Red, RedLight)),
            new Disc(new Vector2(0.5f, 0.68f), 0.1f, Paint.Vertical(GoldDark, Gold)),
            new Disc(new Vector2(0.42f, 0.76f), 0.05f, new Color(1f, 1f, 1f, 0.5f)));

        Add(KitSprites.StarEmpty,
            KitShapes.Star(new Vector2(0.5f, 0.48f), 0.48f, GreyDark),
            KitShapes.Star(new Vector2(0.5f, 0.5f), 0.4f, Paint.Vertical(Grey, GreyLight)));
    }

    /// <summary>The direction of segment <paramref name="segment"/>'s middle on a wheel at rest: the top for 0, then clockwise 60 degrees a segment.</summary>
    public static float SegmentDegrees(int segment) => 90f - 60f * segment;

    // Segment n is centred on SegmentDegrees(n), so at a wheel angle of 60·n degrees it points
    // straight up, under the pointer.
    private static SpriteShape[] Face()
    {
        var shapes = new List<SpriteShape> { new Disc(KitShapes.Middle, 0.5f, FrameDark) };
        for (int segment = 0; segment < Segments; segment++)
        {
            float middle = SegmentDegrees(segment);
            shapes.Add(Wedge(middle - 30f, middle + 30f, 0.49f, SegmentColors[segment]));
            // A lighter band towards the rim gives each segment a little depth.
            shapes.Add(Wedge(middle - 29f, middle + 29f, 0.47f, new Color(1f, 1f, 1f, 0.12f), inner: 0.3f));
        }
        for (int segment = 0; segment < Segments; segment++)
        {
            float edge = (SegmentDegrees(segment) + 30f) * MathF.PI / 180f;
            shapes.Add(new LineSegment(KitShapes.Middle, KitShapes.Middle + new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * 0.49f, 0.012f, Cream));
        }
        shapes.Add(new Ring(KitShapes.Middle, 0.49f, 0.014f, Cream));
        return [.. shapes];
    }

    private static SpriteShape[] Rim()
    {
        var shapes = new List<SpriteShape>
        {
            new Disc(KitShapes.Middle, 0.5f, Paint.Vertical(Wood, WoodLight)),
            new Ring(KitShapes.Middle, 0.47f, 0.035f, Paint.Vertical(GoldDark, Gold)),
            new Disc(KitShapes.Middle, 0.44f, FrameDark),
        };
        const int lights = 16;
        for (int light = 0; light < lights; light++)
        {
            float angle = light * MathF.Tau / lights + MathF.PI / lights;
            Vector2 at = KitShapes.Middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.472f;
            shapes.Add(new Disc(at, 0.022f, light % 2 == 0 ? Cream : OrangeLight));
        }
        return [.. shapes];
    }

    // A ring sector from one direction to another (degrees, anticlockwise), from radius inner to outer.
    private static Polygon Wedge(float fromDegrees, float toDegrees, float outer, Paint paint, float inner = 0f)
    {
        var points = new List<Vector2>();
        for (int p = 0; p <= ArcPoints; p++) points.Add(Point(fromDegrees + (toDegrees - fromDegrees) * p / ArcPoints, outer));
        if (inner <= 0f) points.Add(KitShapes.Middle);
        else
            for (int p = ArcPoints; p >= 0; p--) points.Add(Point(fromDegrees + (toDegrees - fromDegrees) * p / ArcPoints, inner));
        return new Polygon([.. points], paint);
    }

    private static Vector2 Point(float degrees, float radius)
    {
        float angle = degrees * MathF.PI / 180f;
        return KitShapes.Middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void Add(string path, params SpriteShape[] shapes) => Sprites.Register(path, new Sprite(path, Size, Size, shapes));
}
