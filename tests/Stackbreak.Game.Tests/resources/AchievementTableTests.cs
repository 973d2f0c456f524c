/*
 * Checks the shipped AchieveConfig table, whose records are daily tasks, achievements or the
 * festival ladder depending on their "daily" number. The constructor loads the records once per
 * test, and three filters split them into those lists. The tests then check ids, types and stages,
 * taking the valid turret levels from CompoundLevelConfig and leaving the amount format to
 * AwardAmount.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class AchievementTableTests
{
    private static readonly string[] ProgressTypes = ["look", "upgrade", "level", "buyturret", "turret", "vanishEnemy"];

    private readonly List<JsonElement> _records;

    public AchievementTableTests()
    {
        using var table = ResourceFiles.Table("AchieveConfig");
        // The document is disposed when the constructor ends, and its elements can't be read after
        // that. Clone gives each record a life of its own.
        _records = [.. ResourceFiles.Records(table, "achieves").Select(r => r.Clone())];
    }

    private IEnumerable<JsonElement> Daily => _records.Where(r => r.GetProperty("daily").GetInt32() == 1);

    /// <summary>
    /// Any number other than 1 and 3 lands here, so a record with an unexpected value is still
    /// checked as an achievement.
    /// </summary>
    private IEnumerable<JsonElement> Achievements => _records.Where(r => r.GetProperty("daily").GetInt32() is not (1 or 3));

    private IEnumerable<JsonElement> Festival => _records.Where(r => r.GetProperty("daily").GetInt32() == 3);

    [Fact]
    public void Ids_are_unique_because_they_key_the_progress()
    {
        Assert.Equal(_records.Count, _records.Select(r => r.GetProperty("id").GetInt32()).Distinct().Count());
    }

    [Fact]
    public void Daily_tasks_and_achievements_cover_every_progress_type()
    {
        Assert.Equal(ProgressTypes.Order(), Daily.Select(Family).Distinct().Order());
        Assert.Equal(ProgressTypes.Order(), Achievements.Select(Family).Distinct().Order());
    }

    [Fact]
    public void Only_the_first_record_of_a_type_would_count_so_no_type_repeats_in_a_list()
    {
        // Full type strings are compared here, not families: "turret5" and "turret8" may share a
        // list, but two "turret5" records may not.
        Assert.Equal(Daily.Count(), Daily.Select(r => r.GetProperty("type").GetString()).Distinct().Count());
        Assert.Equal(Achievements.Count(), Achievements.Select(r => r.GetProperty("type").GetString()).Distinct().Count());
    }

    [Fact]
    public void Turret_goals_name_levels_of_the_chain()
    {
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        var maxLevel = chain.RootElement.GetProperty("maxLevel").GetInt32();

        foreach (var record in _records.Where(r => Family(r) == "turret"))
        {
            // A bare "turret" also passes the filter. It leaves an empty string here, and
            // int.Parse then fails the test.
            var level = int.Parse(record.GetProperty("type").GetString()!["turret".Length..]);
            Assert.InRange(level, 1, maxLevel);
        }
    }

    [Fact]
    public void There_is_one_festival_ladder()
    {
        Assert.Single(Festival);
    }

    [Fact]
    public void Stages_line_up_and_rise()
    {
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        var levels = ResourceFiles.Records(chain, "compoundLevels").Select(r => r.GetProperty("level").GetInt32()).ToList();

        foreach (var record in _records)
        {
            var id = record.GetProperty("id").GetInt32();
            var targets = record.GetProperty("target").GetString()!.Split('/').Select(int.Parse).ToList();
            var kinds = record.GetProperty("reward").GetString()!.Split('/').Select(int.Parse).ToList();
            var amounts = record.GetProperty("rewardnum").GetString()!.Split('/');
            var festival = record.GetProperty("daily").GetInt32() == 3;

            // The three lists are read side by side by stage, so their lengths must agree before
            // the loop indexes them.
            Assert.Equal(targets.Count, kinds.Count);
            Assert.Equal(targets.Count, amounts.Length);
            Assert.True(targets[0] > 0, $"goal {id}");
            // Each goal is paired with the next one: 10/20/20 fails on the pair 20 and 20.
            Assert.All(targets.Zip(targets.Skip(1)), p => Assert.True(p.Second > p.First, $"goal {id}: {p.First} then {p.Second}"));
            for (var stage = 0; stage < kinds.Count; stage++)
            {
                // Only the festival ladder checks for a free cell before it grants a turret.
                var allowed = festival ? kinds[stage] is >= 0 and <= 8 : kinds[stage] is >= 0 and <= 7;
                Assert.True(allowed, $"goal {id} stage {stage}: kind {kinds[stage]}");
                Assert.True(AwardAmount.IsValid(kinds[stage], amounts[stage], levels), $"goal {id} stage {stage}: \"{amounts[stage]}\"");
            }
        }
    }

    /// <summary>
    /// Folds numbered turret types into one family: "turret12" becomes "turret", while "buyturret"
    /// stays as it is because only the start is tested.
    /// </summary>
    private static string Family(JsonElement record)
    {
        var type = record.GetProperty("type").GetString()!;
        return type.StartsWith("turret", StringComparison.Ordinal) && type.Length > "turret".Length ? "turret" : type;
    }
}
