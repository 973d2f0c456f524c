using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Draws the parts of a turret model into a square picture as the battle camera sees them: from
/// behind and above, the barrels pointing away up the picture. Points are in the model's own
/// units (y up, z towards the enemies) and are laid flat by a fixed tilt and scale, so every
/// turret picture shares one scale and a bigger turret looks bigger. Parts are painted in the
/// order they are added, the far ones first.
/// </summary>
internal sealed class TurretSketch
{
    /// <summary>Picture units per model unit: the widest base and the longest barrel fit with a margin.</summary>
    private const float Scale = 0.86f;

    /// <summary>Where the ground under the turret's centre lies in the picture.</summary>
    private const float GroundY = 0.27f;

    private const float OutlineWidth = 0.014f;
    private const int EllipsePoints = 36;

    // The battle camera looks down at about 40 degrees.
    private static readonly float Up = MathF.Cos(40f * Quat.Deg2Rad);
    private static readonly float Away = MathF.Sin(40f * Quat.Deg2Rad);

    private static readonly Color Edge = UiLook.Outline;

    private readonly List<SpriteShape> shapes = [];

    public IReadOnlyList<SpriteShape> Shapes => shapes;

    public static Vector2 Project(Vector3 point) => new(0.5f + point.X * Scale, GroundY + (point.Y * Up + point.Z * Away) * Scale);

    /// <summary>A soft shadow on the ground, a little wider than the base.</summary>
    public void Shadow(float radius) =>
        shapes.Add(new Polygon(Ellipse(Project(Vector3.Zero) - new Vector2(0f, 0.01f), radius * Scale, radius * Away * Scale, 0f, MathF.Tau), UiLook.Shadow));

    /// <summary>An upright drum standing on <paramref name="bottom"/>: lit top, side darkening downwards.</summary>
    public void Drum(Vector3 bottom, float radius, float height, Color color, bool outline)
    {
        Vector2 low = Project(bottom), high = Project(bottom + new Vector3(0f, height, 0f));
        float rx = radius * Scale, ry = radius * Away * Scale;
        if (outline) shapes.Add(new Polygon(DrumOutline(low - new Vector2(0f, OutlineWidth), high + new Vector2(0f, OutlineWidth), rx + OutlineWidth, ry + OutlineWidth), Edge));
        shapes.Add(new Polygon(DrumOutline(low, high, rx, ry), Paint.Vertical(Parts.Darker(color, 0.55f), Parts.Darker(color, 0.9f))));
        shapes.Add(new Polygon(Ellipse(high, rx, ry, 0f, MathF.Tau), Paint.Vertical(color, Parts.Lighter(color, 0.25f))));
    }

    /// <summary>A box around <paramref name="centre"/>: its near face and its lit top.</summary>
    public void Block(Vector3 centre, Vector3 size, Color color, bool outline)
    {
        Vector3 half = size * 0.5f;
        Vector2 nearLow = Project(centre - half);
        Vector2 nearHigh = Project(centre + new Vector3(half.X, half.Y, -half.Z));
        Vector2 farHigh = Project(centre + half);
        float corner = MathF.Min(size.X, size.Y) * Scale * 0.12f;
        if (outline) shapes.Add(new RoundedBox(nearLow - new Vector2(OutlineWidth), farHigh + new Vector2(OutlineWidth), corner + OutlineWidth, Edge));
        shapes.Add(new RoundedBox(nearLow, nearHigh, corner, Paint.Vertical(Parts.Darker(color, 0.6f), Parts.Darker(color, 0.92f))));
        shapes.Add(new RoundedBox(new Vector2(nearLow.X, nearHigh.Y), farHigh, corner, Paint.Vertical(color, Parts.Lighter(color, 0.25f))));
    }

