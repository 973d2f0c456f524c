using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Registers the templates of the fight, built by code from the balance tables: every turret of
/// the turret table with its picture, every projectile of the projectile table with its effects,
/// every enemy of the enemy table with its bursts, and the critical-hit effect. The scene calls this while it
/// is built, before the hub exists, so it has the tables loaded and checked first; when they cannot
/// be, nothing is registered and the loading screen says why. Shots and shells pass through each other.
/// </summary>
public static class CombatTemplates
{
    public static void Register(World world)
    {
        world.MakeCurrent();
        world.Physics.IgnoreLayerCollision(CombatLayers.Bullet, CombatLayers.Bullet);

        if (!UI_Config.EnsureTablesLoaded()) return;
        CompoundLevelConfig levels = UI_Config.compoundLevelConfig;

        var tiers = new TierEffects[ModelColors.TierCount];
        for (int tier = 0; tier < tiers.Length; tier++) tiers[tier] = EffectTemplates.RegisterTier(tier);

        foreach (TurretData turret in UI_Config.turretConfig.turrets)
        {
            int level = LevelOf(levels, turret.id);
            bool festival = level > levels.maxLevel;
            TurretTemplates.Register(turret, level, festival);
            TurretSprites.Register(turret, level, festival);
            TierEffects effects = tiers[ModelColors.TierOf(level, festival)];
            foreach (string entry in turret.bulletList.Split('/'))
            {
                ButtleData? record = UI_Config.GetButtleData(TableText.ToInt(entry));
                if (record is not null && Templates.Get(record.prefab) is null) ProjectileTemplates.Register(record, level, effects);
            }
        }

        Template critical = EffectTemplates.RegisterCritical();
        foreach (EnemyData enemy in UI_Config.enemyConfig.enemies) EnemyTemplates.Register(enemy, critical);
        FeedbackTemplates.Register();
    }

    // The merge level a turret stands for: the first level of the chain using it.
    private static int LevelOf(CompoundLevelConfig levels, int turretId)
    {
        foreach (CompoundLevelData row in levels.compoundLevels)
            if (row.turretId == turretId) return row.level;
        return turretId;
    }
}
