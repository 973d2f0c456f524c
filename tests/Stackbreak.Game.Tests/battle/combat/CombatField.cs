using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests.Battle.Combat;

/// <summary>
/// The whole game in the headless host, played until its first level runs, then taken over for
/// one fight at a time (the spawner stopped, its enemies removed, every grid cell emptied), so
/// that a test places exactly the turrets, enemies and shots it talks about.
/// </summary>
internal sealed class CombatField
{
    public const float FrameTime = 1f / 60f;

    private CombatField(HeadlessHost host) => Host = host;

    /// <summary>The game started on a fresh profile and its field cleared for one fight.</summary>
    public static CombatField Start(int seed = 5) => new(new GameStart { Seed = seed, FrameTime = FrameTime }.OnClearField());

    public HeadlessHost Host { get; }

    public static Game Game => Game.instance;

    public static Compound_Item Cell(int id) => GameTra.instance.m_Turret_Tra.GetChild(id).GameObject.GetComponent<Compound_Item>()!;

    /// <summary>The first attack cell and the first storage cell.</summary>
    public const int AttackCell = 2;
    public const int StorageCell = 7;

    /// <summary>A turret of <paramref name="level"/> placed in a cell as a purchase would place it.</summary>
    public static Turret Place(int cell, int level)
    {
        Cell(cell).IsCreateTurret(level);
        return Cell(cell).turretObj!;
    }

    /// <summary>An enemy of the normal mode standing (or walking at <paramref name="speed"/>) at a point of the field.</summary>
    public static Enemy SpawnEnemy(Vector3 at, float blood, int cubes = 1, float speed = 0f)
    {
        GameObject made = ObjPool.instance.GetPoolObj("Enemy_0")!;
        made.Transform.SetParent(GameTra.instance.m_Enemy_Tra, false);
        made.Transform.Position = at;
        var enemy = made.GetComponent<Enemy>()!;
        enemy.Init(blood, cubes, speed);
        made.SetActive(true);
        CreateEnemy.instance.AddCreateEnemy_List(made);
        return enemy;
    }

    /// <summary>A projectile of the table record <paramref name="buttleId"/>, spawned from the pool at a point, shown.</summary>
    public static GameObject SpawnProjectile(int buttleId, Vector3 at)
    {
        ButtleData record = UI_Config.GetButtleData(buttleId)!;
        Template template = UI_Config.LoadObj(record.prefab)!;
        ObjPool.instance.OnAddPool(template);
        GameObject made = ObjPool.instance.GetPoolObj(template.Name)!;
        made.Transform.SetParent(GameTra.instance.m_Bullet_Tra, false);
        made.Transform.Position = at;
        return made;
    }

    /// <summary>A copy of a projectile record with other numbers, for a fight that needs exact values.</summary>
    public static ButtleData Record(int buttleId, double? attack = null, double? speed = null, double? lifeTime = null)
    {
        ButtleData real = UI_Config.GetButtleData(buttleId)!;
        return new ButtleData
        {
            id = real.id,
            info = real.info,
            launchType = real.launchType,
            type = real.type,
            physicalATK = attack ?? real.physicalATK,
            speed = speed ?? real.speed,
            lifeTime = lifeTime ?? real.lifeTime,
            prefab = real.prefab,
        };
    }

    public static int Projectiles<T>() where T : Component
    {
        var found = new List<T>();
        GameTra.instance.m_Bullet_Tra.GameObject.GetComponentsInChildren(found);
        return found.Count;
    }

    public static List<Enemy> LiveEnemies()
    {
        var found = new List<Enemy>();
        GameTra.instance.m_Enemy_Tra.GameObject.GetComponentsInChildren(found);
        found.RemoveAll(static e => e.enemyState == Enemy.EnemyState.Die);
        return found;
    }

    /// <summary>Every hit critical from now on: the double-damage boost runs.</summary>
    public void CriticalHitsOnly()
    {
        UserData.AddDoubleHarmTime(600f);
        Game.doubleHarmVar = StaticData.doubleHarmVar;
        Host.RunFrames(1);
    }

    /// <summary>The battle speed, held for the test (the speed-up boost keeps 2, no boost keeps 1).</summary>
    public void SetSpeed(float speed)
    {
        if (speed > 1f) UserData.AddSteedUpTime(600f);
        Game.SetGameSpeed(speed);
    }

    public static void RemoveEnemies() => GameStart.RemoveEnemies();

    public int Fails => Reports("Fail");

    public int Wins => Reports("Win");

    private static int Reports(string parameter)
    {
        int count = 0;
        foreach (ProductEvent report in StatisticData.instance.Reports.Product)
            if (report.Name == "GameLevel" && report.Parameter == parameter) count++;
        return count;
    }
}
