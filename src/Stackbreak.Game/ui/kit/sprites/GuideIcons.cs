using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>The first-run guide's pointing hand: a gloved hand with its index finger up, its tip at <see cref="FingerTip"/>.</summary>
internal static class GuideIcons
{
    private const float Size = 128f;

    /// <summary>Where the tip of the finger is in the picture, in its own units (0 to 1, y up).</summary>
    public static readonly Vector2 FingerTip = new(0.42f, 0.97f);

    // Every part twice: a dark rim a little larger, then the glove.
    private const float Rim = 0.035f;

    public static void Register()
    {
        var shapes = new List<SpriteShape>();
        Add(shapes, RimOf);
        Add(shapes, FillOf);
        // The cuff, and a gleam down the finger.
        shapes.Add(new RoundedBox(new Vector2(0.33f, 0.02f), new Vector2(0.81f, 0.16f), 0.05f, Paint.Vertical(BlueDark, Blue)));
        shapes.Add(new LineSegment(new Vector2(0.39f, 0.6f), new Vector2(0.39f, 0.88f), 0.035f, new Color(1f, 1f, 1f, 0.8f)));
        Sprites.Register(KitSprites.Hand, new Sprite(KitSprites.Hand, Size, Size, [.. shapes]));
    }

    private static void Add(List<SpriteShape> shapes, Func<Vector2, Vector2, float, SpriteShape> part)
    {
        shapes.Add(part(new Vector2(0.34f, 0.46f), new Vector2(0.5f, 0.95f), 0.08f)); // the finger
        shapes.Add(part(new Vector2(0.28f, 0.1f), new Vector2(0.84f, 0.56f), 0.14f)); // the palm
        shapes.Add(part(new Vector2(0.49f, 0.42f), new Vector2(0.63f, 0.64f), 0.07f)); // three folded fingers
        shapes.Add(part(new Vector2(0.61f, 0.4f), new Vector2(0.74f, 0.6f), 0.065f));
        shapes.Add(part(new Vector2(0.72f, 0.37f), new Vector2(0.84f, 0.54f), 0.06f));
        shapes.Add(part(new Vector2(0.12f, 0.3f), new Vector2(0.36f, 0.46f), 0.08f)); // the thumb
    }

    private static SpriteShape RimOf(Vector2 min, Vector2 max, float radius) =>
        new RoundedBox(min - new Vector2(Rim), max + new Vector2(Rim), radius + Rim, Ink);

    private static SpriteShape FillOf(Vector2 min, Vector2 max, float radius) =>
        new RoundedBox(min, max, radius, Paint.Vertical(CreamShade, Color.White));
}
