namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    // Lookups scan the table in file order and hand back the stored record itself: the first
    // one whose key matches, or null. The tables are small enough that no index pays off.

    public static TurretData? GetTurretData(int id)
    {
        foreach (TurretData turret in turretConfig.turrets)
            if (turret.id == id) return turret;
        return null;
    }

    public static ButtleData? GetButtleData(int id)
    {
        foreach (ButtleData buttle in buttleConfig.buttles)
            if (buttle.id == id) return buttle;
        return null;
    }

    public static CompoundLevelData? GetCompoundLevelData(int level)
    {
        foreach (CompoundLevelData row in compoundLevelConfig.compoundLevels)
            if (row.level == level) return row;
        return null;
    }

    public static UpgradeData? GetUpgradeData(int id)
    {
        foreach (UpgradeData upgrade in upgradeConfig.upgrades)
            if (upgrade.id == id) return upgrade;
        return null;
    }

    public static SignInData? GetSignInData(int id)
    {
        foreach (SignInData day in signInConfig.signin)
            if (day.id == id) return day;
        return null;
    }

    /// <summary>A prize of the lucky wheel.</summary>
    public static TunetableData? GetTunetableData(int id) => FindPrize(tunetableConfig.awardPool, id);

    /// <summary>A prize of the award box.</summary>
    public static TunetableData? GetAwardBoxData(int id) => FindPrize(awardBoxConfig.awardPool, id);

    private static TunetableData? FindPrize(TunetableData[] pool, int id)
    {
        foreach (TunetableData prize in pool)
            if (prize.id == id) return prize;
        return null;
    }
}
