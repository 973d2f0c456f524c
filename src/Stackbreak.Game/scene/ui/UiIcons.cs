/*
 * Holds the icons that the layouts share, as static sprites created once when the class is
 * initialised. Each is a list of shapes passed to Icon, painted in order, so a later shape covers
 * an earlier one. Positions are made with C and are fractions of the picture, with x to the right
 * and y upwards; radii and widths use the same scale. Star computes the one outline that is not
 * written out by hand.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>The panels' pictures, drawn from simple shapes.</summary>
internal static class UiIcons
{
    /// <summary>
    /// These three colours must stay above the sprites: static fields are initialised in textual
    /// order, so a sprite placed before them would be painted with unset colours.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1B2240");
    private static readonly Color Coin = Color.FromHex("#F7C948");
    private static readonly Color CoinDark = Color.FromHex("#C98A12");

    public static readonly Sprite Gold = Icon("Icon/Gold",
        new Disc(C(0.5f, 0.5f), 0.48f, Paint.Vertical(CoinDark, Coin)),
        new Ring(C(0.5f, 0.5f), 0.36f, 0.06f, CoinDark),
        new Polygon([C(0.5f, 0.7f), C(0.62f, 0.5f), C(0.5f, 0.3f), C(0.38f, 0.5f)], Color.FromHex("#FFF1B8")));

    /// <summary>
    /// The second polygon is white at 0.3 opacity, so it lightens the middle of the gem as a facet
    /// and lets the gradient show through.
    /// </summary>
    public static readonly Sprite Jewel = Icon("Icon/Jewel",
        new Polygon([C(0.2f, 0.62f), C(0.34f, 0.82f), C(0.66f, 0.82f), C(0.8f, 0.62f), C(0.5f, 0.14f)], Paint.Vertical(Color.FromHex("#1E88E5"), Color.FromHex("#8FE3FF"))),
        new Polygon([C(0.34f, 0.62f), C(0.5f, 0.82f), C(0.66f, 0.62f), C(0.5f, 0.2f)], new Color(1f, 1f, 1f, 0.3f)));

    /// <summary>
    /// The field and the sprite's name differ here, so search for both. The wrapper ends reach in
    /// to 0.3 and 0.7, under the disc that spans 0.24 to 0.76, which leaves no gap between them.
    /// </summary>
    public static readonly Sprite FestivalGold = Icon("Icon/Candy",
        new Polygon([C(0.08f, 0.3f), C(0.3f, 0.5f), C(0.08f, 0.7f)], Color.FromHex("#FF80AB")),
        new Polygon([C(0.92f, 0.3f), C(0.7f, 0.5f), C(0.92f, 0.7f)], Color.FromHex("#FF80AB")),
        new Disc(C(0.5f, 0.5f), 0.26f, Paint.Vertical(Color.FromHex("#E91E63"), Color.FromHex("#FF8A80"))),
        new Ring(C(0.5f, 0.5f), 0.18f, 0.05f, Color.White));

    /// <summary>
    /// The order matters: the lid overlaps the box by 0.04, the ribbon crosses both, and the loops
    /// come last, on the lid's top edge.
    /// </summary>
    public static readonly Sprite GiftBox = Icon("Icon/Gift",
        new RoundedBox(C(0.14f, 0.1f), C(0.86f, 0.62f), 0.06f, Paint.Vertical(Color.FromHex("#C62828"), Color.FromHex("#EF5350"))),
        new RoundedBox(C(0.08f, 0.58f), C(0.92f, 0.76f), 0.05f, Color.FromHex("#E53935")),
        new RoundedBox(C(0.44f, 0.1f), C(0.56f, 0.76f), 0f, Coin),
        new Ring(C(0.38f, 0.84f), 0.11f, 0.05f, Coin),
        new Ring(C(0.62f, 0.84f), 0.11f, 0.05f, Coin));

    public static readonly Sprite SpeedUp = Icon("Icon/SpeedUp",
        new Polygon([C(0.14f, 0.2f), C(0.5f, 0.5f), C(0.14f, 0.8f)], Color.FromHex("#4FC3F7")),
        new Polygon([C(0.5f, 0.2f), C(0.86f, 0.5f), C(0.5f, 0.8f)], Color.FromHex("#B3E5FC")));

    /// <summary>
    /// A ring's last two numbers are its start angle and its sweep in degrees. This arc runs from
    /// 110 to 360 and leaves the upper right open, with the arrowhead at the top of the gap.
    /// </summary>
    public static readonly Sprite AutoMode = Icon("Icon/AutoMode",
        new Ring(C(0.5f, 0.5f), 0.36f, 0.1f, Color.FromHex("#81C784"), 110f, 250f),
        new Polygon([C(0.58f, 0.96f), C(0.78f, 0.84f), C(0.56f, 0.7f)], Color.FromHex("#81C784")),
        new Disc(C(0.5f, 0.5f), 0.12f, Color.FromHex("#C8E6C9")));

    /// <summary>
    /// The dark ring follows the front coin only, to set it off from the coin behind, which has the
    /// same gradient.
    /// </summary>
    public static readonly Sprite DoubleGold = Icon("Icon/DoubleGold",
        new Disc(C(0.36f, 0.56f), 0.3f, Paint.Vertical(CoinDark, Coin)),
        new Disc(C(0.62f, 0.42f), 0.3f, Paint.Vertical(CoinDark, Coin)),
        new Ring(C(0.62f, 0.42f), 0.3f, 0.05f, CoinDark));

    public static readonly Sprite DoubleHarm = Icon("Icon/DoubleHarm",
        new Polygon(Star(C(0.5f, 0.5f), 0.46f, 0.2f, 8), Paint.Vertical(Color.FromHex("#E65100"), Color.FromHex("#FFCA28"))),
        new Disc(C(0.5f, 0.5f), 0.14f, Color.FromHex("#FFF8E1")));

    /// <summary>
    /// Both hands start at the centre; the upright one is 0.28 long and the other about 0.22.
    /// </summary>
    public static readonly Sprite Clock = Icon("Icon/Clock",
        new Disc(C(0.5f, 0.5f), 0.44f, Color.White),
        new Ring(C(0.5f, 0.5f), 0.44f, 0.07f, Ink),
        new LineSegment(C(0.5f, 0.5f), C(0.5f, 0.78f), 0.07f, Ink),
        new LineSegment(C(0.5f, 0.5f), C(0.7f, 0.42f), 0.07f, Ink));

    /// <summary>
    /// The two coloured arcs start at 90 and 270 and sweep 90 each, so they fill opposite quarters
    /// and the yellow disc shows in the other two.
    /// </summary>
    public static readonly Sprite Wheel = Icon("Icon/Wheel",
        new Disc(C(0.5f, 0.5f), 0.46f, Color.FromHex("#FFD54F")),
        new Ring(C(0.5f, 0.5f), 0.34f, 0.34f, Color.FromHex("#E040FB"), 90f, 90f),
        new Ring(C(0.5f, 0.5f), 0.34f, 0.34f, Color.FromHex("#40C4FF"), 270f, 90f),
        new Ring(C(0.5f, 0.5f), 0.46f, 0.06f, Ink),
        new Disc(C(0.5f, 0.5f), 0.07f, Ink));

    /// <summary>
    /// The red band shares the page's upper corners and rounding, so it covers the page's top
    /// exactly; move both together.
    /// </summary>
    public static readonly Sprite Calendar = Icon("Icon/Calendar",
        new RoundedBox(C(0.14f, 0.12f), C(0.86f, 0.8f), 0.08f, Color.White),
        new RoundedBox(C(0.14f, 0.6f), C(0.86f, 0.8f), 0.08f, Color.FromHex("#E53935")),
        new Polygon([C(0.3f, 0.4f), C(0.45f, 0.26f), C(0.72f, 0.52f), C(0.66f, 0.56f), C(0.45f, 0.36f), C(0.35f, 0.46f)], Color.FromHex("#43A047")));

    public static readonly Sprite Video = Icon("Icon/Video",
        new RoundedBox(C(0.08f, 0.2f), C(0.92f, 0.8f), 0.12f, Color.White),
        new Polygon([C(0.42f, 0.34f), C(0.68f, 0.5f), C(0.42f, 0.66f)], Color.FromHex("#E53935")));

    /// <summary>
    /// The waves start at -45 and sweep 90, which centres them on the right-hand direction, in
    /// front of the speaker.
    /// </summary>
    public static readonly Sprite SoundOn = Icon("Icon/SoundOn",
        new Polygon([C(0.12f, 0.38f), C(0.3f, 0.38f), C(0.52f, 0.18f), C(0.52f, 0.82f), C(0.3f, 0.62f), C(0.12f, 0.62f)], Color.White),
        new Ring(C(0.52f, 0.5f), 0.22f, 0.06f, Color.White, -45f, 90f),
        new Ring(C(0.52f, 0.5f), 0.36f, 0.06f, Color.White, -45f, 90f));

    /// <summary>
    /// Repeats the speaker outline of SoundOn, dimmed to 0.6, so the speaker stays in place when
    /// the switch changes sprites. Edit both outlines together.
    /// </summary>
    public static readonly Sprite SoundOff = Icon("Icon/SoundOff",
        new Polygon([C(0.12f, 0.38f), C(0.3f, 0.38f), C(0.52f, 0.18f), C(0.52f, 0.82f), C(0.3f, 0.62f), C(0.12f, 0.62f)], new Color(1f, 1f, 1f, 0.6f)),
        new LineSegment(C(0.62f, 0.34f), C(0.88f, 0.66f), 0.07f, Color.FromHex("#E53935")),
        new LineSegment(C(0.62f, 0.66f), C(0.88f, 0.34f), 0.07f, Color.FromHex("#E53935")));

    public static readonly Sprite Cross = Icon("Icon/Cross",
        new LineSegment(C(0.2f, 0.2f), C(0.8f, 0.8f), 0.16f, Color.White),
        new LineSegment(C(0.2f, 0.8f), C(0.8f, 0.2f), 0.16f, Color.White));

    /// <summary>
    /// The two strokes share the point (0.44, 0.34), which joins them into one tick.
    /// </summary>
    public static readonly Sprite Check = Icon("Icon/Check",
        new Disc(C(0.5f, 0.5f), 0.46f, Color.FromHex("#43A047")),
        new LineSegment(C(0.28f, 0.5f), C(0.44f, 0.34f), 0.1f, Color.White),
        new LineSegment(C(0.44f, 0.34f), C(0.74f, 0.68f), 0.1f, Color.White));

    /// <summary>
    /// The faint ring is the same all round; only the bright arc of 100 degrees makes a turn
    /// visible.
    /// </summary>
    public static readonly Sprite Spinner = Icon("Icon/Spinner",
        new Ring(C(0.5f, 0.5f), 0.44f, 0.12f, new Color(1f, 1f, 1f, 0.25f)),
        new Ring(C(0.5f, 0.5f), 0.44f, 0.12f, Color.White, 90f, 100f));

    public static readonly Sprite Upgrade = Icon("Icon/Upgrade",
        new Polygon([C(0.5f, 0.9f), C(0.84f, 0.52f), C(0.64f, 0.52f), C(0.64f, 0.12f), C(0.36f, 0.12f), C(0.36f, 0.52f), C(0.16f, 0.52f)], Paint.Vertical(Color.FromHex("#2E7D32"), Color.FromHex("#A5D6A7"))));

    /// <summary>
    /// The barrel comes last so that it lies over the dome, and points to the upper right.
    /// </summary>
    public static readonly Sprite Turret = Icon("Icon/Turret",
        new RoundedBox(C(0.18f, 0.08f), C(0.82f, 0.3f), 0.05f, Color.FromHex("#546E7A")),
        new Disc(C(0.5f, 0.44f), 0.26f, Paint.Vertical(Color.FromHex("#1565C0"), Color.FromHex("#64B5F6"))),
        new LineSegment(C(0.5f, 0.5f), C(0.86f, 0.86f), 0.14f, Color.FromHex("#37474F")));

    /// <summary>
    /// The stem runs from 0.18 to 0.38, overlapping the base, which ends at 0.2, and the cup, which
    /// begins at 0.36, so no seam shows.
    /// </summary>
    public static readonly Sprite Trophy = Icon("Icon/Trophy",
        new Polygon([C(0.22f, 0.86f), C(0.78f, 0.86f), C(0.7f, 0.46f), C(0.5f, 0.36f), C(0.3f, 0.46f)], Paint.Vertical(CoinDark, Coin)),
        new RoundedBox(C(0.44f, 0.18f), C(0.56f, 0.38f), 0f, CoinDark),
        new RoundedBox(C(0.28f, 0.08f), C(0.72f, 0.2f), 0.03f, CoinDark));

    /// <summary>
    /// The handle is the upper half of a ring centred on the bag's top edge at 0.66, so it stands
    /// on that edge.
    /// </summary>
    public static readonly Sprite Shop = Icon("Icon/Shop",
        new RoundedBox(C(0.16f, 0.1f), C(0.84f, 0.66f), 0.08f, Paint.Vertical(Color.FromHex("#6A1B9A"), Color.FromHex("#BA68C8"))),
        new Ring(C(0.5f, 0.66f), 0.2f, 0.06f, Color.White, 0f, 180f));

    public static readonly Sprite Home = Icon("Icon/Home",
        new Polygon([C(0.5f, 0.88f), C(0.9f, 0.5f), C(0.1f, 0.5f)], Color.FromHex("#FF7043")),
        new RoundedBox(C(0.2f, 0.1f), C(0.8f, 0.52f), 0.02f, Color.White),
        new RoundedBox(C(0.42f, 0.1f), C(0.58f, 0.34f), 0.02f, Color.FromHex("#8D6E63")));

    /// <summary>
    /// Gives every icon the same 64 by 64 size, whatever its shapes cover; the layouts set the
    /// displayed size themselves.
    /// </summary>
    private static Sprite Icon(string name, params SpriteShape[] shapes) => new(name, 64f, 64f, shapes);

    private static Vector2 C(float x, float y) => new(x, y);

    /// <summary>
    /// Returns the outline of a star by alternating tips at the outer radius with notches at the
    /// inner one, anticlockwise from the top. DoubleHarm asks for 8 points and gets 16 corners: the
    /// first at 90 degrees is (0.5, 0.96), the next at 112.5 degrees is about (0.42, 0.68). Zero
    /// points give an empty array.
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // A step is half the angle between two tips, because each tip is followed by a notch.
            float angle = MathF.PI / 2f + i * MathF.PI / points;
            corners[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return corners;
    }
}
