namespace Stackbreak.Game;

/// <summary>The damage a projectile carries, fixed when it is launched.</summary>
public static class ButtleAttack
{
    /// <summary>
    /// The record's physical attack (for the festival turret, its growing festival attack), plus
    /// 5 % for every attack upgrade level above 1.
    /// </summary>
    public static float AtLaunch(ButtleData data, int turretType)
    {
        float physical = (float)data.physicalATK;
        float basic = turretType == 1 ? UI_Config.GetFestivalTurretAttack(physical) : physical;
        return basic * (StaticData.upgrade_TurretAttack * (UserData.GetTurretAttackLevel() - 1) + 1f);
    }
}
