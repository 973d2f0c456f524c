using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// What both beams share: the three drawn parts, the attack fixed at launch, a tick every
/// `speed` seconds of battle time (the first at once) and a lifetime, both on the battle clock.
/// A beam ends when its target is gone or its lifetime is over.
/// </summary>
public abstract class Beam : Component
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

    /// <summary>The set-up both beams begin with; the caller raises `isStart` when its own is done.</summary>
    protected void Begin(Engine.Transform _startObj, GameObject _endObj, ButtleData data, int turretType)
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
    }

    protected override void Update()
    {
        if (!isStart) return;
        if (endObj is null || endObj.IsDestroyed)
        {
            OnDestroyLottomr();
            return;
        }
        Follow();
        attackTime += Game.GetDeltaTime();
        if (attackTime >= attackInterval)
        {
            attackTime = 0f;
            Harm();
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

    /// <summary>Turns and redraws the beam towards its living target, once per frame.</summary>
    protected abstract void Follow();

    /// <summary>One tick of damage.</summary>
    protected abstract void Harm();
}
