using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

/// <summary>
/// A straight beam of fixed length from a fixed start, turned towards its target every frame.
/// Every enemy inside its capsule is hurt on each tick, once per tick, until the target is gone
/// or the lifetime ends.
/// </summary>
public sealed class Lottomr_2 : Component
{
    public Template? beamLinePrefab;
    public Template? beamStartPrefab;
    public Template? beamEndPrefab;
    public readonly BeamParts parts = new();
    public Engine.Transform startObj = null!;
    public GameObject? endObj;
    public ButtleData buttleData = null!;
    public float attack;
    public float curAttack;
    public float lifeTime;
    public float life_time;
    public float attackInterval;
    public float attackTime;
    public float lineWidth = 0.5f;
    public float beamScale = 0.5f;
    public float textureScrollSpeed = 8f;
    public float textureLengthScale = 8f;
    public bool isStart;

    /// <summary>The capsule trigger along the beam.</summary>
    public GameObject m_Collider_Obj = null!;

    public float colliderRedius = 0.1f;
    public Vector3 startPos;
    public Vector3 endPos;
    public float distance;
    public List<Enemy> enemyList = [];

    public void Init(Engine.Transform _startObj, GameObject _endObj, ButtleData data, float _distance, int turretType)
    {
        isStart = false;
        parts.Make(beamLinePrefab, beamStartPrefab, beamEndPrefab, beamScale);
        buttleData = data;
        startObj = _startObj;
        endObj = _endObj;
        attack = curAttack = ButtleAttack.AtLaunch(data, turretType);
        attackInterval = attackTime = (float)data.speed;
        life_time = 0f;
        lifeTime = (float)data.lifeTime;
        distance = _distance;
        startPos = startObj.Position;
        endPos = EndPoint();
        parts.Draw(startPos, endPos, lineWidth, textureLengthScale, textureScrollSpeed);
        var capsule = m_Collider_Obj.GetComponent<CapsuleCollider>()!;
        capsule.Radius = colliderRedius;
        capsule.Height = distance - 2f * colliderRedius;
        m_Collider_Obj.Transform.LocalPosition = new Vector3(0f, 0f, (distance - 2f * colliderRedius) * 0.5f);
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart) return;
        if (endObj is null || endObj.IsDestroyed)
        {
            OnDestroyLottomr();
            return;
        }
        Vector3 target = endObj.Transform.Position;
        Transform.LookAt(new Vector3(target.X, 0.5f, target.Z));
        endPos = EndPoint();
        parts.Draw(startPos, endPos, lineWidth, textureLengthScale, textureScrollSpeed);
        attackTime += Game.GetDeltaTime();
        if (attackTime >= attackInterval)
        {
            attackTime = 0f;
            OnHarmEnemy();
        }
        life_time += Game.GetDeltaTime();
        if (life_time >= lifeTime) OnDestroyLottomr();
    }

    /// <summary>Hurts every enemy inside the beam that still exists.</summary>
    public void OnHarmEnemy()
    {
        for (int i = 0; i < enemyList.Count; i++)
        {
            Enemy enemy = enemyList[i];
            if (!enemy.IsDestroyed) enemy.OnHarm(curAttack);
        }
    }

    public void OnDestroyLottomr()
    {
        isStart = false;
        parts.Destroy();
        GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != CombatLayers.Enemy) return;
        Enemy? enemy = Enemy.Of(other.GameObject);
        if (enemy is not null && !enemyList.Contains(enemy)) enemyList.Add(enemy);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != CombatLayers.Enemy) return;
        Enemy? enemy = Enemy.Of(other.GameObject);
        if (enemy is not null) enemyList.Remove(enemy);
    }

    // From the fixed start, the beam's length along the way from the launch point to the target.
    private Vector3 EndPoint()
    {
        Vector3 towards = endObj!.Transform.Position - startObj.Position;
        return towards.LengthSquared() < 1e-12f ? startPos : startPos + Vector3.Normalize(towards) * distance;
    }
}
