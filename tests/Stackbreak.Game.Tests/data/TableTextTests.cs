/*
 * Checks how TableText reads slash-separated lists and numbers out of table texts, where an absent
 * entry or a bad number gives an empty text or zero instead of an exception.
 */
namespace Stackbreak.Game.Tests;

// Bad numbers are reported on the static log.
[Collection("World")]
public sealed class TableTextTests
{
    [Theory]
    [InlineData("3/5/8", 0, "3")]
    [InlineData("3/5/8", 2, "8")]
    [InlineData("3/5/8", 3, "")]
    [InlineData("1//3", 1, "")]
    [InlineData("", 0, "")]
    public void Entry_reads_one_entry_of_a_slash_list(string list, int index, string expected) =>
        Assert.Equal(expected, TableText.Entry(list, index).ToString());

    /// <summary>
    /// An empty list still counts as one entry and trailing slashes add empty ones, so "1//" gives
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("7", 1)]
    [InlineData("1/1/2/2", 4)]
    [InlineData("1//", 3)]
    public void Count_counts_entries_as_a_split_would(string list, int expected) =>
        Assert.Equal(expected, TableText.Count(list));

    [Fact]
    public void Numbers_read_the_same_everywhere_and_bad_ones_read_as_zero()
    {
        Assert.Equal(18446744073709551615UL, TableText.ToUInt64("18446744073709551615"));
        Assert.Equal(0.5d, TableText.ToDouble("0.5"));
        Assert.Equal(-3, TableText.ToInt("-3"));
        // A fraction is refused rather than cut to 3, and a decimal comma below is refused too.
        Assert.Equal(0, TableText.ToInt("3.5"));
        Assert.Equal(0UL, TableText.ToUInt64("-1"));
        Assert.Equal(0d, TableText.ToDouble("1,5"));
    }
}
