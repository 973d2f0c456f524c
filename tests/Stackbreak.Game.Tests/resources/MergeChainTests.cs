/*
 * Checks the shipped merge chain, CompoundLevelConfig, and its references to the turret and
 * upgrade tables. The constructor indexes the rows by level and collects the turret ids, and the
 * tests only read these. Most tests walk Chain(), which gives levels 1 to maxLevel in rising order
 * without the festival row. Checks that compare a row with the one before it rely on that order.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class MergeChainTests
{
    private const int FestivalLevel = 10000;

    private readonly int _maxLevel;
    private readonly Dictionary<int, JsonElement> _rows;
    private readonly HashSet<int> _turretIds;

    public MergeChainTests()
    {
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        _maxLevel = chain.RootElement.GetProperty("maxLevel").GetInt32();
        var rows = ResourceFiles.Records(chain, "compoundLevels").Select(r => r.Clone()).ToList();
        // Repeated levels are caught here, since ToDictionary would otherwise throw on the second
        // one.
        Assert.Equal(rows.Count, rows.Select(r => r.GetProperty("level").GetInt32()).Distinct().Count());
        _rows = rows.ToDictionary(r => r.GetProperty("level").GetInt32());
        using var turrets = ResourceFiles.Table("TurretConfig");
        _turretIds = [.. ResourceFiles.Records(turrets, "turrets").Select(t => t.GetProperty("id").GetInt32())];
    }

    [Fact]
    public void Levels_run_from_1_to_maxLevel_plus_the_festival_turret_above()
    {
        Assert.InRange(_maxLevel, 35, 45);
        // The sorted keys must match exactly, so a gap in the chain fails as surely as a stray row
        // above it.
        Assert.Equal(Enumerable.Range(1, _maxLevel).Append(FestivalLevel), _rows.Keys.Order());
        Assert.True(FestivalLevel > _maxLevel);
    }

    [Fact]
    public void Every_level_names_an_existing_turret_of_its_own()
    {
        var turrets = _rows.Values.Select(r => r.GetProperty("turretId").GetInt32()).ToList();

        // All rows are taken here, not just the chain, so the festival turret too must exist and
        // be used by no other level.
        Assert.All(turrets, id => Assert.Contains(id, _turretIds));
        Assert.Equal(turrets.Count, turrets.Distinct().Count());
    }

    [Fact]
    public void Gold_and_jewel_prices_rise_with_the_level()
    {
        // Gold prices are stored as strings and parsed as 64-bit numbers. With the bound at the
        // end of this test, the top price must stay below about 3.69 × 10^14.
        var gold = Chain().Select(r => ulong.Parse(r.GetProperty("buyprice").GetString()!)).ToList();
        var jewels = Chain().Select(r => r.GetProperty("buyprice2").GetInt32()).ToList();

        Assert.True(gold[0] > 0);
        Assert.All(gold.Zip(gold.Skip(1)), p => Assert.True(p.Second > p.First, $"{p.First} then {p.Second}"));
        Assert.All(jewels.Zip(jewels.Skip(1)), p => Assert.True(p.Second > p.First, $"{p.First} then {p.Second}"));
        // The price rise (base × n² × 5) must stay inside 64 bits for a hundred purchases of the top level.
        Assert.True(gold[^1] < ulong.MaxValue / (5UL * 100 * 100), "the top price leaves no room for purchases");
    }

    [Fact]
    public void Buy_levels_lie_below_the_highest_level_and_never_fall()
    {
        // Starting from zeros lets the first row pass the comparison with its predecessor.
        var previous = (Buy: 0, Jewel: 0, Show: 0);
        foreach (var row in Chain())
        {
            var level = row.GetProperty("level").GetInt32();
            var buy = row.GetProperty("buyLevel").GetInt32();
            var jewel = row.GetProperty("buyLevel2").GetInt32();
            var show = row.GetProperty("showBuyLevel").GetInt32();
            var free = row.GetProperty("freeBuyLevel").GetInt32();
            // Level 1 has no level below it, so its limit stays at 1. At level 10 the limit is 9:
            // with buyLevel 6, buyLevel2 may be 6 to 9 and showBuyLevel 1 to 6.
            var top = Math.Max(1, level - 1);

            Assert.InRange(buy, 1, top);
            Assert.InRange(jewel, buy, top);
            Assert.InRange(show, 1, buy);
            Assert.InRange(free, 1, jewel);
            Assert.True(buy >= previous.Buy && jewel >= previous.Jewel && show >= previous.Show, $"level {level} falls back");
            previous = (buy, jewel, show);
        }
    }

    [Fact]
    public void Free_upgrade_gift_never_offers_a_level_beyond_the_highest_or_the_chain()
    {
        // The gift offers min(a, bought + 5), a being M - 3 when that is above the bought level, else bought + 1.
        foreach (var row in Chain())
        {
            var m = row.GetProperty("level").GetInt32();
            for (var bought = 1; bought <= row.GetProperty("buyLevel2").GetInt32(); bought++)
            {
                // With M 10 and bought 1, a is 7 and the offer is min(7, 6) = 6. With bought 8, a
                // is 9 and so is the offer. M 1 with bought 1 offers 2, which is why the bound
                // below is never under 2.
                var a = m - 3 > bought ? m - 3 : bought + 1;
                var offered = Math.Min(a, bought + 5);
                Assert.True(offered <= Math.Max(m, 2) && offered <= _maxLevel, $"M {m}, bought {bought}: offers {offered}");
                // The check against the chain's end comes first, so this lookup isn't tried with a
                // level beyond it.
                Assert.True(_rows[offered].GetProperty("freeUpdatePrice").GetInt32() > 0, $"level {offered} has no jewel price");
            }
        }
    }

    [Fact]
    public void Gift_levels_are_levels_the_player_already_has()
    {
        foreach (var row in Chain())
        {
            var level = row.GetProperty("level").GetInt32();
            var timed = Levels(row.GetProperty("freeGiftLevels").GetString()!);
            var advert = Levels(row.GetProperty("advertGiftLevels").GetString()!);

            // Assert.All passes on an empty list, so an empty gift list has to be refused
            // separately.
            Assert.NotEmpty(timed);
            Assert.All(timed, l => Assert.InRange(l, 1, level));
            // The reward display announces an advertisement gift as four boxes.
            Assert.Equal(4, advert.Count);
            Assert.All(advert, l => Assert.InRange(l, 1, level));
        }
    }

    [Fact]
    public void Merge_gates_ask_for_a_known_condition_that_can_be_met()
    {
        using var upgrades = ResourceFiles.Table("UpgradeConfig");
        // Maps each upgrade id to its highest level, the most a gate on that upgrade may ask for.
        var maxUpgrade = ResourceFiles.Records(upgrades, "upgrades")
            .ToDictionary(u => u.GetProperty("id").GetInt32(), u => u.GetProperty("maxLevel").GetInt32());
        // Gate type to upgrade id: 2 attack (0), 3 price (1), 4 crit chance (3), 5 crit damage (4), 6 gold bonus (2).
        var upgradeOfGate = new Dictionary<int, int> { [2] = 0, [3] = 1, [4] = 3, [5] = 4, [6] = 2 };
        // Only gates of type 1 move this mark. Rows of other types in between leave it alone, so
        // each level gate is compared with the last one of its own kind.
        var lastLevelGate = 0;
        foreach (var row in Chain())
        {
            var type = row.GetProperty("compoundType").GetInt32();
            var value = row.GetProperty("compoundTypeInfo").GetInt32();
            var level = row.GetProperty("level").GetInt32();

            Assert.InRange(type, 0, 6);
            if (type == 1)
            {
                Assert.True(value >= lastLevelGate, $"the level gate of {level} falls back");
                lastLevelGate = value;
            }
            else if (type >= 2)
            {
                // A gate of type 4, for example, looks up upgrade 3 and must ask for a level from
                // 2 to that upgrade's maximum.
                Assert.InRange(value, 2, maxUpgrade[upgradeOfGate[type]]);
            }
        }

        Assert.Equal(0, _rows[_maxLevel].GetProperty("compoundType").GetInt32());
    }

    [Fact]
    public void Unlock_awards_are_kinds_the_unlock_panel_can_show()
    {
        // Level 1 is left out, so its award fields are not checked.
        foreach (var row in Chain().Skip(1))
        {
            var kind = row.GetProperty("unlockAwardType").GetInt32();
            var amount = row.GetProperty("unlockAwardNum").GetString()!;

            // The range is narrower than AwardAmount's own, which would also accept kinds 8 and 9.
            Assert.InRange(kind, 0, 7);
            Assert.True(AwardAmount.IsValid(kind, amount, _rows.Keys), $"level {row.GetProperty("level")}: {kind}/{amount}");
        }
    }

    /// <summary>
    /// Looks each level up by number, so a missing one throws instead of being skipped.
    /// </summary>
    private IEnumerable<JsonElement> Chain() => Enumerable.Range(1, _maxLevel).Select(l => _rows[l]);

    /// <summary>
    /// An empty string gives an empty list rather than a parse error. Repeats are kept, so
    /// "3/3/5/5" counts as four boxes.
    /// </summary>
    private static List<int> Levels(string list) =>
        [.. list.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
