using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The weapon standing in a grid cell. While its cell lets it attack, a growing range sphere
/// finds the nearest enemy, the turret holds that enemy until it is gone, turns its gun to it
/// and fires volleys: after each attack interval every launch point fires in order, each after
/// its own delay, each with its own projectile. Its record decides the weapon; its level only
/// picks the record and the number on its label.
/// </summary>
public sealed partial class Turret : Component
{
    public enum AttackType
    {
        Bullet = 0,
        Cannon = 1,
        Lottomr = 2,
        Lottomr_2 = 3,
        FissionBullet = 4,
        FissionCannon = 5,
        FissionLottomr = 6,
        FissionLottomr_2 = 7,
    }

    public enum AttackState
    {
        NoAttack = 0,
        AttackCooling = 1,
        LaunchCooling = 2,
        Launching = 3,
    }

    // Template parts.

    public TextLabel3D? m_Level_Text;
    public GameObject m_Gun_Obj = null!;

    /// <summary>The range probe: a sphere of diameter 1 at scale 1, centred on the turret, that reports the first enemy it reaches.</summary>
    public GameObject m_Collider_Obj = null!;

    /// <summary>Its children are the launch points, in order.</summary>
    public Engine.Transform m_Launch_Tra = null!;

    public int level;
    public int turretType;
    public int turretID;
    public AttackType attackType;
    public float attackScope = 7f;
    public float attackInterval;
    public float attackTime;
    public float colliderScale = 1f;
    public float colliderScaleSpeed = 100f;
    public List<LaunchData> LaunchData_List = [];
    public int curLaunch;
    public float launchTime;
    public GameObject? enemyObj;
    public AttackState attackState;
    public GameObject?[] projectiles = [];

    private int shownFestivalLevel = -1;

    // The lives of the target and of each launched projectile when they were taken: enemies
    // and projectiles come from the pool, and one handed out again is not the one held.
    private int enemyLife;
    private int[] projectileLives = [];

    protected override void Awake() => m_Collider_Obj.GetComponent<RangeProbe>()!.Met = OnProbeMet;

    public void Init(TurretData data, int _level)
    {
        turretID = data.id;
        attackScope = (float)data.attackScope;
        attackType = (AttackType)data.type;
        attackInterval = (float)data.attackInterval;
        attackState = AttackState.NoAttack;
        attackTime = launchTime = 0f;
        ResetProbe();

        string[] bullets = data.bulletList.Split('/');
        string[] delays = data.launchInterval.Split('/');
        int points = Math.Min(m_Launch_Tra.ChildCount, Math.Min(bullets.Length, delays.Length));
        projectiles = new GameObject?[points];
        projectileLives = new int[points];
        LaunchData_List.Clear();
        for (int i = 0; i < points; i++)
        {
            int id = TableText.ToInt(bullets[i]);
            ButtleData record = UI_Config.GetButtleData(id)!;
            var launch = new LaunchData
            {
                launchTra = m_Launch_Tra.GetChild(i),
                buttleID = id,
                buttleData = record,
                launchObj = UI_Config.LoadObj(record.prefab),
                launchInterval = TableText.ToFloat(delays[i]),
            };
            if (launch.launchObj is not null) ObjPool.instance.OnAddPool(launch.launchObj);
            LaunchData_List.Add(launch);
        }
        OnShowLevel_True(_level);
    }

    public void OnShowLevel_True(int _level)
    {
        level = _level;
        turretType = level > UI_Config.compoundLevelConfig.maxLevel ? 1 : 0;
        if (m_Level_Text is null) return;
        m_Level_Text.GameObject.SetActive(true);
        shownFestivalLevel = -1;
        if (turretType == 1) ShowFestivalLevel();
        else m_Level_Text.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnShowLevel_False(int _level)
    {
        level = _level;
        if (m_Level_Text is null) return;
        m_Level_Text.GameObject.SetActive(false);
        m_Level_Text.Text = level.ToString(CultureInfo.InvariantCulture);
        // The festival turret's next physics step writes its own number over this one.
        shownFestivalLevel = -1;
    }

    public void OnAttack_Start() => attackState = AttackState.AttackCooling;

    public void OnAttack_End() => attackState = AttackState.NoAttack;

    /// <summary>Ends the turret's lasting beams at once.</summary>
    public void OnDestroyProjectile()
    {
        for (int i = 0; i < projectiles.Length; i++)
        {
            GameObject? launched = projectiles[i];
            if (!IsLive(launched, projectileLives[i])) continue;
            launched.GetComponent<Lottomr>()?.OnDestroyLottomr();
            launched.GetComponent<Lottomr_2>()?.OnDestroyLottomr();
        }
    }

    public void OnDestroyTurret()
    {
        OnDestroyProjectile();
        GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        bool hasTarget = IsLive(enemyObj, enemyLife);
        if (attackState != AttackState.NoAttack)
        {
            Vector3 at = hasTarget
                ? new Vector3(enemyObj!.Transform.Position.X, 0f, enemyObj.Transform.Position.Z)
                : m_Gun_Obj.Transform.Position + Vector3.UnitZ;
            m_Gun_Obj.Transform.LookAt(at);
        }

        if (attackState is AttackState.NoAttack or AttackState.Launching) return;
        if (!hasTarget)
        {
            Search();
            return;
        }
        if (attackState == AttackState.LaunchCooling)
        {
            launchTime += Game.GetDeltaTime();
            if (launchTime >= LaunchData_List[curLaunch].launchInterval)
            {
                attackState = AttackState.Launching;
                launchTime = 0f;
                OnStartLaunch();
            }
        }
        else
        {
            attackTime += Game.GetDeltaTime();
            if (attackTime >= attackInterval)
            {
                curLaunch = 0;
                attackTime = 0f;
                attackState = LaunchData_List.Count > 0 ? AttackState.LaunchCooling : AttackState.AttackCooling;
            }
        }
    }

    // The festival turret's label follows the normal mode's highest level, in both modes.
    protected override void FixedUpdate()
    {
        if (turretType == 1) ShowFestivalLevel();
    }

    // The growing sphere reached an enemy cube: the enemy is the target, and the search ends.
    private void OnProbeMet(Collider other)
    {
        if (!IsActiveAndEnabled || other.GameObject.Layer != CombatLayers.Enemy) return;
        GameObject part = other.GameObject;
        enemyObj = part.GetComponent<Enemy>() is not null ? part : part.Transform.Parent?.GameObject;
        enemyLife = enemyObj?.Life ?? 0;
        ResetProbe();
    }

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameObject? held, int life) =>
        held is not null && !held.IsDestroyed && held.Life == life;

    private void Search()
    {
        float full = 2f * attackScope;
        if (colliderScale >= full) return;
        m_Collider_Obj.SetActive(true);
        colliderScale = MathF.Min(colliderScale + colliderScaleSpeed * Game.GetDeltaTime(), full);
        m_Collider_Obj.Transform.LocalScale = new Vector3(colliderScale);
    }

    private void ResetProbe()
    {
        colliderScale = 1f;
        m_Collider_Obj.SetActive(false);
        m_Collider_Obj.Transform.LocalScale = Vector3.One;
    }

    private void ShowFestivalLevel()
    {
        if (m_Level_Text is null) return;
        int shown = UserData.GetTurretCompoundLevel();
        if (shown == shownFestivalLevel) return;
        shownFestivalLevel = shown;
        m_Level_Text.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
