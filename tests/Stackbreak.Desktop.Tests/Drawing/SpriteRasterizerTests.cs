/*
 * Checks the RGBA bytes SpriteRasterizer makes from a sprite's shapes: coverage at edges, the
 * colour of clear pixels, gradients, layering and sprites that are not square. Each test draws a
 * small sprite at its own size and reads single pixels through At, where row 0 is the top.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class SpriteRasterizerTests
{
    /// <summary>
    /// Four bytes a pixel with no padding between rows: in a picture 20 wide, pixel (17, 10) starts
    /// at (10 * 20 + 17) * 4 = 868.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] pixels, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    [Fact]
    public void ADiscIsSolidInsideClearOutsideAndSoftOnItsEdge()
    {
        var sprite = new Sprite("disc", 32f, 32f, [new Disc(new Vector2(0.5f), 0.4f, Color.Red)]);

        byte[] pixels = SpriteRasterizer.Rasterize(sprite, 32, 32);

        Assert.Equal((255, 0, 0, 255), At(pixels, 32, 16, 16));
        Assert.Equal(0, At(pixels, 32, 0, 0).A);
        // The edge pixel (0.4 of 32 = 12.8 pixels from the centre) is partly covered.
        byte edge = At(pixels, 32, 16 + 12, 16).A;
        // The edge falls at 16 + 12.8 = 28.8, inside pixel 28, which is therefore mostly but not
        // wholly covered. The wide range does not tie the test to one way of measuring coverage.
        Assert.InRange(edge, (byte)20, (byte)250);
    }

    [Fact]
    public void ClearPixelsTakeTheNearestShapesColourSoFilteringDoesNotDarkenEdges()
    {
        var sprite = new Sprite("disc", 32f, 32f, [new Disc(new Vector2(0.5f), 0.3f, Color.FromHex("#20C040"))]);

        var corner = At(SpriteRasterizer.Rasterize(sprite, 32, 32), 32, 0, 0);

        // Alpha is zero, yet the colour counts: texture filtering mixes neighbouring pixels, and
        // black here would bleed into the rim.
        Assert.Equal((0x20, 0xC0, 0x40, 0), corner);
    }

    [Fact]
    public void AVerticalGradientRunsFromTheBottomColourToTheTopColour()
    {
        var sprite = new Sprite("bar", 10f, 40f, [RoundedBox.Full(0f, Paint.Vertical(Color.Black, Color.White))]);

        byte[] pixels = SpriteRasterizer.Rasterize(sprite, 10, 40);

        Assert.True(At(pixels, 10, 5, 0).R > 240, "the top row is white");
        Assert.True(At(pixels, 10, 5, 39).R < 15, "the bottom row is black");
        // Row 20 of 40 lies just below the middle, so about 0.49 * 255 = 124.
        Assert.InRange(At(pixels, 10, 5, 20).R, (byte)110, (byte)145);
    }

    [Fact]
    public void LaterShapesLieOverEarlierOnesAndHalfAlphaBlends()
    {
        // The second box covers only the right half. White at half alpha over blue lifts red to
        // about 128 and leaves blue and alpha at 255.
        var sprite = new Sprite("two", 20f, 20f,
        [
            RoundedBox.Full(0f, Color.Blue),
            new RoundedBox(new Vector2(0.5f, 0f), Vector2.One, 0f, Color.White.WithAlpha(0.5f)),
        ]);

        byte[] pixels = SpriteRasterizer.Rasterize(sprite, 20, 20);

        Assert.Equal((0, 0, 255, 255), At(pixels, 20, 2, 10));
        var blended = At(pixels, 20, 17, 10);
        Assert.Equal(255, blended.A);
        Assert.InRange(blended.R, (byte)120, (byte)135);
        Assert.Equal(255, blended.B);
    }

    [Fact]
    public void AWideSpriteKeepsCirclesRound()
    {
        var sprite = new Sprite("wide", 64f, 32f, [new Disc(new Vector2(0.5f), 0.5f, Color.White)]);

        byte[] pixels = SpriteRasterizer.Rasterize(sprite, 64, 32);

        // Radius 0.5 of the shorter side: 16 pixels, so 32 - 16 = 16 pixels in from each side stay clear.
        Assert.Equal(0, At(pixels, 64, 10, 16).A);
        Assert.Equal(255, At(pixels, 64, 32, 16).A);
        // x = 20 is 12 pixels from the centre, within the radius of 16, and x = 10 is 22 away. A
        // disc stretched to the sprite's width would have covered both.
        Assert.Equal(255, At(pixels, 64, 20, 16).A);
    }
}
