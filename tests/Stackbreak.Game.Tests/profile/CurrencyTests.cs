/*
 * Checks how gold, jewels and the other profile values are read, spent, added and stored. Gold is
 * an unsigned count with a separate key for the second mode, and jewels are a double; both are
 * kept in the settings store as text. Tests go through UserData and compare with the raw text, or
 * plant a raw text and see what UserData makes of it. A text that cannot be read falls back to a
 * start value and is logged once.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class CurrencyTests
{
    private readonly HubWorld world = new();

    [Fact]
    public void A_new_profile_reads_the_start_values()
    {
        Assert.Equal(10000UL, UserData.GetGold());
        Assert.Equal(10000UL, UserData.GetGold_2());
        Assert.Equal("0", UserData.GetJewel());
        Assert.Equal(1, UserData.GetRecentLevel());
        Assert.Equal(1, UserData.GetModeAndLevel());
        Assert.Equal(1, UserData.GetTurretCompoundLevel());
        Assert.Equal(1, UserData.GetTurretCompoundLevel_2());
        Assert.Equal([1, 1, 1, 1, 1], new[]
        {
            UserData.GetTurretAttackLevel(), UserData.GetTurretPriceLevel(), UserData.GetAwardLevel(),
            UserData.GetAttackCritRateLevel(), UserData.GetAttackCritVarLevel(),
        });
        Assert.True(UserData.IsOpenSound());
        Assert.True(UserData.IsOpenShake());
        Assert.Equal((int)UI_Config.Lang.English, UserData.GetLang());
    }

    /// <summary>
    /// The rows cover paying with the exact balance, being one short, and a price of zero, which
    /// succeeds and changes nothing. A refused payment must leave the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(500UL, 500UL, true, 0UL)]
    [InlineData(500UL, 501UL, false, 500UL)]
    [InlineData(500UL, 0UL, true, 500UL)]
    public void SubGold_spends_only_what_there_is(ulong balance, ulong price, bool paid, ulong left)
    {
        UserData.SetGold(balance);
        UserData.SetGold_2(balance);

        Assert.Equal(paid, UserData.SubGold(price));
        Assert.Equal(paid, UserData.SubGold_2(price));
        Assert.Equal(left, UserData.GetGold());
        Assert.Equal(left, UserData.GetGold_2());
    }

    [Fact]
    public void Gold_is_stored_as_plain_decimal_text_in_its_own_key_per_mode()
    {
        UserData.SetGold(ulong.MaxValue - 1);
        // Nothing was stored for this mode yet, so the 5 is added to the start gold of 10000.
        UserData.AddGold_2(5);

        Assert.Equal("18446744073709551614", world.Store.GetString("Gold"));
        Assert.Equal("10005", world.Store.GetString("Gold_2"));
    }

    [Fact]
    public void AddGold_stops_at_the_largest_count_instead_of_wrapping()
    {
        // Adding 11 to this would pass the maximum by one and wrap to 0, and the second balance
        // would wrap to one below the maximum.
        UserData.SetGold(ulong.MaxValue - 10);
        UserData.SetGold_2(ulong.MaxValue);

        UserData.AddGold(11);
        UserData.AddGold_2(ulong.MaxValue);

        Assert.Equal(ulong.MaxValue, UserData.GetGold());
        Assert.Equal(ulong.MaxValue, UserData.GetGold_2());
    }

    [Theory]
    [InlineData("25", 25d, true, "0")]
    [InlineData("24", 25d, false, "24")]
    [InlineData("100", 20d, true, "80")]
    public void SubJewel_spends_only_what_there_is(string stored, double price, bool paid, string left)
    {
        world.Store.SetString("jewel", stored);

        Assert.Equal(paid, UserData.SubJewel(price));
        Assert.Equal(left, UserData.GetJewel());
    }

    [Fact]
    public void Jewels_are_stored_in_the_general_format()
    {
        UserData.AddJewel(25);
        Assert.Equal("25", world.Store.GetString("jewel"));

        // At this size the general format switches to an exponent, so the AddJewel below must be
        // able to read "1E+16" back to reach 0.
        UserData.SetJewel(1e16);
        Assert.Equal("1E+16", world.Store.GetString("jewel"));
        UserData.AddJewel(-1e16);
        Assert.Equal("0", UserData.GetJewel());
    }

    /// <summary>
    /// The texts have trailing letters, a minus sign, no characters, and more digits than an
    /// unsigned 64-bit number can hold.
    /// </summary>
    [Theory]
    [InlineData("Gold", "12abc")]
    [InlineData("Gold", "-5")]
    [InlineData("Gold", "")]
    [InlineData("Gold_2", "99999999999999999999999")]
    public void A_gold_text_that_is_not_a_count_reads_as_the_start_gold_and_says_so_once(string key, string text)
    {
        world.Store.SetString(key, text);
        Log.ClearRecent();

        ulong read = key == "Gold" ? UserData.GetGold() : UserData.GetGold_2();
        // The second read is there for the log check: it must not add another warning for the same
        // key.
        _ = key == "Gold" ? UserData.GetGold() : UserData.GetGold_2();

        Assert.Equal(10000UL, read);
        Assert.Single(Log.Lines, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// .NET parses "NaN" and "Infinity" as doubles, so a successful parse is not enough; the value
    /// must be finite as well.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void A_jewel_text_that_is_not_a_number_reads_as_none(string text)
    {
        world.Store.SetString("jewel", text);
        Log.ClearRecent();

        Assert.Equal("0", UserData.GetJewel());
        Assert.False(UserData.SubJewel(1));
        // The unreadable balance counts as 0, so adding 5 stores a good "5" over it.
        UserData.AddJewel(5);

        Assert.Equal("5", UserData.GetJewel());
        // Several calls met the bad text, yet only one line names the key.
        Assert.Single(Log.Lines, line => line.Contains("\"jewel\"", StringComparison.Ordinal));
    }
}
