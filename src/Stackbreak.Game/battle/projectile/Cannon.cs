/*
 * Moves a shell by its own arithmetic instead of a physics push. Awake adds the effects and
 * shrinks the blast sphere, then Init works out the launch velocity and sets Move; until then
 * Update leaves the shell still and unaged. In Move, Update adds the fall and shifts the
 * transform; OnTriggerEnter switches to Collider, which ends the flight and lets further trigger
 * entries deal damage. ResetToTemplate clears one flight's values so that a pooled shell can be
 * launched again.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

/// <summary>
/// A shell on a ballistic arc that lands where its target stood at launch. On the first touch of
/// a wall, the ground or an enemy it bursts: its blast sphere grows and, for the quarter second
/// before the shell goes, hurts every enemy cube that comes into it, once per cube.
/// </summary>
public sealed class Cannon : Component
{
    public enum CannonState
    {
        Start = 0,
        Move = 1,
        Collider = 2,
        Die = 3,
    }

    /// <summary>Gravity of the arc, in units per second squared.</summary>
    public const float g = -9.8f;

    public Template? impactParticle;
    public Template? projectileParticle;
    public Template? muzzleParticle;
    public float impactScale = 1f;
    public float projectileScale = 0.5f;
    public float muzzleScale = 0.5f;
    public float colliderMinScale = 1f;
    public float colliderMaxScale = 2f;
    public GameObject m_Collider_obj = null!;
    public float curColliderScale;
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 impactNormal;
    public ButtleData buttleData = null!;
    public float speed;
    public float attack;
    public float lifeTime;
    public float life_time;
    /// <summary>
    /// The whole launch velocity on all three axes, not just the upward part; Init fixes it for the
    /// flight.
    /// </summary>
    public Vector3 verticalSpeed;
    /// <summary>
    /// The speed gained by falling so far (g times dTime), not an acceleration.
    /// </summary>
    public Vector3 Gravity;
    public Vector3 currentAngle;
    public float dTime;
    public float time;
    public CannonState cannonState;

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
        // The flash hangs under the effects container, so it stays behind when the shell leaves;
        // the shell must be in place before it wakes.
        GameObject? muzzle = ProjectileEffects.Spawn(muzzleParticle, GameTra.instance.m_Effect_Tra, Transform.Position, Transform.Rotation, muzzleScale);
        if (muzzle is not null) GameObject.Destroy(muzzle, 1.5f);
        curColliderScale = colliderMinScale;
        m_Collider_obj.Transform.LocalScale = new Vector3(colliderMinScale);
    }

    protected override bool SupportsReuse => true;

    // The effects, scales and blast sphere are the template's and never change; the flight's values go.
    protected override void ResetToTemplate()
    {
        curColliderScale = 0f;
        startPos = endPos = impactNormal = verticalSpeed = Gravity = currentAngle = default;
        buttleData = null!;
        speed = attack = lifeTime = life_time = dTime = time = 0f;
        cannonState = CannonState.Start;
        projectileEffect = null;
    }

    public void Init(Vector3 _startPos, Vector3 _endPos, ButtleData data, int turretType)
    {
        cannonState = CannonState.Start;
        startPos = _startPos;
        endPos = _endPos;
        buttleData = data;
        speed = (float)data.speed;
        attack = ButtleAttack.AtLaunch(data, turretType);
        life_time = dTime = 0f;
        lifeTime = (float)data.lifeTime;
        time = Vector3.Distance(endPos, startPos) / speed;
        Transform.Position = startPos;
        // Covers the offset in `time` seconds, with extra lift to cancel the fall. For an offset
        // of (0, 0, 10) at speed 5, time is 2, Y is 9.8 and Z is 5, peaking 4.9 up after 1 s.
        // Speed and distance must not be zero, since time is a divisor.
        verticalSpeed = new Vector3(
            (endPos.X - startPos.X) / time,
            -g / 2f * time + (endPos.Y - startPos.Y) / time,
            (endPos.Z - startPos.Z) / time);
        Gravity = Vector3.Zero;
        cannonState = CannonState.Move;
    }

    protected override void Update()
    {
        float d = Game.GetDeltaTime();
        if (cannonState == CannonState.Move)
        {
            dTime += d;
            Gravity.Y = g * dTime;
            Transform.Position += (verticalSpeed + Gravity) * d;
            currentAngle = Transform.EulerAngles;
            // The slope of the current velocity in degrees, negated: 9.8 up over 5 forward gives
            // about -63, and 0 at the peak.
            float pitch = MathF.Atan((verticalSpeed.Y + Gravity.Y) / verticalSpeed.Z) * -57.29578f;
            // Straight across the lane at the top of the arc the slope is 0 / 0: keep the last pitch.
            if (!float.IsNaN(pitch)) currentAngle.X = pitch;
            currentAngle.Z = 0f;
            Transform.EulerAngles = currentAngle;
        }
        else if (cannonState == CannonState.Collider)
        {
            // Happens in an Update after the touch, so enemies reached only by the wider sphere
            // arrive as new trigger entries.
            curColliderScale = colliderMaxScale;
            m_Collider_obj.Transform.LocalScale = new Vector3(colliderMaxScale);
        }

        if (cannonState == CannonState.Start) return;
        // Ageing goes on after the burst, so a lifetime that runs out first removes the shell
        // before its delayed destruction.
        life_time += d;
        if (life_time >= lifeTime)
        {
            if (projectileEffect is not null) GameObject.Destroy(projectileEffect);
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        if (cannonState == CannonState.Move && (layer == CombatLayers.Wall || layer == CombatLayers.Plane || layer == CombatLayers.Enemy))
        {
            cannonState = CannonState.Collider;
            GameObject? impact = ProjectileEffects.Spawn(impactParticle, GameTra.instance.m_Effect_Tra, Transform.Position, Quaternion.Identity, impactScale);
            if (impact is not null) GameObject.Destroy(impact, 3f);
            if (projectileEffect is not null)
            {
                GameObject.Destroy(projectileEffect);
                // Keeps the lifetime branch in Update from destroying the effect again, when the
                // pool may already have handed it out elsewhere.
                projectileEffect = null;
            }
            GameObject.Destroy(GameObject, 0.25f);
        }
        // Tested after the switch above, so the enemy that set off the burst is hurt too. Each
        // gets the full attack; nothing is used up.
        if (cannonState == CannonState.Collider && layer == CombatLayers.Enemy) Enemy.Of(other.GameObject)?.OnHarm(attack);
    }
}
