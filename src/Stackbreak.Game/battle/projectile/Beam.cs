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

    // The life of the target when the beam was tied to it: a pooled enemy handed out again is another enemy.
    private int endLife;

    protected override bool SupportsReuse => true;

    // The parts' templates and the line width are the template's; the beam's own values go.
    protected override void ResetToTemplate()
    {
        parts.Forget();
        startObj = null!;
        endObj = null;
        endLife = 0;
        buttleData = null!;
        attack = curAttack = lifeTime = life_time = attackInterval = attackTime = 0f;
        beamScale = 0.5f;
        textureScrollSpeed = 8f;
        textureLengthScale = 8f;
        isStart = false;
    }

    /// <summary>The set-up both beams begin with; the caller raises `isStart` when its own is done.</summary>
    protected void Begin(Engine.Transform _startObj, GameObject _endObj, ButtleData data, int turretType)
    {
        isStart = false;
        parts.Make(beamLinePrefab, beamStartPrefab, beamEndPrefab, beamScale);
        buttleData = data;
        startObj = _startObj;
        endObj = _endObj;
        endLife = _endObj.Life;
        attack = curAttack = ButtleAttack.AtLaunch(data, turretType);
        attackInterval = attackTime = (float)data.speed;
        life_time = 0f;
        lifeTime = (float)data.lifeTime;
    }

    protected override void Update()
    {
        if (!isStart) return;
        if (endObj is null || endObj.IsDestroyed || endObj.Life != endLife)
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
