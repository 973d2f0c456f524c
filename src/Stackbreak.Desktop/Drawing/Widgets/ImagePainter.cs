using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Draws an image widget: a plain rectangle of its colour, or its sprite stretched, kept to its
/// shape, nine-sliced, or partly filled (from one side, or as a pie from twelve o'clock).
/// </summary>
public sealed class ImagePainter(SpriteTextures sprites, CanvasQuads quads)
{
    private const int PieSteps = 64;

    private readonly Vector2[] pie = new Vector2[PieSteps + 6];

    public void Draw(Image image)
    {
        Rect rect = image.RectTransform.Rect;
        var sprite = image.ActiveSprite;
        if (sprite is not null && image.PreserveAspect) rect = Fit(rect, sprite.Width / sprite.Height);
        uint texture = sprite is null ? 0 : sprites.Get(sprite, Density(image, sprite, rect, quads.HorizontalScale, quads.VerticalScale)).Id;
        // A sprite still being painted ahead (while the game starts) is left out until it is ready.
        if (sprite is not null && texture == 0) return;

        if (image.Type == ImageType.Filled)
        {
            if (image.FillAmount <= 0f) return;
            if (image.FillMethod == FillMethod.Radial360) Pie(image, texture, rect);
            else Part(texture, rect, image.GetFilledRect());
            return;
        }
        if (image.Type == ImageType.Sliced && sprite is not null && sprite.HasBorder)
        {
            Sliced(texture, rect, sprite);
            return;
        }
        quads.Quad(texture, rect, 0f, 0f, 1f, 1f);
    }

    /// <summary>The pixels per sprite unit an image's sprite is wanted at, drawn with its canvas matrix and the letterbox; 0 for none.</summary>
    public static float Density(Image image, Letterbox letterbox)
    {
        var sprite = image.ActiveSprite;
        if (sprite is null) return 0f;
        Rect rect = image.RectTransform.Rect;
        if (image.PreserveAspect) rect = Fit(rect, sprite.Width / sprite.Height);
        var (horizontal, vertical) = CanvasQuads.Scales(image.RectTransform.LocalToCanvas, letterbox);
        return Density(image, sprite, rect, horizontal, vertical);
    }

    // Pixels per sprite unit where it lands: a nine-slice keeps its border's size, anything else stretches.
    private static float Density(Image image, Engine.UI.Sprite sprite, Rect rect, float horizontalScale, float verticalScale)
    {
        if (image.Type == ImageType.Sliced && sprite.HasBorder) return MathF.Max(horizontalScale, verticalScale);
        return MathF.Max(rect.Width * horizontalScale / sprite.Width, rect.Height * verticalScale / sprite.Height);
    }

    private static Rect Fit(Rect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return new Rect(rect.Center.X - width * 0.5f, rect.Y, width, rect.Height);
        }
        float height = rect.Width / aspect;
        return new Rect(rect.X, rect.Center.Y - height * 0.5f, rect.Width, height);
    }

    // The filled part of a rectangle, with the matching part of the texture.
    private void Part(uint texture, Rect whole, Rect part)
    {
        float u0 = (part.XMin - whole.XMin) / whole.Width, u1 = (part.XMax - whole.XMin) / whole.Width;
        float v0 = (whole.YMax - part.YMax) / whole.Height, v1 = (whole.YMax - part.YMin) / whole.Height;
        quads.Quad(texture, part, u0, v0, u1, v1);
    }

    private void Sliced(uint texture, Rect rect, Engine.UI.Sprite sprite)
    {
        var border = sprite.Border;
        // Borders shrink together when the rectangle is smaller than both of them.
        float fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-4f, border.Left + border.Right));
        float fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-4f, border.Bottom + border.Top));
        Span<float> xs = [rect.XMin, rect.XMin + border.Left * fitX, rect.XMax - border.Right * fitX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Bottom * fitY, rect.YMax - border.Top * fitY, rect.YMax];
        Span<float> us = [0f, border.Left / sprite.Width, 1f - border.Right / sprite.Width, 1f];
        Span<float> vs = [1f, 1f - border.Bottom / sprite.Height, border.Top / sprite.Height, 0f];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                quads.Quad(texture, new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    us[column], vs[row + 1], us[column + 1], vs[row]);
    }

    // A pie from twelve o'clock, clockwise (anticlockwise from the end), through the rectangle's corners.
    private void Pie(Image image, uint texture, Rect rect)
    {
        float sweep = image.FillAmount * 360f;
        float direction = image.FillFromEnd ? -1f : 1f;
        int count = 0;
        for (int step = 0; step <= PieSteps; step++)
        {
            float angle = sweep * step / PieSteps;
            // Corners come at 45°, 135°, 225° and 315° of the unit square; add those passed by this step.
            if (step > 0)
            {
                float before = sweep * (step - 1) / PieSteps;
                for (float corner = 45f; corner < 360f; corner += 90f)
                    if (corner > before && corner < angle) pie[count++] = OnSquare(corner * direction);
            }
            pie[count++] = OnSquare(angle * direction);
        }
        quads.Fan(texture, rect, pie.AsSpan(0, count));
    }

    // The point of the unit square's edge at an angle from straight up, clockwise, as fractions of the square.
    private static Vector2 OnSquare(float degreesFromUp)
    {
        float radians = degreesFromUp * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
