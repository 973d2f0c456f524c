/*
 * Checks that PaintDensity rounds a wanted density up to a power of 1.25, with 0.25 as its floor.
 */
using Stackbreak.Desktop.Drawing.Widgets;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class SpriteDensityTests
{
    /// <summary>
    /// 1.25^10 is about 9.31, too little for 10, so 1.25^11 = 11.6415 is used. NaN takes the floor
    /// as zero does.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.75f, 0.8f)]
    [InlineData(1.01f, 1.25f)]
    [InlineData(10f, 11.641532f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0f, 0.25f)]
    [InlineData(float.NaN, 0.25f)]
    public void SpritesArePaintedAtTheNextStepUp(float wanted, float painted) =>
        Assert.Equal(painted, SpriteTextures.PaintDensity(wanted), 0.0001f);

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    [InlineData(2.2f)]
    [InlineData(7.5f)]
    public void ThePaintedDensityIsNeverLessThanWantedNorAStepMore(float wanted)
    {
        float painted = SpriteTextures.PaintDensity(wanted);

        Assert.InRange(painted, wanted, wanted * 1.25f + 1e-4f);
    }
}
