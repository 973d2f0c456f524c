using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// A beam tied to one target: it runs from its launch point to the target and hurts it at a
/// fixed tick (the record's speed, in seconds) until the target is gone or the beam's lifetime
/// ends. The first tick comes at once.
/// </summary>
public sealed class Lottomr : Component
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

    public void Init(Engine.Transform _startObj, GameObject _endObj, ButtleData data, int turretType)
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
        parts.Draw(startObj.Position, endObj.Transform.Position + new System.Numerics.Vector3(0f, 0f, -0.4f), lineWidth, textureLengthScale, textureScrollSpeed);
        attackTime += Game.GetDeltaTime();
        if (attackTime >= attackInterval)
        {
            attackTime = 0f;
            Enemy.Of(endObj)?.OnHarm(curAttack);
        }
        life_time += Game.GetDeltaTime();
        if (life_time >= lifeTime) OnDestroyLottomr();
    }

    /// <summary>Ends the beam: its line, both end glows and the beam itself go.</summary>
    public void OnDestroyLottomr()
    {
        isStart = false;
        parts.Destroy();
        GameObject.Destroy(GameObject);
    }
}
