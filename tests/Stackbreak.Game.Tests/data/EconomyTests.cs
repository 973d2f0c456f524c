/*
 * Pins the results of UI_Config's economy formulas: prices, gold, wave sizes, enemy blood, odds,
 * festival attack and weighted draws. Tests of formulas that depend on progress write the levels
 * into the world's in-memory store through Profile, then call the static method that reads them.
 * Several rows sit where float rounding, a cap or integer overflow would change the result, so a
 * rewrite that is equal on paper can still fail here.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class EconomyTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case starts with an empty store. No hub
    /// is created, as the formulas are static and need only the world and its profile.
    /// </summary>
    private readonly HubWorld world = new();

    /// <summary>
    /// Writes all four normal-mode keys on each call, so a level that is not named is 1. The
    /// festival's keys end in _2 and are not touched.
    /// </summary>
    private void Profile(int level = 1, int priceLevel = 1, int awardLevel = 1, int mergeLevel = 1)
    {
        world.Store.SetInt("recentlevel", level);
        world.Store.SetInt("TurretPriceLevel", priceLevel);
        world.Store.SetInt("AwardLevel", awardLevel);
        world.Store.SetInt("TurretCompoundLevel", mergeLevel);
    }

    /// <summary>
    /// The rows fit basic × (1 + 0.05 × n²) × (1 − 0.008 × (price level − 1)). With 100 and 10
    /// bought that is 600, and at price level 11 the factor 0.92 makes it 552.
    /// </summary>
    [Theory]
    [InlineData(100UL, 0UL, 1, 100UL)]
    [InlineData(100UL, 1UL, 1, 105UL)]
    [InlineData(100UL, 10UL, 1, 600UL)]
    [InlineData(100UL, 10UL, 11, 552UL)]
    [InlineData(1000UL, 3UL, 1, 1450UL)]
    // The price factor reaches 0 at price level 126 and is held there above it.
    [InlineData(1000UL, 3UL, 126, 0UL)]
    [InlineData(1000UL, 3UL, 127, 0UL)]
    [InlineData(1000UL, 3UL, 500, 0UL)]
    // A base price of 2^60 + 2^36 + 2 goes to float through a double and ties down to 2^60.
    [InlineData(1152921573326323714UL, 0UL, 1, 1152921504606846976UL)]
    public void GetBuyPrice_rises_with_purchases_and_falls_with_the_price_level(ulong basic, ulong bought, int priceLevel, ulong expected)
    {
        Profile(priceLevel: priceLevel);
        Assert.Equal(expected, UI_Config.GetBuyPrice(basic, bought));
    }

    [Fact]
    public void GetBuyPrice_stays_huge_when_the_purchase_product_passes_the_largest_count()
    {
        Profile();
        // basic × n² × 5 is far past 2^64 here: a wrapped product would make this turret cheap.
        ulong price = UI_Config.GetBuyPrice(1_000_000_000_000UL, 3_000_000UL);
        // The product is 10^12 × 9 × 10^12 × 5 = 4.5 × 10^25, against about 1.8 × 10^19 for the
        // largest ulong. Only a lower bound is checked, not an exact price.
        Assert.True(price > 1_000_000_000_000_000UL, $"price {price}");
    }

    /// <summary>
    /// In the first row level 1 leaves the base price of 1000 as it is. In the last, the rounded
    /// product 289688832 plus the base 5000 gives 289693832, so adding before rounding or working
    /// in double would show.
    /// </summary>
    [Theory]
    [InlineData(1000d, 1, 10, 2, 3, 4, 5, 1000UL)]
    [InlineData(1000d, 25, 10, 2, 3, 4, 5, 208360UL)]
    // The float product 289688820 rounds to 289688832 on the way.
    [InlineData(5000d, 60, 20, 2, 2, 2, 2, 289693832UL)]
    public void GetUpgradePrice_follows_the_float_steps(double basic, int level, int v1, int v2, int v3, int v4, int v5, ulong expected) =>
        Assert.Equal(expected, UI_Config.GetUpgradePrice(basic, level, v1, v2, v3, v4, v5));

    /// <summary>
    /// Levels 1187 and 1188 lie on either side of the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData(1, 10UL)]
    [InlineData(10, 4600UL)]
    [InlineData(35, 102200UL)]
    [InlineData(100, 1353000UL)]
    [InlineData(1187, 2147449180UL)]
    // Past a 32-bit int: the rate keeps growing instead of overflowing.
    [InlineData(1188, 2149258320UL)]
    [InlineData(5000, 160_882_150_000UL)]
    public void GetOfflineGold_is_the_level_rate(int level, ulong expected)
    {
        Profile(level: level);
        Assert.Equal(expected, UI_Config.GetOfflineGold());
    }

    /// <summary>
    /// At level 1 and award level 1 the rows fit blood × 2 + 100, so 1000 gives 2100. The last
    /// row's blood is chosen so that this sum is exactly 2^60 + 2^36 + 2.
    /// </summary>
    [Theory]
    [InlineData(1000UL, 1, 1, 2100UL)]
    [InlineData(1000UL, 17, 3, 6270UL)]
    // 2^60 + 2^36 + 2 gold becomes 2^60 + 2^36 as a double, which ties down to 2^60 as a float;
    // made a float at once it would round up to 2^60 + 2^37.
    [InlineData(576460786663161807UL, 1, 1, 1152921504606846976UL)]
    public void GetEnemyGold_scales_with_level_and_award_upgrade(ulong blood, int level, int awardLevel, ulong expected)
    {
        Profile(level: level, awardLevel: awardLevel);
        Assert.Equal(expected, UI_Config.GetEnemyGold(blood));
    }

    /// <summary>
    /// The wave has level + 19 enemies up to 100, which level 81 reaches. The stacking bound goes
    /// up at levels 20, 40 and 75, and the rows take the level just before and at each step.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 2)]
    [InlineData(81, 100, 5)]
    [InlineData(200, 100, 5)]
    [InlineData(19, 38, 2)]
    [InlineData(20, 39, 3)]
    [InlineData(39, 58, 3)]
    [InlineData(40, 59, 4)]
    [InlineData(74, 93, 4)]
    [InlineData(75, 94, 5)]
    public void Wave_size_and_stacking_bound_follow_the_level(int level, int enemies, int stackingBound)
    {
        Profile(level: level);
        Assert.Equal(enemies, UI_Config.GetCreateEnemySum());
        Assert.Equal(stackingBound, UI_Config.GetCreatEnemyVar());
    }

    /// <summary>
    /// The tolerance of 0.01 allows for expected values written to two decimals; the exact sums are
    /// pinned by the next test.
    /// </summary>
    [Theory]
    [InlineData(1, 500f)]
    [InlineData(5, 1550f)]
    [InlineData(10, 4448.70f)]
    [InlineData(50, 120902.56f)]
    public void GetCreateEnemyBloodSum_adds_the_power_terms_in_float(int level, float expected)
    {
        Profile(level: level);
        Assert.Equal(expected, UI_Config.GetCreateEnemyBloodSum(), 0.01f);
    }

    // Exact float sums: summed in double these would be 120902.555, 589832.223 and 10021176.86.
    [Theory]
    [InlineData(50, 120902.5625f)]
    [InlineData(100, 589832.25f)]
    [InlineData(333, 10021178f)]
    public void GetCreateEnemyBloodSum_rounds_every_step_to_float(int level, float expected)
    {
        // No tolerance here. At level 333 a double sum rounded once at the end would give
        // 10021177, while rounding at each step gives 10021178.
        Profile(level: level);
        Assert.Equal(expected, UI_Config.GetCreateEnemyBloodSum());
    }

    /// <summary>
    /// The odds are 2000 a level up to 10000 at level 5, then drop to a flat 9000 from level 6.
    /// </summary>
    [Theory]
    [InlineData(1, 2000)]
    [InlineData(5, 10000)]
    [InlineData(6, 9000)]
    [InlineData(40, 9000)]
    public void GetEnemyOdds_caps_after_level_five(int level, int expected) =>
        Assert.Equal(expected, UI_Config.GetEnemyOdds(level));

    /// <summary>
    /// Level 25 is in the third band of ten levels, and the result is three times the 1000 passed
    /// in.
    /// </summary>
    [Fact]
    public void GetTunetableGoldNum_steps_every_ten_levels()
    {
        Profile(level: 25);
        Assert.Equal(3000d, UI_Config.GetTunetableGoldNum(1000));
    }

    /// <summary>
    /// The rows fit the attack times half the squared merge level, rounded down: 49 / 2 gives 24
    /// and so 240. Level 1 keeps the factor at 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(7, 240f)]
    [InlineData(10, 500f)]
    public void GetFestivalTurretAttack_grows_with_the_merge_level(int mergeLevel, float expected)
    {
        Profile(mergeLevel: mergeLevel);
        Assert.Equal(expected, UI_Config.GetFestivalTurretAttack(10f));
    }

    /// <summary>
    /// The normal keys hold values that would give 1353000 gold and an attack of 10, so the
    /// expected 10 and 500 can only come from the festival keys.
    /// </summary>
    [Fact]
    public void Festival_formulas_read_the_festival_level_and_merge_level()
    {
        Profile(level: 100, mergeLevel: 1);
        world.Store.SetInt("recentlevel_2", 1);
        world.Store.SetInt("TurretCompoundLevel_2", 10);
        // Can be set after the world is built, because the profile asks for the mode through a
        // delegate.
        world.Mode = StaticData.festivalID;

        Assert.Equal(10UL, UI_Config.GetOfflineGold());
        Assert.Equal(500f, UI_Config.GetFestivalTurretAttack(10f));
    }

    /// <summary>
    /// The rows fit the merge level less 3, held between one and five above the bought level: 10 −
    /// 3 is 7, for a bought level of 8 that is raised to 9, and 20 − 3 is lowered to 8.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 7)]
    [InlineData(8, 10, 9)]
    [InlineData(3, 20, 8)]
    public void GetFreeUpdateGiftLevel_offers_one_to_five_levels_up(int bought, int mergeLevel, int expected)
    {
        Profile(mergeLevel: mergeLevel);
        Assert.Equal(expected, UI_Config.GetFreeUpdateGiftLevel(bought));
    }

    /// <summary>
    /// The map's values are running upper bounds, not single weights: draws 0 to 9 give key 0, 10
    /// to 29 key 1 and 30 to 59 key 2. A draw at or past the last bound gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(59, 2)]
    [InlineData(60, -1)]
    public void GetDicKey_picks_the_first_cumulative_weight_above_the_draw(int num, int expected)
    {
        var weights = new Dictionary<int, int> { [0] = 10, [1] = 30, [2] = 60 };
        Assert.Equal(expected, UI_Config.GetDicKey(num, weights));
    }

    /// <summary>
    /// Key 5 has the same bound as key 4, so its share is empty. The ordered map fixes the order in
    /// which the bounds are met, on which the first match depends.
    /// </summary>
    [Fact]
    public void GetDicKey_never_picks_a_row_of_weight_zero_and_answers_minus_one_for_an_empty_map()
    {
        var weights = new OrderedDictionary<int, int> { [4] = 10, [5] = 10, [6] = 25 };
        for (int num = 0; num < 25; num++) Assert.NotEqual(5, UI_Config.GetDicKey(num, weights));
        Assert.Equal(-1, UI_Config.GetDicKey(0, new Dictionary<int, int>()));
    }
}