    /// <summary>Vertical bands over the near face of a box, as a striped material shows them.</summary>
    public void Stripes(Vector3 centre, Vector3 size, int count, Color color)
    {
        Vector3 half = size * 0.5f;
        Vector2 low = Project(centre - half), high = Project(centre + new Vector3(half.X, half.Y, -half.Z));
        float band = (high.X - low.X) / (count * 2f);
        for (int i = 0; i < count; i++)
        {
            float left = low.X + band * (i * 2f + 0.5f);
            shapes.Add(new RoundedBox(new Vector2(left, low.Y + band * 0.3f), new Vector2(left + band, high.Y - band * 0.3f), band * 0.3f, color));
        }
    }

    /// <summary>A round (or squashed) ball: shaded from below, with a gleam on its upper left.</summary>
    public void Ball(Vector3 centre, Vector3 radii, Color color, bool outline)
    {
        Vector2 c = Project(centre);
        float rx = radii.X * Scale;
        float ry = MathF.Sqrt(radii.Y * radii.Y * Up * Up + radii.Z * radii.Z * Away * Away) * Scale;
        if (outline) shapes.Add(new Polygon(Ellipse(c, rx + OutlineWidth, ry + OutlineWidth, 0f, MathF.Tau), Edge));
        shapes.Add(new Polygon(Ellipse(c, rx, ry, 0f, MathF.Tau), Paint.Vertical(Parts.Darker(color, 0.6f), Parts.Lighter(color, 0.2f))));
        shapes.Add(new Polygon(Ellipse(c + new Vector2(-rx * 0.35f, ry * 0.4f), rx * 0.3f, ry * 0.22f, 0f, MathF.Tau), new Color(1f, 1f, 1f, 0.35f)));
    }

    /// <summary>A glowing bead, as the unlit lights of the model show: flat colour with a bright heart.</summary>
    public void Light(Vector3 centre, float radius, Color color)
    {
        Vector2 c = Project(centre);
        float r = radius * Scale;
        shapes.Add(new Disc(c, r + OutlineWidth * 0.6f, Parts.Darker(color, 0.5f)));
        shapes.Add(new Disc(c, r, color));
        shapes.Add(new Disc(c + new Vector2(-r * 0.25f, r * 0.25f), r * 0.4f, Parts.Lighter(color, 0.7f)));
    }

    /// <summary>A rod with round ends between two points, with a highlight along its left.</summary>
    public void Rod(Vector3 from, Vector3 to, float width, Color color, bool outline)
    {
        Vector2 a = Project(from), b = Project(to);
        float w = width * Scale;
        if (outline) shapes.Add(new LineSegment(a, b, w + OutlineWidth * 2f, Edge));
        shapes.Add(new LineSegment(a, b, w, color));
        var shine = new Vector2(-w * 0.2f, 0f);
        shapes.Add(new LineSegment(a + shine, b + shine, w * 0.3f, Parts.Lighter(color, 0.4f)));
    }

    /// <summary>A cone standing on <paramref name="bottom"/>, lit towards its tip.</summary>
    public void Cone(Vector3 bottom, float radius, float height, Color color)
    {
        Vector2 low = Project(bottom), tip = Project(bottom + new Vector3(0f, height, 0f));
        var outline = new List<Vector2>(Ellipse(low, radius * Scale, radius * Away * Scale, MathF.PI, MathF.Tau)) { tip };
        shapes.Add(new Polygon([.. outline], Paint.Vertical(Parts.Darker(color, 0.7f), Parts.Lighter(color, 0.35f))));
    }

    // The side silhouette of a drum: the near half of the bottom rim and the far half of the top one.
    private static Vector2[] DrumOutline(Vector2 low, Vector2 high, float rx, float ry)
    {
        var points = new List<Vector2>(Ellipse(low, rx, ry, MathF.PI, MathF.Tau));
        points.AddRange(Ellipse(high, rx, ry, 0f, MathF.PI));
        return [.. points];
    }

    private static Vector2[] Ellipse(Vector2 centre, float rx, float ry, float from, float to)
    {
        var points = new Vector2[EllipsePoints + 1];
        for (int i = 0; i <= EllipsePoints; i++)
        {
            float angle = from + (to - from) * i / EllipsePoints;
            points[i] = centre + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }
        return points;
    }
}
