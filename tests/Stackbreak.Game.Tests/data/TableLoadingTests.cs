/*
 * Checks the loading of the JSON tables: that the real ones refer to each other correctly, that a
 * bad one stops start-up with a message naming the file, and how loaded records are sorted and
 * looked up. Tests that need a broken or special table change a private copy of the resources and
 * then start a hub on it. A failed load does not throw out of HubWorld.Started, so the outcome is
 * read from IsLoadedDone and loadError.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class TableLoadingTests : IDisposable
{
    private readonly ResourceFolder resources = new();

    public void Dispose() => resources.Dispose();

    /// <summary>
    /// The text is written before the start because the hub reads its tables while it is being
    /// created.
    /// </summary>
    private HubWorld StartWith(string relativePath, string text)
    {
        resources.Write(relativePath, text);
        return HubWorld.Started(resourceRoot: resources.Root);
    }

    [Fact]
    public void The_game_tables_load_and_every_reference_between_them_resolves()
    {
        // Without a resource root the start uses the game's own tables, so a bad edit to those
        // tables fails here.
        HubWorld.Started();

        Assert.True(UI_Config.IsLoadedDone(), UI_Config.loadError);
        Assert.Null(UI_Config.loadError);
        Assert.NotEqual("", UI_Config.GetTxt("txt_unit_second"));
        // Follows the chain from merge level to turret to projectiles. Levels must run from 1 to
        // maxLevel without a gap, and bulletList holds projectile ids separated by slashes.
        for (int level = 1; level <= UI_Config.compoundLevelConfig.maxLevel; level++)
        {
            CompoundLevelData row = UI_Config.GetCompoundLevelData(level) ?? throw new Xunit.Sdk.XunitException($"no merge level {level}");
            TurretData turret = UI_Config.GetTurretData(row.turretId) ?? throw new Xunit.Sdk.XunitException($"level {level}: no turret {row.turretId}");
            foreach (string bullet in turret.bulletList.Split('/'))
                Assert.True(UI_Config.GetButtleData(int.Parse(bullet)) is not null, $"turret {turret.id}: no projectile {bullet}");
        }
        Assert.NotNull(UI_Config.GetCompoundLevelData(StaticData.festivalAwardID));
        for (int day = 1; day <= 7; day++) Assert.NotNull(UI_Config.GetSignInData(day));
        for (int id = 0; id <= 5; id++) Assert.NotNull(UI_Config.GetTunetableData(id));
        // Award box ids must match the positions in awardPool, from 0 to its length minus one.
        for (int id = 0; id < UI_Config.awardBoxConfig.awardPool.Length; id++) Assert.NotNull(UI_Config.GetAwardBoxData(id));
        for (int id = 0; id <= 4; id++) Assert.NotNull(UI_Config.GetUpgradeData(id));
    }

    [Fact]
    public void A_missing_table_stops_start_up_before_the_flag_and_names_the_file()
    {
        resources.Delete("Config/UpgradeConfig.json");

        var world = HubWorld.Started(resourceRoot: resources.Root);

        Assert.False(UI_Config.IsLoadedDone());
        Assert.Equal("Config/UpgradeConfig.json: the file is missing", UI_Config.loadError);
        // Nothing after the failed step ran: no language chosen, no day rolled over.
        Assert.False(world.Store.HasKey("lang"));
        Assert.False(world.Store.HasKey("today"));
        Assert.Contains(Log.Lines, line => line.Contains("Config/UpgradeConfig.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\n  \"signin\": [\n    { \"id\": 1, \"itemType\": [1], \"num\": [\"5\"] },,\n  ]\n}", "line 3, byte 48")]
    [InlineData("{\n  \"signin\": [\n    { \"id\": \"one\", \"itemType\": [1], \"num\": [\"5\"] }\n  ]\n}", "$.signin[0].id")]
    [InlineData("{ \"signin\": [ { \"id\": 1, \"itemType\": [1], \"num\": [\"5\"], \"bonus\": 2 } ] }", "bonus")]
    [InlineData("{ \"signin\": [ { \"id\": 1, \"itemType\": [1] } ] }", "num")]
    [InlineData("{ \"signin\": [ { \"id\": 1, \"itemType\": [1], \"num\": null } ] }", "num")]
    [InlineData("{ \"signin\": [ ", "Config/SignInConfig.json: ")]
    public void A_malformed_table_stops_start_up_and_says_where(string json, string expectedInMessage)
    {
        StartWith("Config/SignInConfig.json", json);

        Assert.False(UI_Config.IsLoadedDone());
        Assert.NotNull(UI_Config.loadError);
        Assert.StartsWith("Config/SignInConfig.json: ", UI_Config.loadError);
        Assert.Contains(expectedInMessage, UI_Config.loadError);
    }

    [Fact]
    public void Achievements_split_into_three_lists_in_table_order()
    {
        // The outer braces are doubled because string.Format reads single ones as placeholders;
        // only {0} and {1} are filled in.
        const string record = "{{ \"id\": {0}, \"name\": \"n\", \"info\": \"i\", \"type\": \"level\", \"daily\": {1}, \"game\": 1, "
            + "\"target\": \"1\", \"reward\": \"0\", \"rewardnum\": \"1\", \"tagSprite\": \"\", \"explain\": \"\" }}";
        // Pairs of id and daily. Daily 1 goes to the tasks and 3 to the festival tasks, while 0
        // and 2 both end up among the achievements. The values are interleaved so that a list
        // sorted by daily would fail.
        int[][] rows = [[10, 1], [11, 2], [12, 3], [13, 0], [14, 1], [15, 3]];
        string json = "{ \"achieves\": [" + string.Join(",", rows.Select(r => string.Format(record, r[0], r[1]))) + "] }";

        StartWith("Config/AchieveConfig.json", json);

        Assert.Equal([10, 14], UI_Config.taskList.Select(a => a.id));
        Assert.Equal([12, 15], UI_Config.festivalTaskList.Select(a => a.id));
        Assert.Equal([11, 13], UI_Config.achievesList.Select(a => a.id));
    }

    [Fact]
    public void Lookups_return_the_first_record_in_file_order_or_nothing()
    {
        var first = new TurretData { id = 3, name = "first" };
        var second = new TurretData { id = 3, name = "second" };
        // The record with id 1 stands in front so that returning the first element of the table
        // would not pass.
        UI_Config.turretConfig = new TurretConfig { turrets = [new TurretData { id = 1 }, first, second] };

        Assert.Same(first, UI_Config.GetTurretData(3));
        Assert.Null(UI_Config.GetTurretData(99));
    }
}
