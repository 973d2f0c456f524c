/*
 * Paints a square icon for each feature out of simple shapes and registers it under its kit path.
 * Coordinates are fractions of the square with y up, and each list runs from back to front, so
 * reordering shapes changes what is hidden. Badged puts a glyph on a coloured round badge, while
 * the other icons bring their own background; both kinds end in Add, which builds the sprite and
 * registers it.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>The icons of the game's features: online award, sign-in, the tabs, wheel, award box, festival, back.</summary>
internal static class FeatureIcons
{
    private const float Size = 96f;

    /// <summary>
    /// Has to run before GoalTagIcons.Register, which fetches the turret shop, upgrade and festival
    /// pictures by path to reuse them.
    /// </summary>
    public static void Register()
    {
        // Both hands start at the middle, one straight up and one to the right and slightly down;
        // the red disc comes last to cover their joint.
        Add(KitSprites.Clock,
            new Disc(KitShapes.Middle, 0.46f, BlueDark),
            new Disc(KitShapes.Middle, 0.38f, Paint.Vertical(CreamShade, Color.White)),
            new LineSegment(KitShapes.Middle, new Vector2(0.5f, 0.76f), 0.07f, Ink),
            new LineSegment(KitShapes.Middle, new Vector2(0.68f, 0.44f), 0.07f, Ink),
            new Disc(KitShapes.Middle, 0.05f, Red));

        // The red header starts at 0.62, below the page's top edge at 0.66, so no wood shows
        // between them. The two green strokes share the point (0.46, 0.28), which joins them into
        // a tick.
        Add(KitSprites.Calendar,
            new RoundedBox(new Vector2(0.12f, 0.1f), new Vector2(0.88f, 0.84f), 0.1f, Wood),
            new RoundedBox(new Vector2(0.16f, 0.14f), new Vector2(0.84f, 0.66f), 0.06f, Color.White),
            new RoundedBox(new Vector2(0.16f, 0.62f), new Vector2(0.84f, 0.8f), 0.06f, Paint.Vertical(Red, RedLight)),
            new LineSegment(new Vector2(0.32f, 0.72f), new Vector2(0.32f, 0.92f), 0.07f, GreyDark),
            new LineSegment(new Vector2(0.68f, 0.72f), new Vector2(0.68f, 0.92f), 0.07f, GreyDark),
            new LineSegment(new Vector2(0.34f, 0.42f), new Vector2(0.46f, 0.28f), 0.08f, Green),
            new LineSegment(new Vector2(0.46f, 0.28f), new Vector2(0.68f, 0.54f), 0.08f, Green));

        // The points follow the arrow's outline in order, mirrored about x = 0.5: the head spans
        // 0.24 to 0.76 and the shaft 0.4 to 0.6.
        Add(KitSprites.Upgrade, Badged(GreenDark, Green, GreenLight,
            new Polygon([new(0.5f, 0.8f), new(0.76f, 0.52f), new(0.6f, 0.52f), new(0.6f, 0.22f), new(0.4f, 0.22f), new(0.4f, 0.52f), new(0.24f, 0.52f)], Color.White)));

        // The barrel is drawn first so that the white disc hides its lower end.
        Add(KitSprites.TurretShop, Badged(BlueDark, Blue, BlueLight,
            new LineSegment(new Vector2(0.5f, 0.52f), new Vector2(0.76f, 0.74f), 0.1f, GreyDark),
            new Disc(new Vector2(0.5f, 0.48f), 0.16f, Color.White),
            new RoundedBox(new Vector2(0.26f, 0.2f), new Vector2(0.74f, 0.4f), 0.05f, Color.White)));

        // The palette holds a single purple with no dark or light partner, so this badge spells
        // out its three shades. The ring handles come before the cup, which covers their inner
        // halves.
        Add(KitSprites.Achieve, Badged(Color.FromHex("#4A2380"), Color.FromHex("#7E45C8"), Color.FromHex("#B58CF0"),
            new Ring(new Vector2(0.3f, 0.6f), 0.1f, 0.04f, Gold),
            new Ring(new Vector2(0.7f, 0.6f), 0.1f, 0.04f, Gold),
            new Polygon([new(0.3f, 0.76f), new(0.7f, 0.76f), new(0.62f, 0.46f), new(0.38f, 0.46f)], Paint.Vertical(GoldDark, Color.FromHex("#FFE68A"))),
            new RoundedBox(new Vector2(0.46f, 0.3f), new Vector2(0.54f, 0.48f), 0.01f, Gold),
            new RoundedBox(new Vector2(0.34f, 0.22f), new Vector2(0.66f, 0.32f), 0.03f, Gold)));

        // A shopping cart: the basket, its handle and two wheels.
        Add(KitSprites.Shop, Badged(RedDark, Red, RedLight,
            new LineSegment(new Vector2(0.18f, 0.7f), new Vector2(0.3f, 0.7f), 0.06f, Color.White),
            new Polygon([new(0.28f, 0.66f), new(0.8f, 0.66f), new(0.72f, 0.38f), new(0.36f, 0.38f)], Color.White),
            new Disc(new Vector2(0.4f, 0.27f), 0.06f, Color.White),
            new Disc(new Vector2(0.68f, 0.27f), 0.06f, Color.White)));

        // The wooden disc reaches 0.46 and the wedges at most 0.42, so a rim of wood stays visible
        // around them.
        var wheel = new List<SpriteShape> { new Disc(KitShapes.Middle, 0.46f, Wood) };
        Color[] wedges = [Red, Gold, Blue, Green, Orange, Color.FromHex("#B04AD8")];
        for (int i = 0; i < wedges.Length; i++)
        {
            // Six colours give 60 degrees each: wedge 0 runs from 0 to 60, and wedge 5 ends at
            // 360, closing the circle. Adding a colour narrows all wedges by itself.
            float a0 = i * MathF.Tau / wedges.Length, a1 = (i + 1) * MathF.Tau / wedges.Length;
            // A straight outer edge would pass only about 0.35 from the middle halfway along (0.4
            // × cos 30°). The extra point at 0.42 pushes it outwards, so the wedge looks round.
            wheel.Add(new Polygon(
            [
                KitShapes.Middle,
                KitShapes.Middle + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.4f,
                KitShapes.Middle + new Vector2(MathF.Cos((a0 + a1) / 2f), MathF.Sin((a0 + a1) / 2f)) * 0.42f,
                KitShapes.Middle + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.4f,
            ], wedges[i]));
        }
        // The hub covers the point where the wedges meet. The pointer after it hangs from above
        // the wheel, and its tip at 0.82 lies over the wedges, whose top is near 0.9.
        wheel.Add(new Disc(KitShapes.Middle, 0.08f, Color.White));
        wheel.Add(new Polygon([new(0.42f, 0.98f), new(0.58f, 0.98f), new(0.5f, 0.82f)], Color.White));
        Add(KitSprites.Wheel, [.. wheel]);

        // Body and lid overlap between 0.52 and 0.56; the gold band from 0.5 to 0.58 hides that
        // seam, and the lock is laid over the band.
        Add(KitSprites.AwardBox,
            new RoundedBox(new Vector2(0.12f, 0.14f), new Vector2(0.88f, 0.56f), 0.06f, Paint.Vertical(Wood, WoodLight)),
            new RoundedBox(new Vector2(0.1f, 0.52f), new Vector2(0.9f, 0.78f), 0.14f, Paint.Vertical(WoodLight, OrangeLight)),
            new RoundedBox(new Vector2(0.12f, 0.5f), new Vector2(0.88f, 0.58f), 0.02f, Gold),
            new RoundedBox(new Vector2(0.42f, 0.38f), new Vector2(0.58f, 0.6f), 0.04f, Gold),
            new Disc(new Vector2(0.5f, 0.46f), 0.03f, Wood));

        // The upper cap is drawn before the red body and so shows mainly above it, while the lower
        // cap is drawn after and lies on top.
        Add(KitSprites.Festival,
            new LineSegment(new Vector2(0.5f, 0.96f), new Vector2(0.5f, 0.8f), 0.04f, GoldDark),
            new RoundedBox(new Vector2(0.34f, 0.76f), new Vector2(0.66f, 0.84f), 0.03f, Gold),
            new RoundedBox(new Vector2(0.16f, 0.24f), new Vector2(0.84f, 0.8f), 0.3f, Paint.Vertical(RedDark, Red)),
            new LineSegment(new Vector2(0.5f, 0.28f), new Vector2(0.5f, 0.76f), 0.04f, new Color(1f, 0.8f, 0.3f, 0.7f)),
            new RoundedBox(new Vector2(0.34f, 0.18f), new Vector2(0.66f, 0.26f), 0.03f, Gold),
            new LineSegment(new Vector2(0.5f, 0.18f), new Vector2(0.5f, 0.04f), 0.05f, Gold));

        // Each red dot shares its height with a line (0.7, 0.5, 0.3); move them in pairs.
        Add(KitSprites.FestivalTask,
            new RoundedBox(new Vector2(0.18f, 0.08f), new Vector2(0.82f, 0.9f), 0.08f, WoodLight),
            new RoundedBox(new Vector2(0.22f, 0.12f), new Vector2(0.78f, 0.86f), 0.06f, Cream),
            new LineSegment(new Vector2(0.46f, 0.7f), new Vector2(0.7f, 0.7f), 0.05f, InkSoft),
            new LineSegment(new Vector2(0.46f, 0.5f), new Vector2(0.7f, 0.5f), 0.05f, InkSoft),
            new LineSegment(new Vector2(0.46f, 0.3f), new Vector2(0.7f, 0.3f), 0.05f, InkSoft),
            new Disc(new Vector2(0.33f, 0.7f), 0.05f, Red),
            new Disc(new Vector2(0.33f, 0.5f), 0.05f, Red),
            new Disc(new Vector2(0.33f, 0.3f), 0.05f, Red));

        Add(KitSprites.Back, Badged(BlueDark, Blue, BlueLight,
            new Polygon([new(0.22f, 0.5f), new(0.5f, 0.76f), new(0.5f, 0.6f), new(0.76f, 0.6f), new(0.76f, 0.4f), new(0.5f, 0.4f), new(0.5f, 0.24f)], Color.White)));
    }

    /// <summary>
    /// Appends the glyph after the badge's own shapes so that it is painted on top.
    /// </summary>
    private static SpriteShape[] Badged(Color dark, Color body, Color light, params SpriteShape[] glyph)
    {
        var shapes = new List<SpriteShape>(KitShapes.Badge(dark, body, light));
        shapes.AddRange(glyph);
        return [.. shapes];
    }

    /// <summary>
    /// The path serves as both registry key and sprite name. No border is given, as these icons are
    /// not meant for nine-slicing.
    /// </summary>
    private static void Add(string path, params SpriteShape[] shapes) => Sprites.Register(path, new Sprite(path, Size, Size, shapes));
}
