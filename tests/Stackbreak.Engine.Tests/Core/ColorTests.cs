/*
 * Pins down how colours are parsed from hex text, blended and scaled.
 */
namespace Stackbreak.Engine.Tests.Core;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits give an alpha of 1, eight carry their own; 80 in hex is 128, hence 128/255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("#000000FF", 0f, 0f, 0f, 1f)]
    public void Hex_colours_are_read_with_or_without_alpha(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal(new Color(r, g, b, a), c);
    }

    /// <summary>
    /// Three digits, a non-hex letter and empty text: a wrong length or a wrong character is
    /// refused alike.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void A_malformed_hex_colour_is_refused(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Lerp_and_scaling_work_per_channel_and_scaling_keeps_alpha()
    {
        // Alpha blends too: halfway from 1 to 0 is 0.5.
        var mid = Color.Lerp(Color.Black, new Color(1f, 0.5f, 0f, 0f), 0.5f);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), mid);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.White * 0.5f);
        Assert.Equal(0.2f, Color.Red.WithAlpha(0.2f).A);
    }
}
