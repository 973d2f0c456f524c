using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

/// <summary>
/// A straight shot flying by physics from the one push its turret gave it. It carries a damage
/// budget: an enemy with fewer hit points than the budget is killed and the shot flies on with
/// what is left; a stronger one takes the rest and the shot is gone. A wall stops it; anything
/// else leaves it spent until its lifetime ends.
/// </summary>
public sealed class Buttle : Component
{
    public enum ButtleState
    {
        Start = 0,
        Move = 1,
        Collider = 2,
        Die = 3,
    }

    public Template? impactParticle;
    public Template? projectileParticle;
    public Template? muzzleParticle;
    public float impactScale = 1f;
    public float projectileScale = 0.5f;
    public float muzzleScale = 0.5f;
    public Vector3 impactNormal;
    public ButtleData buttleData = null!;
    public float speed;
    public float attack;
    public float curAttack;
    public float lifeTime;
    public float life_time;
    public ButtleState buttleState;

    private GameObject? projectileEffect;

    protected override void Awake()
    {
        if (projectileParticle is not null)
        {
            projectileEffect = ObjPool.instance.Spawn(projectileParticle, Transform);
            projectileEffect.Transform.LocalPosition = Vector3.Zero;
            projectileEffect.Transform.LocalRotation = Quaternion.Identity;
            ProjectileEffects.Scale(projectileEffect, projectileScale);
            projectileEffect.SetActive(true);
        }
        GameObject? muzzle = ProjectileEffects.Spawn(muzzleParticle, GameTra.instance.m_Effect_Tra, Transform.Position, Transform.Rotation, muzzleScale);
        if (muzzle is not null) GameObject.Destroy(muzzle, 1.5f);
    }

    protected override bool SupportsReuse => true;

    // The effects and scales are the template's and never change; the flight's values go.
    protected override void ResetToTemplate()
    {
        impactNormal = default;
        buttleData = null!;
        speed = attack = curAttack = lifeTime = life_time = 0f;
        buttleState = ButtleState.Start;
        projectileEffect = null;
    }

    public void Init(Vector3 normal, ButtleData data, int turretType)
    {
        buttleState = ButtleState.Start;
        buttleData = data;
        impactNormal = normal;
        speed = (float)data.speed;
        attack = curAttack = ButtleAttack.AtLaunch(data, turretType);
        life_time = 0f;
        lifeTime = (float)data.lifeTime;
        buttleState = ButtleState.Move;
    }

    protected override void Update()
    {
        if (buttleState == ButtleState.Start) return;
        life_time += Game.GetDeltaTime();
        if (life_time >= lifeTime) Vanish();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (buttleState == ButtleState.Collider) return;
        life_time = 0f;
        buttleState = ButtleState.Collider;
        GameObject? impact = ProjectileEffects.Spawn(impactParticle, Transform.Parent, Transform.Position, ProjectileEffects.FromUpTo(impactNormal), impactScale);
        if (impact is not null) GameObject.Destroy(impact, 2f);

        int layer = collision.GameObject.Layer;
        if (layer == CombatLayers.Enemy)
        {
            Enemy? enemy = Enemy.Of(collision.GameObject);
            if (enemy is null) return;
            float h = enemy.curBlood;
            if (curAttack >= h)
            {
                curAttack -= h;
                enemy.OnHarm(h);
                buttleState = ButtleState.Move;
            }
            else
            {
                enemy.OnHarm(curAttack);
                Vanish();
            }
        }
        else if (layer == CombatLayers.Wall) Vanish();
    }

    private void Vanish()
    {
        if (projectileEffect is not null) GameObject.Destroy(projectileEffect);
        GameObject.Destroy(GameObject);
    }
}
