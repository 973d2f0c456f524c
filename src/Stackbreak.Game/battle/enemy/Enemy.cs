using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>
/// A stack of cubes walking down the lane to the defence line. Its hit points are shared evenly
/// by its cubes: every share lost takes a cube off the top with a burst, and the number over
/// the stack always shows what is left. Critical hits and the double-damage boost are decided
/// here; a kill drops gold coins, and reaching the line fails the level.
/// </summary>
public sealed class Enemy : Component
{
    public enum EnemyState
    {
        Stay = 0,
        Move = 1,
        Stun = 2,
        Freeze = 3,
        Ignition = 4,
        Poisoning = 5,
        Die = 6,
    }

    /// <summary>The line the stacks must not reach.</summary>
    public const float DefenceLineZ = 1.5f;

    /// <summary>Height of one cube of the stack.</summary>
    public const float CubeHeight = 0.7f;

    // Template parts.

    /// <summary>The base cube; its first child is the hit flash.</summary>
    public GameObject m_Cube_Obj = null!;

    /// <summary>Builds one more cube like the base one, for the stack above it.</summary>
    public Template m_Cube_Prefab = null!;

    public TextLabel3D m_Blood_Text = null!;
    public Template m_DieAnim_Prefab = null!;
    public Template m_CritAnim_Prefab = null!;

    // Made with room for the tallest stack, so that a pooled enemy's first life allocates nothing for it.
    public List<GameObject> m_Cube_List = new(UI_Config.MaxEnemyCubes);
    public float colliderAnimScale;
    public float animTime = 0.24f;
    public float anim_time;
    public float blood;
    public float curBlood;
    public float harm;
    public int enemyNum;
    public float bloodInterval;
    public int curNum;
    public float moveSpeed;
    public EnemyState enemyState;

    private long shownBlood = -1;
    private readonly char[] bloodText = new char[20];

    // When the base cube's flash pulse began, in scaled seconds since the world started: the
    // flash grows by 15 % and starts again every half flash time, and its size is worked out
    // only while it shows.
    private double pulseStart;

    /// <summary>The enemy a collider belongs to: its own object's, else its parent's.</summary>
    public static Enemy? Of(GameObject part) =>
        part.GetComponent<Enemy>() ?? part.Transform.Parent?.GameObject.GetComponent<Enemy>();

    protected override void Awake()
    {
        ObjPool.instance.OnAddPool(m_DieAnim_Prefab);
        ObjPool.instance.OnAddPool(m_CritAnim_Prefab);
    }

    protected override bool SupportsReuse => true;

    // The template parts stay; what a life changed goes back to how the template leaves it.
    protected override void ResetToTemplate()
    {
        m_Cube_List.Clear();
        colliderAnimScale = 0f;
        animTime = 0.24f;
        anim_time = 0f;
        blood = curBlood = harm = bloodInterval = moveSpeed = 0f;
        enemyNum = curNum = 0;
        enemyState = EnemyState.Stay;
        shownBlood = -1;
        pulseStart = 0d;
    }

    public void Init(float _blood, int _enemyNum, float _moveSpeed)
    {
        enemyNum = _enemyNum;
        blood = _blood;
        bloodInterval = blood / enemyNum;
        curBlood = blood;
        moveSpeed = _moveSpeed;
        harm = 0f;
        curNum = 0;

        m_Cube_List.Clear();
        m_Cube_List.Add(m_Cube_Obj);
        Engine.Transform flash = Flash(m_Cube_Obj);
        colliderAnimScale = flash.LocalScale.X;
        HideFlash(flash, colliderAnimScale);
        // The pulse counts from the frame it began in, as a tween made now would.
        pulseStart = Time.TimeSinceStart - Time.DeltaTime;
        Vector3 basePosition = m_Cube_Obj.Transform.LocalPosition;
        for (int i = 1; i < enemyNum; i++)
        {
            GameObject cube = ObjPool.instance.Spawn(m_Cube_Prefab, Transform);
            cube.Transform.LocalPosition = basePosition + new Vector3(0f, CubeHeight * i, 0f);
            // Only the base cube's flash ever shows.
            HideFlash(Flash(cube), 1f);
            m_Cube_List.Add(cube);
        }

        PlaceText(0.05f);
        ShowBlood();
        enemyState = EnemyState.Move;
    }

    protected override void Update()
    {
        if (enemyState == EnemyState.Move)
        {
            if (Transform.Position.Z > DefenceLineZ)
                Transform.Translate(-Transform.Forward * (moveSpeed * Time.UnscaledDeltaTime * Game.instance.GameSpeed));
            else
            {
                enemyState = EnemyState.Stay;
                Game.instance.OnGame_Fail();
            }
        }

        Engine.Transform flash = Flash(m_Cube_Obj);
        if (!flash.GameObject.ActiveSelf) return;
        Pulse(flash);
        anim_time += Time.UnscaledDeltaTime;
        if (anim_time >= animTime) OnShow_ColliderAnim_False();
    }

