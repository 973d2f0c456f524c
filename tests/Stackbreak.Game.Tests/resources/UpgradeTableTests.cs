/*
 * Checks the shipped upgrade table for what a reader of it needs: ids, level caps, price lists and
 * formula prices. The constructor reads the records into a list, and xUnit builds a new instance
 * for each test, so no test sees another's list. The tests only read it, and a value that fails to
 * parse fails the test that reads it.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class UpgradeTableTests
{
    private readonly List<JsonElement> _upgrades;

    public UpgradeTableTests()
    {
        using var table = ResourceFiles.Table("UpgradeConfig");
        // Clone frees each record from the document, which is disposed when the constructor ends;
        // reading an uncloned element in a test would throw.
        _upgrades = [.. ResourceFiles.Records(table, "upgrades").Select(u => u.Clone())];
    }

    [Fact]
    public void The_five_upgrades_have_ids_0_to_4()
    {
        // The panel gives row i the record of id i, so every position needs its id.
        Assert.Equal(Enumerable.Range(0, 5), _upgrades.Select(u => u.GetProperty("id").GetInt32()).Order());
    }

    [Fact]
    public void Price_upgrade_stops_before_the_turret_price_factor_reaches_zero()
    {
        var price = _upgrades.Single(u => u.GetProperty("id").GetInt32() == 1);
        var maxLevel = price.GetProperty("maxLevel").GetInt32();

        // At level 126 the factor is 1 - 0.008 * 125 = 0. The next check is tighter: level 113
        // still gives 0.104, level 114 gives 0.096 and fails.
        Assert.InRange(maxLevel, 2, 126);
        Assert.True(1f - 0.008f * (maxLevel - 1) > 0.1f, "the top price level makes turrets nearly free");
    }

    [Fact]
    public void Price_lists_line_up_with_the_milestone_levels()
    {
        foreach (var upgrade in _upgrades)
        {
            var id = upgrade.GetProperty("id").GetInt32();
            var maxLevel = upgrade.GetProperty("maxLevel").GetInt32();
            var milestones = Numbers(upgrade, "jewelLevels");
            var jewels = Numbers(upgrade, "jewelPrices");
            var gold = Numbers(upgrade, "goldPrices");
            var between = Numbers(upgrade, "otherJewelPrices");

            Assert.True(maxLevel > 1, $"upgrade {id}");
            // Together with the check for duplicates this makes the milestones strictly ascending.
            Assert.Equal(milestones.Order(), milestones);
            Assert.Equal(milestones.Count, milestones.Distinct().Count());
            Assert.All(milestones, l => Assert.InRange(l, 2UL, (ulong)maxLevel - 1));
            Assert.Equal(milestones.Count, jewels.Count);
            Assert.Equal(milestones.Count, gold.Count);
            // One jewel price for each stretch between milestones, the last running to the top.
            Assert.Equal(milestones.Count + 1, between.Count);
            Assert.All(jewels.Concat(gold).Concat(between), p => Assert.True(p > 0, $"upgrade {id} has a free price"));
            Assert.True(ulong.Parse(upgrade.GetProperty("basicsPrices").GetString()!) > 0);
        }
    }

    [Fact]
    public void Formula_prices_rise_and_stay_finite_up_to_the_top_level()
    {
        foreach (var upgrade in _upgrades)
        {
            var basic = double.Parse(upgrade.GetProperty("basicsPrices").GetString()!);
            var v = Enumerable.Range(1, 5).Select(i => upgrade.GetProperty($"var_{i}").GetInt32()).ToArray();
            var previous = 0.0;
            for (var level = 1; level < upgrade.GetProperty("maxLevel").GetInt32(); level++)
            {
                float a = (float)(level - 1) * (float)(level - 1) * v[0];
                foreach (var (step, factor) in new[] { (10, v[1]), (20, v[2]), (50, v[3]), (100, v[4]) })
                {
                    // Whole division, so a step not yet reached gives q = 0 and multiplies by 1.
                    // At level 25, q is 2, 1, 0, 0 and 576 * v[0] is multiplied by 4 * v[1] + 1
                    // and v[2] + 1.
                    var q = level / step;
                    a *= (int)((float)q * q * factor) + 1;
                }

                var price = (double)a + basic;
                // At level 1 the product is 0, so the price is the basic price alone and must be
                // above 0.
                Assert.True(price > previous && price < ulong.MaxValue, $"upgrade {upgrade.GetProperty("id")} level {level}: {price}");
                previous = price;
            }
        }
    }

    /// <summary>
    /// Reads a list such as "10/20/30"; empty pieces are dropped, so an empty text gives an empty
    /// list.
    /// </summary>
    private static List<ulong> Numbers(JsonElement upgrade, string member) =>
        [.. upgrade.GetProperty(member).GetString()!.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(ulong.Parse)];
}
