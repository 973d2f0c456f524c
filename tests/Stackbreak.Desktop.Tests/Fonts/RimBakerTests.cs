using Stackbreak.Desktop.Fonts;

namespace Stackbreak.Desktop.Tests.Fonts;

public sealed class RimBakerTests
{
    // One fully covered texel in a 1 × 1 glyph.
    private static readonly byte[] Dot = [255];

    private static byte At(byte[] rim, float reach, int x, int y)
    {
        int margin = RimBaker.Margin(reach);
        int width = 1 + 2 * margin;
        return rim[(y + margin) * width + x + margin];
    }

    [Theory]
    [InlineData(3f, 3, 0)]
    [InlineData(3f, -3, 3)]
    [InlineData(3f, 3, -3)]
    [InlineData(4f, 0, 4)]
    [InlineData(4f, -4, -4)]
    public void AWholeTexelReachPutsTheGlyphAtEachOfItsEightNeighbours(float reach, int x, int y)
    {
        byte[] rim = RimBaker.Bake(Dot, 1, 1, reach, 1f);

        Assert.Equal(255, At(rim, reach, x, y));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void TexelsBetweenTheCopiesStayUncovered(int x, int y) =>
        Assert.Equal(0, At(RimBaker.Bake(Dot, 1, 1, 3f, 1f), 3f, x, y));

    [Fact]
    public void AHalfTexelReachSplitsTheCopyBetweenTwoTexels()
    {
        byte[] rim = RimBaker.Bake(Dot, 1, 1, 2.5f, 1f);

        // The copy to the right lands half on texel 2 and half on texel 3.
        Assert.Equal(128, At(rim, 2.5f, 2, 0));
        Assert.Equal(128, At(rim, 2.5f, 3, 0));
    }

    [Fact]
    public void OverlappingCopiesOfAFaintRimCoverAsLayeredCopiesWould()
    {
        // A glyph two texels wide and one tall: with a reach of one, the texel above its left
        // half is covered by the copy moved up (of the left texel) and the one moved up and left
        // (of the right texel).
        byte[] glyph = [255, 255];
        byte[] rim = RimBaker.Bake(glyph, 2, 1, 1f, 0.5f);
        int margin = RimBaker.Margin(1f), width = 2 + 2 * margin;

        byte above = rim[(margin - 1) * width + margin];
        // Two copies of half opacity: 1 − 0.5².
        Assert.Equal((byte)MathF.Round((1f - 0.25f) * 255f), above);
    }

    [Theory]
    [InlineData(16f, 48, 3f)]
    [InlineData(32f, 48, 3f)]
    [InlineData(12f, 48, 4f)]
    [InlineData(8f, 48, 6f)]
    public void ARimIsASixteenthOfTheSizeButNeverUnderAPixel(float fontSize, int baseSize, float texels) =>
        Assert.Equal(texels, OutlineAtlas.ReachAt(fontSize, baseSize), 4);
}
