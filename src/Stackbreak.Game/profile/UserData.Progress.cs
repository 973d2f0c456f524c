using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    private const string RecentLevelKey = "recentlevel";
    private const string CompoundLevelKey = "TurretCompoundLevel";
    private static readonly string RecentLevelKey_2 = "recentlevel_" + festival;
    private static readonly string CompoundLevelKey_2 = "TurretCompoundLevel_" + festival;

    // Level of the mode being played: the next level to win.

    public static int GetRecentLevel() =>
        Prefs.GetInt(ProfileLinks.IsFestivalMode() ? RecentLevelKey_2 : RecentLevelKey, StaticData.startLevel);

    /// <summary>Stores the level to play next; a normal-mode win counts for the "level" tasks first.</summary>
    public static void SetRecentLevel(int level)
    {
        if (ProfileLinks.IsFestivalMode())
        {
            ProfileLinks.festivalLevelWin?.Invoke(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Prefs.SetInt(RecentLevelKey_2, level);
            return;
        }
        UI_Config.SubMit("level", 1);
        Prefs.SetInt(RecentLevelKey, level);
    }

    /// <summary>The festival level, whatever mode is being played.</summary>
    public static int GetModeAndLevel() => Prefs.GetInt(RecentLevelKey_2, StaticData.startLevel);

    // Highest turret level merged so far.

    public static int GetTurretCompoundLevel() => Prefs.GetInt(CompoundLevelKey, 1);

    public static int GetTurretCompoundLevel_2() => Prefs.GetInt(CompoundLevelKey_2, 1);

    /// <summary>Raises the normal mode's highest merge level by one and reports the new level.</summary>
    public static void SetTurretCompoundLevel() => RaiseCompoundLevel(CompoundLevelKey);

    /// <summary>Raises the festival mode's highest merge level by one and reports the new level.</summary>
    public static void SetTurretCompoundLevel_2() => RaiseCompoundLevel(CompoundLevelKey_2);

    private static void RaiseCompoundLevel(string key)
    {
        int level = Prefs.GetInt(key, 1) + 1;
        ProfileLinks.compoundTurretLevel?.Invoke(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(key, level);
    }

    // The grid: the turret level standing in each slot, 0 for an empty slot.

    public static int GetTurretCompound_Item(int slot) => Prefs.GetInt("TurretCompound_Item_" + slot, 0);

    public static void SetTurretCompound_Item(int slot, int level) => Prefs.SetInt("TurretCompound_Item_" + slot, level);

    public static int GetTurretCompound_Item_2(int slot) => Prefs.GetInt("TurretCompound_Item_2_" + slot, 0);

    public static void SetTurretCompound_Item_2(int slot, int level) => Prefs.SetInt("TurretCompound_Item_2_" + slot, level);

    // Turrets bought so far, per level; they drive the rising price.

    public static int GetBuyLevelSum(int level) => Prefs.GetInt("BuyLevelSum_" + level, 0);

    /// <summary>Counts one normal-mode purchase, after reporting it to the "buyturret" and "turret" + level tasks.</summary>
    public static void AddBuyLevelSum(int level)
    {
        UI_Config.SubMit("buyturret", 1);
        UI_Config.SubMit("turret" + level, 1);
        string key = "BuyLevelSum_" + level;
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
    }

    public static int GetBuyLevelSum_2(int level) => Prefs.GetInt("BuyLevelSum_" + festival + "_" + level, 0);

    /// <summary>Counts one festival purchase; festival purchases advance no task.</summary>
    public static void AddBuyLevelSum_2(int level)
    {
        string key = "BuyLevelSum_" + festival + "_" + level;
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
    }

    // The five permanent upgrades; every level bought counts for the "upgrade" tasks first.

    public static int GetTurretAttackLevel() => Prefs.GetInt("TurretAttackLevel", 1);

    public static void SetTurretAttackLevel(int level) => SetUpgradeLevel("TurretAttackLevel", level);

    public static int GetTurretPriceLevel() => Prefs.GetInt("TurretPriceLevel", 1);

    public static void SetTurretPriceLevel(int level) => SetUpgradeLevel("TurretPriceLevel", level);

    public static int GetAwardLevel() => Prefs.GetInt("AwardLevel", 1);

    public static void SetAwardLevel(int level) => SetUpgradeLevel("AwardLevel", level);

    public static int GetAttackCritRateLevel() => Prefs.GetInt("AttackCritRateLevel", 1);

    public static void SetAttackCritRateLevel(int level) => SetUpgradeLevel("AttackCritRateLevel", level);

    public static int GetAttackCritVarLevel() => Prefs.GetInt("AttackCritVarLevel", 1);

    public static void SetAttackCritVarLevel(int level) => SetUpgradeLevel("AttackCritVarLevel", level);

    private static void SetUpgradeLevel(string key, int level)
    {
        UI_Config.SubMit("upgrade", 1);
        Prefs.SetInt(key, level);
    }
}
