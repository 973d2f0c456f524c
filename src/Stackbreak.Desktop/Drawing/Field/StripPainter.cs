using System.Numerics;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws line strips and trails as ribbons that turn to face the camera, with width and colour
/// running from the first point to the last. A striped material scrolls along the ribbon with
/// its texture offset (beams). Each segment is a quad of two triangles, both windings, in the
/// field's vertex stream.
/// </summary>
public sealed class StripPainter(PatternTextures patterns, VertexStream stream)
{
    private const int SegmentVertices = 12;

    private Vector3 eye;

    /// <summary>Called once a frame before drawing: where the camera is.</summary>
    public void Begin(Vector3 cameraPosition) => eye = cameraPosition;

    public void Draw(LineRenderer line)
    {
        var points = line.Positions;
        if (points.Length < 2) return;
        var material = line.Material;
        float length = 0f;
        for (int i = 1; i < points.Length; i++) length += Vector3.Distance(points[i - 1], points[i]);
        if (length <= 0f) return;
        // A patterned material's texture holds its colours; a plain one tints the vertex colours.
        uint texture = patterns.For(material);
        Color tint = texture == 0 ? material.Color : Color.White.WithAlpha(material.Color.A);
        float repeat = PatternTextures.TexturesPerRepeat(material.Pattern) / MathF.Max(1e-4f, material.PatternScale);

        var room = stream.Add((points.Length - 1) * SegmentVertices, texture);
        int at = 0;
        float travelled = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            float step = Vector3.Distance(points[i - 1], points[i]);
            float t0 = travelled / length, t1 = (travelled + step) / length;
            travelled += step;
            Color c0 = Multiply(Color.Lerp(line.StartColor, line.EndColor, t0), tint);
            Color c1 = Multiply(Color.Lerp(line.StartColor, line.EndColor, t1), tint);
            float w0 = line.StartWidth + (line.EndWidth - line.StartWidth) * t0;
            float w1 = line.StartWidth + (line.EndWidth - line.StartWidth) * t1;
            float u0 = (t0 * material.TextureScale.X + material.TextureOffset.X) * repeat;
            float u1 = (t1 * material.TextureScale.X + material.TextureOffset.X) * repeat;
            Segment(room, ref at, points[i - 1], points[i], w0, w1, c0, c1, u0, u1, material.TextureOffset.Y);
        }
        stream.CommitFacing(room, at);
    }

    public void Draw(TrailRenderer trail)
    {
        int count = trail.PointCount;
        if (count < 1) return;
        var room = stream.Add(count * SegmentVertices, 0);
        int at = 0;
        // From the object itself to the newest recorded point, then on through the older ones.
        Vector3 previous = trail.Transform.Position;
        float previousAge = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector3 point = trail.GetPoint(i);
            float age = trail.GetAge(i);
            if (Vector3.DistanceSquared(previous, point) > 1e-10f)
            {
                Color c0 = Color.Lerp(trail.StartColor, trail.EndColor, previousAge);
                Color c1 = Color.Lerp(trail.StartColor, trail.EndColor, age);
                float w0 = trail.StartWidth + (trail.EndWidth - trail.StartWidth) * previousAge;
                float w1 = trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age;
                Segment(room, ref at, previous, point, w0, w1, c0, c1, 0f, 0f, 0f);
            }
            previous = point;
            previousAge = age;
        }
        stream.CommitFacing(room, at);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private void Segment(Span<FieldVertex> room, ref int at, Vector3 from, Vector3 to, float fromWidth, float toWidth, Color fromColor, Color toColor, float fromU, float toU, float v)
    {
        Vector3 along = to - from;
        Vector3 side = Vector3.Cross(along, (from + to) * 0.5f - eye);
        float sideLength = side.Length();
        if (sideLength < 1e-8f) return;
        side /= sideLength;
        Vector3 a = from - side * (fromWidth * 0.5f), b = from + side * (fromWidth * 0.5f);
        Vector3 c = to + side * (toWidth * 0.5f), d = to - side * (toWidth * 0.5f);
        var ca = Corner(a, fromColor, fromU, v);
        var cb = Corner(b, fromColor, fromU, v + 1f);
        var cc = Corner(c, toColor, toU, v + 1f);
        var cd = Corner(d, toColor, toU, v);
        // Both windings, so the ribbon shows from either side: ABCD and ADCB, each as two triangles.
        room[at++] = ca; room[at++] = cb; room[at++] = cc;
        room[at++] = ca; room[at++] = cc; room[at++] = cd;
        room[at++] = ca; room[at++] = cd; room[at++] = cc;
        room[at++] = ca; room[at++] = cc; room[at++] = cb;
    }

    private static FieldVertex Corner(Vector3 scene, Color color, float u, float v) =>
        new(RaylibSpace.Point(scene), new Vector2(u, v),
            FieldVertex.Pack(ColorConvert.ToByte(color.R), ColorConvert.ToByte(color.G), ColorConvert.ToByte(color.B), ColorConvert.ToByte(color.A)));
}
