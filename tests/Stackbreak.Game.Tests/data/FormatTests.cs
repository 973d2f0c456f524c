/*
 * Checks the texts UI_Config makes from numbers: short amounts with a suffix, clock times and
 * level numbers. OnNumConversions is called with a double, a ulong and a string, and the three
 * tables share several amounts so that the overloads are held to the same form. A further test
 * runs these methods under an altered culture, since the texts must read the same on any device.
 */
using System.Globalization;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class FormatTests
{
    /// <summary>
    /// Amounts under 1000 lose their fraction, and scaled ones are cut to two decimals, not
    /// rounded: 999999 is 999.99K and not 1M. Past T the suffix is a power of ten.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999d, "999")]
    [InlineData(999.994d, "999")]
    // 999.995 is stored just below the half, but at 15 digits it is the half and rounds up.
    [InlineData(999.995d, "1K")]
    [InlineData(1000d, "1K")]
    [InlineData(1200d, "1.2K")]
    [InlineData(1205d, "1.2K")]
    [InlineData(1234d, "1.23K")]
    [InlineData(12345d, "12.34K")]
    [InlineData(999999d, "999.99K")]
    [InlineData(1000000d, "1M")]
    [InlineData(1050000d, "1.05M")]
    [InlineData(2500000000d, "2.5B")]
    [InlineData(7777777777777d, "7.77T")]
    [InlineData(1234567890123456d, "1.23E+15")]
    [InlineData(-1234d, "-1.23K")]
    [InlineData(0.004d, "0")]
    [InlineData(1e30d, "1E+30")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void Short_form_of_a_double(double num, string expected) =>
        Assert.Equal(expected, UI_Config.OnNumConversions(num, 2));

    /// <summary>
    /// The largest ulong, about 18.44 × 10^18, shows that the exponent moves in steps of three, so
    /// up to three digits stand before the point.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(999UL, "999")]
    [InlineData(1205UL, "1.2K")]
    [InlineData(999999UL, "999.99K")]
    [InlineData(1050000UL, "1.05M")]
    [InlineData(1234567890123456UL, "1.23E+15")]
    [InlineData(ulong.MaxValue, "18.44E+18")]
    public void Short_form_of_a_gold_count(ulong num, string expected) =>
        Assert.Equal(expected, UI_Config.OnNumConversions(num, 2));

    /// <summary>
    /// The text may itself hold an exponent: 1E+16 is read as a number and written again as 10E+15.
    /// </summary>
    [Theory]
    [InlineData("12345", "12.34K")]
    [InlineData("60", "60")]
    [InlineData("1E+16", "10E+15")]
    public void Short_form_of_an_amount_kept_as_text(string num, string expected) =>
        Assert.Equal(expected, UI_Config.OnNumConversions(num, 2));

    [Fact]
    public void Texts_do_not_follow_the_device_region()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, and its clone can be changed. The altered separators and
        // the "~" sign would show in any text formatted with the current culture.
        var region = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        region.NumberFormat.NumberGroupSeparator = ".";
        region.NumberFormat.NumberDecimalSeparator = ",";
        region.NumberFormat.NegativeSign = "~";
        region.DateTimeFormat.TimeSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = region;
            Assert.Equal("-1.23K", UI_Config.OnNumConversions(-1234d, 2));
            Assert.Equal("1.05M", UI_Config.OnNumConversions(1050000UL, 2));
            Assert.Equal("12.34K", UI_Config.OnNumConversions("12345", 2));
            Assert.Equal("12:05", UI_Config.GetTimeText_Minute(725f));
            Assert.Equal("-05", UI_Config.GetLevelText(-5));
        }
        finally
        {
            // Put back even when an assertion fails, so that the altered culture does not reach
            // later code.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Part seconds are dropped, so 125.7 is 02:05, and minutes are not carried into hours: 6000
    /// seconds read 100:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(6000f, "100:00")]
    [InlineData(0f, "00:00")]
    public void GetTimeText_Minute_counts_minutes_past_an_hour(float time, string expected) =>
        Assert.Equal(expected, UI_Config.GetTimeText_Minute(time));

    /// <summary>
    /// 3725.9 seconds are 1 hour, 2 minutes and 5 seconds. Hours are not carried into days, so
    /// 90000 seconds read 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(90000f, "25:00:00")]
    public void GetTimeText_Hour_counts_hours_past_a_day(float time, string expected) =>
        Assert.Equal(expected, UI_Config.GetTimeText_Hour(time));

    [Theory]
    [InlineData(5, "05")]
    [InlineData(123, "123")]
    public void GetLevelText_has_at_least_two_digits(int level, string expected) =>
        Assert.Equal(expected, UI_Config.GetLevelText(level));
}