    public void OnHarm(float _harm)
    {
        if (enemyState == EnemyState.Die) return;

        int roll = Rng.Range(0, 10000);
        int critRate = StaticData.startCritRate + StaticData.upgrade_AttackCritRate * (UserData.GetAttackCritRateLevel() - 1);
        float before = harm;
        bool critical = roll < critRate || Game.instance.doubleHarmVar == StaticData.doubleHarmVar;
        if (critical)
        {
            harm += _harm * (StaticData.startCritVar + StaticData.upgrade_AttackCritVar * (UserData.GetAttackCritVarLevel() - 1));
            ShowCritical();
        }
        else harm += _harm;
        curBlood = blood - harm;
        DamageNumbers.Existing?.Show(m_Blood_Text.Transform.Position + new Vector3(0f, 0.3f, 0f), harm - before, critical);

        int k = (int)(harm / bloodInterval);
        if (k > curNum && k <= enemyNum)
        {
            curNum = k;
            ShowBurst();
            // Every cube above the ones left goes: a hit worth two shares takes two off the top,
            // rather than leaving a cube floating over a gap.
            for (int i = enemyNum - curNum; i < m_Cube_List.Count; i++) m_Cube_List[i].SetActive(false);
            PlaceText(0.101f);
        }

        if (curBlood < 1f)
        {
            curBlood = 0f;
            OnEnemyState_Die();
        }
        else Sounds.Play(Sounds.Hit);
        ShowBlood();
        // Outside a frame step a destroy is immediate, and the flash went with the cubes.
        if (!GameObject.IsDestroyed) OnShow_ColliderAnim_True();
    }

    public void OnEnemyState_Die()
    {
        if (enemyState == EnemyState.Die) return;
        Sounds.Play(Sounds.Kill);
        UI_Config.SubMit("vanishEnemy", 1);
        ulong gold = UI_Config.GetEnemyGold((ulong)blood);
        Game game = Game.instance;
        for (int i = 0; i < game.doubleGoldVar; i++)
        {
            Template coin = Game.IsFestival
                ? game.m_GoldAnim_Prefabs_2[Rng.Range(0, game.m_GoldAnim_Prefabs_2.Length)]
                : game.m_GoldAnim_Prefab;
            ObjPool.instance.OnAddPool(coin);
            GameObject? made = ObjPool.instance.GetPoolObj(coin.Name);
            if (made is null) continue;
            made.Transform.SetParent(GameTra.instance.m_Effect_Tra, false);
            made.SetActive(true);
            made.GetComponent<GameGlod_Anim>()?.Init(gold, Transform.Position);
        }
        OnDestroyObj();
    }

    /// <summary>Removes the enemy without paying: burst, state Die, off the spawner's list, destroyed.</summary>
    public void OnDestroyObj()
    {
        ShowBurst();
        enemyState = EnemyState.Die;
        CreateEnemy.instance.RemoveCreateEnemy_List(GameObject);
        GameObject.Destroy(GameObject);
    }

    public void OnShow_ColliderAnim_True()
    {
        Engine.Transform flash = Flash(m_Cube_Obj);
        flash.GameObject.SetActive(true);
        Pulse(flash);
        anim_time = 0f;
    }

    public void OnShow_ColliderAnim_False()
    {
        Flash(m_Cube_Obj).GameObject.SetActive(false);
        anim_time = 0f;
    }

    private static Engine.Transform Flash(GameObject cube) => cube.Transform.GetChild(0);

    private static void HideFlash(Engine.Transform flash, float scale)
    {
        flash.GameObject.SetActive(false);
        flash.LocalScale = new Vector3(scale);
    }

    // The flash's size now: from its own size to 15 % more over half the flash time, eased out, again and again.
    private void Pulse(Engine.Transform flash)
    {
        double period = animTime * 0.5f;
        double into = Math.Max(0d, Time.TimeSinceStart - pulseStart);
        float progress = period > 0d ? (float)((into - Math.Floor(into / period) * period) / period) : 1f;
        float t = Easing.Evaluate(Tween.DefaultEase, progress);
        flash.LocalScale = Vector3.Lerp(new Vector3(colliderAnimScale), new Vector3(colliderAnimScale * 1.15f), t);
    }

    private void PlaceText(float lift)
    {
        Engine.Transform text = m_Blood_Text.Transform;
        Vector3 at = text.LocalPosition;
        text.LocalPosition = new Vector3(at.X, (enemyNum - curNum) * CubeHeight + lift, at.Z);
    }

    // The label is written only when the whole number shown changes, in place.
    private void ShowBlood()
    {
        long whole = (long)curBlood;
        if (whole == shownBlood) return;
        shownBlood = whole;
        whole.TryFormat(bloodText, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        m_Blood_Text.SetText(bloodText.AsSpan(0, length));
    }

    private void ShowBurst()
    {
        GameObject? burst = ObjPool.instance.GetPoolObj(m_DieAnim_Prefab.Name);
        if (burst is null) return;
        burst.Transform.SetParent(GameTra.instance.m_Effect_Tra, false);
        burst.Transform.Position = Transform.Position;
        burst.SetActive(true);
        GameObject.Destroy(burst, 2f);
    }

    private void ShowCritical()
    {
        GameObject? crit = ObjPool.instance.GetPoolObj(m_CritAnim_Prefab.Name);
        if (crit is null) return;
        crit.Transform.SetParent(Transform, false);
        crit.Transform.LocalPosition = new Vector3(0f, CubeHeight, -0.5f);
        crit.SetActive(true);
        GameObject.Destroy(crit, 0.3f);
    }
}
