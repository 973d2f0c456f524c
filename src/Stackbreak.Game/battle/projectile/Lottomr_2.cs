using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

/// <summary>
/// A straight beam of fixed length from a fixed start, turned towards its target every frame.
/// Every enemy inside its capsule is hurt on each tick, once per tick, until the target is gone
/// or the lifetime ends.
/// </summary>
public sealed class Lottomr_2 : Beam
{
    /// <summary>The capsule trigger along the beam.</summary>
    public GameObject m_Collider_Obj = null!;

    public float colliderRedius = 0.1f;
    public Vector3 startPos;
    public Vector3 endPos;
    public float distance;
    public List<Enemy> enemyList = [];

    protected override void ResetToTemplate()
    {
        base.ResetToTemplate();
        colliderRedius = 0.1f;
        startPos = endPos = default;
        distance = 0f;
        enemyList.Clear();
    }

    public void Init(Engine.Transform _startObj, GameObject _endObj, ButtleData data, float _distance, int turretType)
    {
        Begin(_startObj, _endObj, data, turretType);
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

    protected override void Follow()
    {
        Vector3 target = endObj!.Transform.Position;
        Transform.LookAt(new Vector3(target.X, 0.5f, target.Z));
        endPos = EndPoint();
        parts.Draw(startPos, endPos, lineWidth, textureLengthScale, textureScrollSpeed);
    }

    protected override void Harm() => OnHarmEnemy();

    /// <summary>Hurts every enemy inside the beam that still exists.</summary>
    public void OnHarmEnemy()
    {
        for (int i = 0; i < enemyList.Count; i++)
        {
            Enemy enemy = enemyList[i];
            if (!enemy.IsDestroyed) enemy.OnHarm(curAttack);
        }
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
