/*
 * Checks how a 720 by 1280 canvas is scaled and centred in a window, and how points pass between
 * the canvas, with y up, and the window, with y down.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 900 by 800 the scale is the smaller of 900 / 720 = 1.25 and 800 / 1280 = 0.625. The
    /// canvas is then 450 wide, leaving (900 - 450) / 2 = 225 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(1000, 1280, 1f, 140f, 0f)]
    [InlineData(720, 1600, 1f, 0f, 160f)]
    [InlineData(900, 800, 0.625f, 225f, 0f)]
    public void TheCanvasIsAsLargeAsFitsAndCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 0.0001f);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
    }

    /// <summary>
    /// The bars are (1000 - 720) / 2 = 140 wide, so canvas x 360 lands on 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 140f, 1280f)]
    [InlineData(720f, 1280f, 860f, 0f)]
    [InlineData(360f, 640f, 500f, 640f)]
    public void CanvasCornersLandOnTheWindowWithYFlipped(float canvasX, float canvasY, float windowX, float windowY)
    {
        var box = Letterbox.Fit(1000, 1280);

        Assert.Equal(new Vector2(windowX, windowY), box.CanvasToWindow(new Vector2(canvasX, canvasY)));
        Assert.Equal(new Vector2(canvasX, canvasY), box.WindowToCanvas(new Vector2(windowX, windowY)));
    }

    [Fact]
    public void TheMouseOnABarIsOutsideTheCanvas()
    {
        var box = Letterbox.Fit(1000, 1280);

        Assert.False(box.Contains(new Vector2(50f, 640f)));
        Assert.True(box.Contains(new Vector2(500f, 640f)));
        // A point on a bar is not clamped to the edge: 50 - 140 = -90.
        Assert.True(box.WindowToCanvas(new Vector2(50f, 640f)).X < 0f);
    }

    [Fact]
    public void ADegenerateWindowStillMapsSomewhere()
    {
        var box = Letterbox.Fit(0, 0);

        // A scale of zero would make this mapping divide by zero.
        Assert.True(float.IsFinite(box.WindowToCanvas(Vector2.Zero).X));
        Assert.True(box.PixelWidth >= 1 && box.PixelHeight >= 1);
    }
}
