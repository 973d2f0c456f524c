using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>
/// The shipped resources as the game finds them: the Resources folder copied next to the test
/// assembly, read straight from disk so these checks never depend on the game's own loader.
/// </summary>
internal static class ResourceFiles
{
    public static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static readonly string[] Languages =
        ["Chinese", "English", "TraditionalChinese", "Spain", "Portugal", "Russian", "Japanese"];

    public static readonly string[] Tables =
    [
        "LevelConfig", "BulletConfig", "TurretConfig", "CompoundConfig", "CompoundLevelConfig", "EnemyConfig",
        "ShopConfig", "UpgradeConfig", "TunetableConfig", "FreeGiftConfig", "OnlineAwardConfig", "AwardBoxConfig",
        "SignInConfig", "AchieveConfig",
    ];

    public static string LanguagePath(string language) => Path.Combine(Root, "Language", language + ".txt");

    public static string TablePath(string table) => Path.Combine(Root, "Config", table + ".json");

    public static JsonDocument Table(string table) => JsonDocument.Parse(File.ReadAllText(TablePath(table)));

    /// <summary>The records of a table member, as a list so tests can index and count them.</summary>
    public static List<JsonElement> Records(JsonDocument table, string member) =>
        [.. table.RootElement.GetProperty(member).EnumerateArray()];

    public static LanguageFile Language(string language) => LanguageFile.Read(LanguagePath(language));
}
