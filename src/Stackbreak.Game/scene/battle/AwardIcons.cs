/*
 * Builds the award sprites from flat shapes whose coordinates are fractions of the icon: x runs
 * right, y runs up and 0.5 is the middle. BattleScene takes the normal, festival and offline sets
 * while it builds the field, and hands them to the Game controller and the flight templates.
 * Common makes the full set, and Festival replaces two entries of its own copy. Shapes are listed
 * back to front, so their order decides what covers what.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The award icons of the reward rows, the counters and the flights, drawn by code. Index by
/// award kind: 0 gold, 1 jewel, 2 offline-gold pile, 3 gift boxes, 4 speed-up, 5 automatic
/// mode, 6 double gold, 7 gift boxes, 8 double damage. The festival set swaps gold for candy.
/// </summary>
internal static class AwardIcons
{
    /// <summary>
    /// Both sides of the square icons. A disc of radius 0.46 around the middle leaves a margin of
    /// 0.04, a little under 4 units of the 96.
    /// </summary>
    private const float Size = 96f;

    private static readonly Color Gold = Color.FromHex("#FFC83A");
    private static readonly Color GoldDark = Color.FromHex("#D9901A");
    private static readonly Color GoldLight = Color.FromHex("#FFF0A8");
    private static readonly Color Candy = Color.FromHex("#FF5FA2");
    private static readonly Color CandyDark = Color.FromHex("#C8306E");

    public static Sprite[] Normal() => Common();

    public static Sprite[] Festival()
    {
        // Common returns a new array on each call, so overwriting entries here leaves the normal
        // set as it was. Only kinds 0 and 2 change; double gold, kind 6, keeps its coins.
        Sprite[] set = Common();
        set[0] = CandyIcon("Icon/Candy");
        set[2] = CoinPile("Icon/OfflineCandy", 3, Candy, CandyDark);
        return set;
    }

    /// <summary>The offline panel's piles: 0 gold, 1 candy.</summary>
    public static Sprite[] MaxGold() =>
    [
        CoinPile("Icon/MaxGold", 5, Gold, GoldDark),
        CoinPile("Icon/MaxCandy", 5, Candy, CandyDark),
    ];

    /// <summary>
    /// The position in this list is the award kind, so a new icon goes at the end and existing ones
    /// keep their place.
    /// </summary>
    private static Sprite[] Common() =>
    [
        Coin("Icon/Gold"),
        Jewel(),
        CoinPile("Icon/OfflineGold", 3, Gold, GoldDark),
        GiftBox("Icon/Gift", 1),
        SpeedUp(),
        AutoMode(),
        DoubleGold(),
        GiftBox("Icon/Gifts", 2),
        DoubleHarm(),
    ];

    private static Sprite Icon(string name, params SpriteShape[] shapes) => new(name, Size, Size, shapes);

    private static Sprite Coin(string name) => Icon(name,
        new Disc(new Vector2(0.5f), 0.46f, Paint.Vertical(GoldDark, Gold)),
        new Ring(new Vector2(0.5f), 0.36f, 0.06f, GoldLight),
        Star(new Vector2(0.5f), 0.2f, GoldLight));

    /// <summary>
    /// The inner tips of the two wrapper triangles, at x 0.3 and 0.7, lie under the disc, which
    /// spans 0.2 to 0.8 and must therefore come after them. The stripes end about 0.24 from the
    /// centre, inside its radius of 0.3.
    /// </summary>
    private static Sprite CandyIcon(string name) => Icon(name,
        new Polygon([new(0.05f, 0.3f), new(0.3f, 0.5f), new(0.05f, 0.7f)], CandyDark),
        new Polygon([new(0.95f, 0.3f), new(0.7f, 0.5f), new(0.95f, 0.7f)], CandyDark),
        new Disc(new Vector2(0.5f), 0.3f, Paint.Vertical(CandyDark, Candy)),
        new LineSegment(new Vector2(0.36f, 0.3f), new Vector2(0.52f, 0.72f), 0.07f, Color.White),
        new LineSegment(new Vector2(0.5f, 0.26f), new Vector2(0.66f, 0.68f), 0.07f, Color.White));

    private static Sprite CoinPile(string name, int coins, Color face, Color edge)
    {
        var shapes = new List<SpriteShape>();
        for (int i = 0; i < coins; i++)
        {
            // Shifts coins sideways so the pile looks uneven: for i = 0 to 4, x is 0.5, 0.54,
            // 0.42, 0.5 and 0.46.
            float x = 0.5f + (i % 2 == 0 ? -1f : 1f) * 0.04f * (i % 3);
            // The pile shares a height of 0.6 among its coins. Three coins stand 0.2 apart with a
            // thin gap, as each is 0.16 high; five stand 0.12 apart and overlap, the upper one in
            // front.
            float y = 0.2f + i * (0.6f / coins);
            shapes.Add(new RoundedBox(new Vector2(x - 0.36f, y - 0.08f), new Vector2(x + 0.36f, y + 0.08f), 0.08f, edge));
            shapes.Add(new RoundedBox(new Vector2(x - 0.33f, y - 0.03f), new Vector2(x + 0.33f, y + 0.07f), 0.05f, face));
        }
        return new Sprite(name, Size, Size, shapes);
    }

    /// <summary>
    /// The second polygon exactly covers the part below y = 0.66 and the third the middle of the
    /// crown, so the gradient shows only in the two outer facets.
    /// </summary>
    private static Sprite Jewel() => Icon("Icon/Jewel",
        new Polygon([new(0.2f, 0.66f), new(0.35f, 0.84f), new(0.65f, 0.84f), new(0.8f, 0.66f), new(0.5f, 0.12f)], Paint.Vertical(Color.FromHex("#1E7BE0"), Color.FromHex("#7FE3FF"))),
        new Polygon([new(0.2f, 0.66f), new(0.8f, 0.66f), new(0.5f, 0.12f)], Color.FromHex("#2F9BF0")),
        new Polygon([new(0.35f, 0.84f), new(0.5f, 0.66f), new(0.65f, 0.84f)], Color.FromHex("#C8F6FF")));

    private static Sprite GiftBox(string name, int boxes)
    {
        var shapes = new List<SpriteShape>();
        for (int i = 0; i < boxes; i++)
        {
            // A single box is centred. Of two, the first goes left and down and the second right
            // and up, in front of it; with lids and bows they span about 0.02 to 0.98, so larger
            // offsets would leave the icon. A third box would land exactly on the second.
            float shift = boxes == 1 ? 0f : (i == 0 ? -0.14f : 0.14f);
            float lift = boxes == 1 ? 0f : (i == 0 ? -0.08f : 0.1f);
            Vector2 min = new(0.2f + shift, 0.12f + lift), max = new(0.8f + shift, 0.66f + lift);
            shapes.Add(new RoundedBox(min, max, 0.06f, Paint.Vertical(Color.FromHex("#C8262A"), Color.FromHex("#F0524B"))));
            shapes.Add(new RoundedBox(new Vector2(min.X - 0.04f, max.Y - 0.06f), new Vector2(max.X + 0.04f, max.Y + 0.08f), 0.04f, Color.FromHex("#F0524B")));
            float mid = (min.X + max.X) * 0.5f;
            shapes.Add(new RoundedBox(new Vector2(mid - 0.06f, min.Y), new Vector2(mid + 0.06f, max.Y + 0.08f), 0.01f, Gold));
            shapes.Add(new Disc(new Vector2(mid - 0.08f, max.Y + 0.13f), 0.08f, Gold));
            shapes.Add(new Disc(new Vector2(mid + 0.08f, max.Y + 0.13f), 0.08f, Gold));
        }
        return new Sprite(name, Size, Size, shapes);
    }

    /// <summary>
    /// The second arrow is the first moved right by 0.24. They overlap by 0.02 and share a colour,
    /// so they join into one sign.
    /// </summary>
    private static Sprite SpeedUp() => Icon("Icon/SpeedUp",
        new Disc(new Vector2(0.5f), 0.46f, Paint.Vertical(Color.FromHex("#E85D1A"), Color.FromHex("#FFB040"))),
        new Polygon([new(0.24f, 0.28f), new(0.5f, 0.5f), new(0.24f, 0.72f)], Color.White),
        new Polygon([new(0.48f, 0.28f), new(0.74f, 0.5f), new(0.48f, 0.72f)], Color.White));

    /// <summary>
    /// The triangle's middle lies about 0.28 from the centre, close to the ring's radius of 0.3, so
    /// it reads as the arrowhead of the ring.
    /// </summary>
    private static Sprite AutoMode() => Icon("Icon/AutoMode",
        new Disc(new Vector2(0.5f), 0.46f, Paint.Vertical(Color.FromHex("#1E9E55"), Color.FromHex("#5FE08F"))),
        new Ring(new Vector2(0.5f), 0.3f, 0.08f, Color.White, 120f, 250f),
        new Polygon([new(0.62f, 0.86f), new(0.78f, 0.7f), new(0.56f, 0.64f)], Color.White));

    /// <summary>
    /// The front coin covers part of the back one, so only the front one carries a ring and a star.
    /// </summary>
    private static Sprite DoubleGold() => Icon("Icon/DoubleGold",
        new Disc(new Vector2(0.38f, 0.42f), 0.3f, Paint.Vertical(GoldDark, Gold)),
        new Disc(new Vector2(0.62f, 0.58f), 0.3f, Paint.Vertical(GoldDark, Gold)),
        new Ring(new Vector2(0.62f, 0.58f), 0.22f, 0.05f, GoldLight),
        Star(new Vector2(0.62f, 0.58f), 0.12f, GoldLight));

    private static Sprite DoubleHarm() => Icon("Icon/DoubleHarm",
        new Disc(new Vector2(0.5f), 0.46f, Paint.Vertical(Color.FromHex("#A3161B"), Color.FromHex("#FF4B3E"))),
        Star(new Vector2(0.5f), 0.32f, Color.FromHex("#FFE066")),
        Star(new Vector2(0.5f), 0.16f, Color.White));

    // A five-pointed star around a centre, outer radius r.
    private static Polygon Star(Vector2 centre, float r, Paint paint)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per point, alternating tips and notches.
            // With r = 0.2 the tips lie 0.2 from the centre and the notches 0.09.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return new Polygon(points, paint);
    }
}
