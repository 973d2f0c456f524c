/*
 * Builds the kit's small symbol pictures out of vector shapes and files each in the sprite
 * registry under its KitSprites path. KitSprites.EnsureRegistered runs Register along with the
 * other sprite sets, and panels then fetch the results by path. Coordinates are fractions of a
 * square picture with y up, and later shapes are painted over earlier ones, so list order decides
 * what stays visible. Several symbols start from KitShapes.Badge and lay a white mark on top.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>Small symbols: sound on and off, the settings gear, lock, tick, red dot, advertisement, plus, refresh, spinner, star, arrow.</summary>
internal static class SymbolIcons
{
    private const float Size = 96f;

    /// <summary>
    /// Has no guard of its own: EnsureRegistered decides whether to run it, and a direct call draws
    /// and registers everything again. A path with no Add behind it makes KitSprites.Get throw.
    /// </summary>
    public static void Register()
    {
        Add(KitSprites.SoundOn, Speaker(Blue, BlueDark, BlueLight,
            new Ring(new Vector2(0.5f, 0.5f), 0.2f, 0.05f, Color.White, -45f, 90f),
            new Ring(new Vector2(0.5f, 0.5f), 0.3f, 0.05f, Color.White, -45f, 90f)));
        Add(KitSprites.SoundOff, Speaker(Grey, GreyDark, GreyLight, KitShapes.Cross(new Vector2(0.66f, 0.5f), 0.08f, 0.06f, Color.White)));
        // The hole in the gear is a disc in the badge's body colour, not a cut-out, so it must
        // follow the polygon.
        var gear = new List<SpriteShape>(KitShapes.Badge(BlueDark, Blue, BlueLight))
        {
            new Polygon(Gear(KitShapes.Middle, 0.29f, 0.21f, 8), Color.White),
            new Disc(KitShapes.Middle, 0.09f, Blue),
        };
        Add(KitSprites.Settings, [.. gear]);

        // The shackle's legs run down to y 0.46, below the body's top edge at 0.54; the body comes
        // later and hides their ends, leaving no gap.
        Add(KitSprites.Lock,
            new Ring(new Vector2(0.5f, 0.58f), 0.22f, 0.08f, GreyDark, 0f, 180f),
            new LineSegment(new Vector2(0.32f, 0.58f), new Vector2(0.32f, 0.46f), 0.08f, GreyDark),
            new LineSegment(new Vector2(0.68f, 0.58f), new Vector2(0.68f, 0.46f), 0.08f, GreyDark),
            new RoundedBox(new Vector2(0.2f, 0.1f), new Vector2(0.8f, 0.54f), 0.08f, Paint.Vertical(GoldDark, Gold)),
            new Disc(new Vector2(0.5f, 0.36f), 0.07f, Wood),
            new LineSegment(new Vector2(0.5f, 0.36f), new Vector2(0.5f, 0.22f), 0.06f, Wood));

        var tick = new List<SpriteShape>(KitShapes.Badge(GreenDark, Green, GreenLight));
        tick.AddRange(KitShapes.Tick(new Vector2(0.42f, 0.3f), 0.26f, 0.1f, Color.White));
        Add(KitSprites.Tick, [.. tick]);

        Add(KitSprites.RedDot,
            new Disc(KitShapes.Middle, 0.48f, Color.White),
            new Disc(KitShapes.Middle, 0.38f, Paint.Vertical(RedDark, Red)),
            new Disc(new Vector2(0.4f, 0.62f), 0.1f, new Color(1f, 1f, 1f, 0.5f)));

        // The triangle's box is centred on x 0.54, but its centroid is at about 0.49, which makes
        // it look centred.
        Add(KitSprites.Advert,
            new RoundedBox(new Vector2(0.08f, 0.18f), new Vector2(0.92f, 0.82f), 0.16f, OrangeDark),
            new RoundedBox(new Vector2(0.12f, 0.23f), new Vector2(0.88f, 0.78f), 0.12f, Paint.Vertical(Orange, OrangeLight)),
            new Polygon([new(0.4f, 0.32f), new(0.68f, 0.5f), new(0.4f, 0.68f)], Color.White));

        var plus = new List<SpriteShape>(KitShapes.Badge(GreenDark, Green, GreenLight))
        {
            new LineSegment(new Vector2(0.5f, 0.28f), new Vector2(0.5f, 0.72f), 0.12f, Color.White),
            new LineSegment(new Vector2(0.28f, 0.5f), new Vector2(0.72f, 0.5f), 0.12f, Color.White),
        };
        Add(KitSprites.Plus, [.. plus]);

        var refresh = new List<SpriteShape>(KitShapes.Badge(BlueDark, Blue, BlueLight))
        {
            new Ring(KitShapes.Middle, 0.26f, 0.08f, Color.White, 110f, 290f),
            new Polygon([new(0.34f, 0.86f), new(0.2f, 0.68f), new(0.44f, 0.64f)], Color.White),
        };
        Add(KitSprites.Refresh, [.. refresh]);

        var spinner = new SpriteShape[8];
        for (int i = 0; i < spinner.Length; i++)
        {
            // Subtracting steps of 45 degrees goes clockwise from the top: disc 0 is up, disc 2 is
            // at the right.
            float angle = MathF.PI / 2f - i * MathF.PI / 4f;
            var centre = KitShapes.Middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.34f;
            // From disc 0 to disc 7 the radius falls from 0.1 to 0.058 and the opacity from 1 to
            // 0.23. The steps are tuned for eight discs; an eleventh would get a negative opacity.
            spinner[i] = new Disc(centre, 0.1f - i * 0.006f, new Color(1f, 1f, 1f, 1f - i * 0.11f));
        }
        Add(KitSprites.Spinner, spinner);

        // The dark star sits 0.02 lower than the gold one, so its rim shows wider under the lower
        // tips than above the top one.
        Add(KitSprites.Star,
            KitShapes.Star(new Vector2(0.5f, 0.48f), 0.48f, GoldDark),
            KitShapes.Star(new Vector2(0.5f, 0.5f), 0.4f, Paint.Vertical(GoldDark, Gold)),
            KitShapes.Star(new Vector2(0.5f, 0.54f), 0.16f, new Color(1f, 1f, 0.85f, 0.6f)));

        // From what is to what comes next (an upgrade's effect now and at the next level).
        Vector2[] arrow = [new(0.1f, 0.4f), new(0.5f, 0.4f), new(0.5f, 0.2f), new(0.9f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.6f), new(0.1f, 0.6f)];
        Add(KitSprites.Arrow,
            new Polygon(arrow, GoldDark),
            new Polygon(Shrunk(arrow, 0.06f), Paint.Horizontal(GoldDark, Gold)));
    }

    // A gear wheel's outline: <paramref name="teeth"/> flat-topped teeth between an outer and an inner radius.
    private static Vector2[] Gear(Vector2 centre, float outer, float inner, int teeth)
    {
        // Four corners a tooth, in rising angle, so the outline never crosses itself. With 8 teeth
        // a step is 45 degrees: each tooth spans 16.2 degrees either side of its middle at the
        // root and 9 at the tip.
        var corners = new Vector2[teeth * 4];
        float step = MathF.PI * 2f / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = MathF.PI / 2f + i * step;
            (float angle, float radius)[] tooth = [(a - step * 0.36f, inner), (a - step * 0.2f, outer), (a + step * 0.2f, outer), (a + step * 0.36f, inner)];
            for (int k = 0; k < 4; k++)
                corners[i * 4 + k] = centre + new Vector2(MathF.Cos(tooth[k].angle), MathF.Sin(tooth[k].angle)) * tooth[k].radius;
        }
        return corners;
    }

    // The outline pulled towards its middle, for the lighter face inside a dark rim.
    private static Vector2[] Shrunk(Vector2[] outline, float by)
    {
        var inner = new Vector2[outline.Length];
        // Scaling about the middle moves far points more: with 0.06 the factor is 0.88, so the
        // arrow's tip goes from x 0.9 to 0.852 while the shaft's edge at y 0.6 only drops to
        // 0.588.
        for (int i = 0; i < outline.Length; i++) inner[i] = KitShapes.Middle + (outline[i] - KitShapes.Middle) * (1f - by * 2f);
        return inner;
    }

    // A loudspeaker on a badge, with what it says (waves or a cross) on its right.
    private static SpriteShape[] Speaker(Color body, Color dark, Color light, params SpriteShape[] sound)
    {
        // The box and the cone overlap between x 0.3 and 0.36, so they read as one white piece.
        var shapes = new List<SpriteShape>(KitShapes.Badge(dark, body, light))
        {
            new RoundedBox(new Vector2(0.24f, 0.4f), new Vector2(0.36f, 0.6f), 0.02f, Color.White),
            new Polygon([new(0.3f, 0.4f), new(0.5f, 0.26f), new(0.5f, 0.74f), new(0.3f, 0.6f)], Color.White),
        };
        shapes.AddRange(sound);
        return [.. shapes];
    }

    private static void Add(string path, params SpriteShape[] shapes) => Sprites.Register(path, new Sprite(path, Size, Size, shapes));
}
