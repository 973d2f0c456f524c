using System.Text.RegularExpressions;

namespace Stackbreak.Game.Tests;

/// <summary>
/// Whatever is wrong with a table, the whole game stops on its loading screen with the file and
/// the place, never with a stack trace and no window: the tables the scene's turrets, shots and
/// enemies are built from as much as the others, and tables that read well but cannot run a game.
/// </summary>
[Collection("World")]
public sealed class BrokenTableTests : IDisposable
{
    private readonly ResourceFolder resources = new();

    public void Dispose() => resources.Dispose();

    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "Config/TurretConfig.json", "\"turrets\": \\[", "\"turrets\": [,", "Config/TurretConfig.json: line 2" },
        { "Config/BulletConfig.json", "\"speed\": 20.0", "\"speed\": \"fast\"", "Config/BulletConfig.json: line " },
        { "Config/EnemyConfig.json", "(?s)\"enemies\": \\[.*\\]", "\"enemies\": []", "Config/EnemyConfig.json: enemies: there are no enemies" },
        { "Config/CompoundLevelConfig.json", "\"maxLevel\": 40", "\"maxLevel\": 0", "Config/CompoundLevelConfig.json: maxLevel is 0" },
        { "Config/CompoundLevelConfig.json", "(?s)\"compoundLevels\": \\[.*\\]", "\"compoundLevels\": []", "Config/CompoundLevelConfig.json: compoundLevels: there is no row for level 1" },
        { "Config/LevelConfig.json", "(?s)\"levels\": \\[.*\\]", "\"levels\": []", "Config/LevelConfig.json: levels: there are no levels" },
        { "Config/TurretConfig.json", "\"bulletList\": \"1\"", "\"bulletList\": \"1/x\"", "Config/TurretConfig.json: turrets[0].bulletList: \"1/x\"" },
        { "Config/TurretConfig.json", "\"bulletList\": \"1\"", "\"bulletList\": \"999\"", "Config/TurretConfig.json: turrets[0].bulletList: there is no projectile 999 in Config/BulletConfig.json" },
        { "Config/TurretConfig.json", "\"launchInterval\": \"0\"", "\"launchInterval\": \"soon\"", "Config/TurretConfig.json: turrets[0].launchInterval: \"soon\"" },
        { "Config/CompoundLevelConfig.json", "\"turretId\": 1,", "\"turretId\": 999,", "Config/CompoundLevelConfig.json: compoundLevels[0].turretId: there is no turret 999 in Config/TurretConfig.json" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_table_that_cannot_run_the_game_stops_it_on_the_loading_screen_naming_the_file_and_the_place(
        string file, string pattern, string replacement, string expected)
    {
        string path = Path.Combine(resources.Root, file);
        string original = File.ReadAllText(path);
        string damaged = new Regex(pattern).Replace(original, replacement, 1);
        Assert.NotEqual(original, damaged);
        resources.Write(file, damaged);

        var host = new GameStart { FrameTime = 0.02f, ResourceRoot = resources.Root }.Launched();
        host.RunSeconds(5);

        Assert.False(UI_Config.IsLoadedDone());
        Assert.StartsWith(expected, UI_Config.loadError);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Main));
        UI_Loading loading = GameWorld.Panel<UI_Loading>(UI_Config.UIID.UI_Loading);
        Assert.Equal(UI_Config.loadError, WidgetText.Get(loading.m_LoadError_Obj!));
        // The one line that says why, and nothing of the fight thrown on the frames after it.
        Assert.Equal(["[error] start-up stopped: " + UI_Config.loadError], Stackbreak.Engine.Log.Lines.Where(line => line.StartsWith("[error]", StringComparison.Ordinal)));
    }
}
