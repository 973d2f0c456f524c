using System.Globalization;

namespace Stackbreak.Game;

/// <summary>
/// What the loaded tables must hold for a game to run at all: levels, enemies, a merge chain with
/// a row for every level up to its top, a turret behind every row, and turrets whose launch lists
/// are numbers naming projectiles that exist. A table that reads well but fails one of these
/// stops start-up like a malformed one, naming the file, the place and what is missing.
/// </summary>
internal static class TableChecks
{
    private static string File(string url) => url + ".json";

    /// <summary>Throws <see cref="InvalidDataException"/> at the first thing missing.</summary>
    public static void Check()
    {
        string levels = File(StaticData.LevelUrl);
        if (UI_Config.levelConfig.levels.Length == 0) Fail($"{levels}: levels: there are no levels");
        string enemies = File(StaticData.EnemyUrl);
        if (UI_Config.enemyConfig.enemies.Length == 0) Fail($"{enemies}: enemies: there are no enemies to send down the lane");
        CheckMergeChain();
        CheckTurrets();
    }

    private static void CheckMergeChain()
    {
        string chain = File(StaticData.CompoundLevelUrl);
        int top = UI_Config.compoundLevelConfig.maxLevel;
        if (top < 1) Fail($"{chain}: maxLevel is {top}; the merge chain needs at least level 1");
        for (int level = 1; level <= top; level++)
            if (UI_Config.GetCompoundLevelData(level) is null) Fail($"{chain}: compoundLevels: there is no row for level {level} (maxLevel is {top})");
        CompoundLevelData[] rows = UI_Config.compoundLevelConfig.compoundLevels;
        for (int i = 0; i < rows.Length; i++)
            if (UI_Config.GetTurretData(rows[i].turretId) is null)
                Fail($"{chain}: compoundLevels[{i}].turretId: there is no turret {rows[i].turretId} in {File(StaticData.TurretUrl)}");
    }

    private static void CheckTurrets()
    {
        string turrets = File(StaticData.TurretUrl);
        TurretData[] records = UI_Config.turretConfig.turrets;
        for (int i = 0; i < records.Length; i++)
        {
            string place = $"{turrets}: turrets[{i}]";
            foreach (string entry in records[i].bulletList.Split('/'))
            {
                if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                    Fail($"{place}.bulletList: \"{records[i].bulletList}\" is not a \"/\" list of projectile ids");
                if (UI_Config.GetButtleData(id) is null) Fail($"{place}.bulletList: there is no projectile {id} in {File(StaticData.BulletUrl)}");
            }
            foreach (string entry in records[i].launchInterval.Split('/'))
                if (!float.TryParse(entry, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    Fail($"{place}.launchInterval: \"{records[i].launchInterval}\" is not a \"/\" list of seconds");
        }
    }

    private static void Fail(string message) => throw new InvalidDataException(message);
}
