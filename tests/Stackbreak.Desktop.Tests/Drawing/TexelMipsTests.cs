/*
 * Checks the mip chain TexelMips builds: its number of levels, its length and its rounded means.
 * The levels lie one after another in a single array, the full picture first.
 */
using Stackbreak.Desktop.Drawing;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class TexelMipsTests
{
    /// <summary>
    /// The longer side decides: 2560 takes eleven halvings, rounded down, to reach 1, which makes
    /// twelve levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(64, 64, 7)]
    [InlineData(2048, 2560, 12)]
    [InlineData(5, 2, 3)]
    public void LevelsGoDownToOneTexel(int width, int height, int levels) => Assert.Equal(levels, TexelMips.Levels(width, height));

    [Fact]
    public void EachTexelOfALevelIsTheRoundedMeanOfTheFourBelowIt()
    {
        byte[] picture =
        [
            0, 255, 10, 10,
            255, 0, 10, 11,
            1, 1, 200, 200,
            1, 2, 200, 200,
        ];

        byte[] chain = TexelMips.Chain(picture, 4, 4, 1);

        Assert.Equal(16 + 4 + 1, chain.Length);
        // The second level starts after the 16 texels of the first. Its first texel is (0 + 255 +
        // 255 + 0) / 4 = 127.5, rounded to 128.
        Assert.Equal([128, 10, 1, 200], chain[16..20]);
        // (128 + 10 + 1 + 200) / 4 = 84.75.
        Assert.Equal(85, chain[20]);
    }

    [Fact]
    public void ChannelsAreMeanedApart()
    {
        byte[] picture = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];

        byte[] chain = TexelMips.Chain(picture, 2, 2, 4);

        Assert.Equal([128, 128, 128, 255], chain[16..20]);
    }

    /// <summary>
    /// An uneven size: 6 by 3, then 3 by 1, then 1 by 1, so (18 + 3 + 1) * 4 = 88 bytes.
    /// </summary>
    [Fact]
    public void TheLengthOfAChainCountsEveryLevel() =>
        Assert.Equal(TexelMips.Chain(new byte[6 * 3 * 4], 6, 3, 4).Length, TexelMips.ChainLength(6, 3, 4));
}
