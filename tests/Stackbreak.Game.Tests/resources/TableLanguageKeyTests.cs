/*
 * Checks that language keys used by the game resolve in the English text file, so other languages
 * are not covered here. One test follows keys written in table records, listed by KeyMembers as
 * table, record array and member; the other rebuilds numbered keys from fixed ranges and the
 * chain's maxLevel. Both collect the missing keys before asserting, so one failure names them
 * together.
 */
namespace Stackbreak.Game.Tests.ShippedData;

public sealed class TableLanguageKeyTests
{
    /// <summary>The members of the tables that hold language keys.</summary>
    public static TheoryData<string, string, string> KeyMembers => new()
    {
        { "TurretConfig", "turrets", "name" },
        { "TurretConfig", "turrets", "info" },
        { "UpgradeConfig", "upgrades", "name" },
        { "UpgradeConfig", "upgrades", "info" },
        { "AchieveConfig", "achieves", "name" },
        { "AchieveConfig", "achieves", "info" },
        { "FreeGiftConfig", "freeGifts_Super", "title" },
        { "FreeGiftConfig", "freeGifts_Super", "info" },
        { "FreeGiftConfig", "freeGifts_Win", "title" },
        { "FreeGiftConfig", "freeGifts_Win", "info" },
        { "FreeGiftConfig", "freeGifts_UFO", "title" },
        { "FreeGiftConfig", "freeGifts_UFO", "info" },
        { "EnemyConfig", "enemies", "name" },
        { "EnemyConfig", "enemies", "info" },
    };

    [Theory]
    [MemberData(nameof(KeyMembers))]
    public void Every_key_a_table_names_has_an_English_text(string table, string records, string member)
    {
        var english = ResourceFiles.Language("English").Texts;
        using var document = ResourceFiles.Table(table);

        // An empty string counts as a key too, so a record passes only if its exact text is an
        // entry in the English file.
        var missing = ResourceFiles.Records(document, records)
            .Select(r => r.GetProperty(member).GetString()!)
            .Where(key => !english.ContainsKey(key))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Built_keys_exist_for_every_number_the_game_builds_them_with()
    {
        var english = ResourceFiles.Language("English").Texts;
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        var maxLevel = chain.RootElement.GetProperty("maxLevel").GetInt32();
        // These keys are spelled out because they form no continuous range: the freebuy infos, for
        // instance, are 0, 1 and 5.
        var keys = new List<string> { "txt_unit_second", "txt_unit_minute", "txt_unit_hour", "txt_unit_day", "txt_unit_level",
            "txt_tunetable_info_1", "txt_tunetable_info_2", "txt_prompt_freebuy_info_0", "txt_prompt_freebuy_info_1",
            "txt_prompt_freebuy_info_5", "txt_gain_finish_gametask_title", "txt_gain_vip_everyday_awary_title" };
        keys.AddRange(Enumerable.Range(1, 6).Select(i => $"txt_compound_prompt_{i}"));
        // The second argument of Range is a count, not an end: this yields 0 to 6.
        keys.AddRange(Enumerable.Range(0, 7).Select(i => $"txt_freegift_info_{i}"));
        keys.AddRange(Enumerable.Range(0, 6).Select(i => $"txt_prompt_info_{i}"));
        // Tied to the table, so raising maxLevel from 10 to 12 would require txt_level_info11 and
        // txt_level_info12.
        keys.AddRange(Enumerable.Range(1, maxLevel).Select(i => $"txt_level_info{i}"));
        keys.AddRange(Enumerable.Range(0, 4).SelectMany(i => new[] { $"lab_addtime_title_{i}", $"lab_addtime_info_{i}" }));
        keys.AddRange(Enumerable.Range(1, 7).Select(i => $"lab_signin_day_{i}"));

        var missing = keys.Where(key => !english.ContainsKey(key)).ToList();

        Assert.Empty(missing);
        Assert.Contains("txt_loading_info_0", english.Keys);
    }
}
