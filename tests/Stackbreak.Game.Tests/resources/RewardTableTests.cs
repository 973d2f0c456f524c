/*
 * Checks the tables that hand out awards: sign-in days, timed online awards, prize pools, free
 * shop rows and gift pools. Each test opens its own table through ResourceFiles, checks the ids,
 * times or weights that apply to it, and passes award kinds and amounts to AssertAward. That
 * helper limits the kind and lets AwardAmount.IsValid judge the amount against the turret levels
 * of the merge chain, which are loaded once and shared by the tests.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class RewardTableTests
{
    /// <summary>
    /// Filled by the static initialiser before any test needs it. If CompoundLevelConfig cannot be
    /// read or parsed, the tests here that call AssertAward fail with a type initialisation error,
    /// whichever table they check.
    /// </summary>
    private static readonly int[] TurretLevels = TurretLevelsOfChain();

    [Fact]
    public void Sign_in_has_days_1_to_7_each_with_one_award()
    {
        using var table = ResourceFiles.Table("SignInConfig");
        var days = ResourceFiles.Records(table, "signin");

        // Sorting first makes the order of days in the file irrelevant, while a gap, a duplicate
        // or an eighth day still fails: ids 1, 2, 2, 4, 5, 6, 7 do not match.
        Assert.Equal(Enumerable.Range(1, 7), days.Select(d => d.GetProperty("id").GetInt32()).Order());
        // Kind and amount sit in parallel arrays and are paired at index 0. An empty array makes
        // the indexer throw, which fails the test.
        Assert.All(days, day => AssertAward(
            day.GetProperty("itemType")[0].GetInt32(), day.GetProperty("num")[0].GetString()!, $"day {day.GetProperty("id")}"));
    }

    [Fact]
    public void Online_awards_unlock_at_the_seven_captioned_times()
    {
        using var table = ResourceFiles.Table("OnlineAwardConfig");
        var rows = ResourceFiles.Records(table, "awardDatas");

        // The panel captions the rows 60 SEC, 5, 10, 15, 25, 40 and 60 MIN by position.
        Assert.Equal([60, 300, 600, 900, 1500, 2400, 3600], rows.Select(r => r.GetProperty("time").GetInt32()));
        Assert.All(rows, row =>
        {
            AssertAward(row.GetProperty("awardType_0").GetInt32(), row.GetProperty("awardNum_0").GetString()!, "free award");
            AssertAward(row.GetProperty("awardType_1").GetInt32(), row.GetProperty("awardNum_1").GetString()!, "advert award");
        });
    }

    [Theory]
    [InlineData("TunetableConfig", 6)]
    [InlineData("AwardBoxConfig", 9)]
    public void Prize_pools_have_ids_equal_to_positions_and_a_positive_weight(string tableName, int minimum)
    {
        using var table = ResourceFiles.Table(tableName);
        var prizes = ResourceFiles.Records(table, "awardPool");

        Assert.True(prizes.Count >= minimum, $"{prizes.Count} prizes");
        // Compared unsorted, unlike the sign-in days: ids 1, 0, 2 fail although the set is
        // complete, because an id must equal its row's position.
        Assert.Equal(Enumerable.Range(0, prizes.Count), prizes.Select(p => p.GetProperty("id").GetInt32()));
        Assert.All(prizes, p => Assert.True(p.GetProperty("odds").GetInt32() >= 0));
        // A single prize may have weight 0, but the pool needs something to draw: weights 0, 0, 5
        // pass and 0, 0, 0 fail.
        Assert.True(prizes.Sum(p => p.GetProperty("odds").GetInt32()) > 0);
        Assert.All(prizes, p => AssertAward(p.GetProperty("itemType").GetInt32(), p.GetProperty("num").GetString()!, $"prize {p.GetProperty("id")}"));
    }

    [Fact]
    public void Wheel_has_exactly_six_segments_and_a_three_spin_stock()
    {
        using var table = ResourceFiles.Table("TunetableConfig");
        var root = table.RootElement;

        // The pool test only sets a lower bound of six for this table; here a seventh segment
        // fails as well.
        Assert.Equal(6, root.GetProperty("awardPool").GetArrayLength());
        // The refill wait starts when a spin is taken at a stock of exactly three.
        Assert.Equal(3, root.GetProperty("maxDialNum").GetInt32());
        Assert.True(root.GetProperty("dialTime").GetInt32() >= 3600, "the refill text counts whole hours");
        Assert.True(root.GetProperty("jewelLottoPrice").GetInt32() > 0);
    }

    [Theory]
    [InlineData("freejewel", 1)]
    [InlineData("freegold", 2)]
    public void Shop_free_rows_have_ids_equal_to_positions(string member, int kind)
    {
        using var table = ResourceFiles.Table("ShopConfig");
        var rows = ResourceFiles.Records(table, member);

        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.GetProperty("id").GetInt32()));
        Assert.All(rows, row =>
        {
            // The kind is fixed per list, 1 for freejewel and 2 for freegold, so a row placed in
            // the wrong list fails even when its amount is valid.
            Assert.Equal(kind, row.GetProperty("itemTypes")[0].GetInt32());
            AssertAward(kind, row.GetProperty("itemNums")[0].GetString()!, $"{member} {row.GetProperty("id")}");
        });
    }

    [Theory]
    [InlineData("freeGifts_Super")]
    [InlineData("freeGifts_Win")]
    [InlineData("freeGifts_UFO")]
    public void Gift_pools_can_be_drawn_and_taken(string pool)
    {
        using var table = ResourceFiles.Table("FreeGiftConfig");
        var gifts = ResourceFiles.Records(table, pool);

        Assert.True(gifts.Sum(g => g.GetProperty("odds").GetInt32()) > 0);
        Assert.All(gifts, gift =>
        {
            var where = $"{pool} {gift.GetProperty("id")}";
            var drawType = gift.GetProperty("drawType").GetInt32();
            Assert.InRange(drawType, 0, 3);
            // A jewels-only gift without a price would offer no button at all.
            Assert.True(drawType != 2 || gift.GetProperty("jewelPrice").GetInt32() > 0, where);
            AssertAward(gift.GetProperty("type").GetInt32(), gift.GetProperty("num").GetString()!, where);
            var bonus = gift.GetProperty("freeNum").GetString()!;
            // The length test must come first because parsing an empty string throws. An empty or
            // zero bonus means there is none, and freeType is then left unchecked; "5" has both
            // its kind and amount validated.
            if (bonus.Length > 0 && double.Parse(bonus) > 0)
            {
                AssertAward(gift.GetProperty("freeType").GetInt32(), bonus, where + " bonus");
            }
        });
    }

    /// <summary>
    /// Award rows outside the festival ladder show their award with icons 0 to 7; kind 9 has no
    /// icon there and kind 8 would need a free cell that these panels do not check for.
    /// </summary>
    private static void AssertAward(int kind, string amount, string where)
    {
        Assert.True(kind is >= 0 and <= 7, $"{where}: kind {kind}");
        Assert.True(AwardAmount.IsValid(kind, amount, TurretLevels), $"{where}: kind {kind} amount \"{amount}\"");
    }

    private static int[] TurretLevelsOfChain()
    {
        // The spread copies the levels into an int array before the document is disposed.
        // Returning the lazy query instead would read the elements after disposal and throw.
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        return [.. ResourceFiles.Records(chain, "compoundLevels").Select(r => r.GetProperty("level").GetInt32())];
    }
}
