using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

/// <summary>
/// A coin dropped by a killed enemy: it jumps up, bounces, rests a moment after its second
/// contact and then flies to the gold counter, paying its gold on arrival. A coin that never
/// comes to rest pays once it has fallen below the field.
/// </summary>
public sealed class GameGlod_Anim : Component
{
    /// <summary>Where the coin flies: the point in front of the camera that shows over the gold counter.</summary>
    public Vector3 endPos;

    /// <summary>Largest launch force per axis.</summary>
    public Vector3 force = new(2f, 6f, 2f);

    public float collisionTime = 0.1f;
    public float collision_time;
    public int collisionNum;
    public bool isCollision;
    public bool isMove;
    public ulong addGold;

    private Rigidbody body = null!;

    // The flight to the counter: half a second eased out, worked out after the frame's tweens,
    // where a move tween would put the coin, so that the coins of a battle make no tweens.
    private TweenPlayhead flight;
    private Vector3 flightFrom;

    protected override void Awake() => body = GetComponent<Rigidbody>()!;

    protected override bool SupportsReuse => true;

    // The flight's end is set on every spawn by the template; the rest goes back to the start.
    protected override void ResetToTemplate()
    {
        force = new Vector3(2f, 6f, 2f);
        collisionTime = 0.1f;
        collision_time = 0f;
        collisionNum = 0;
        isCollision = isMove = false;
        addGold = 0;
        body = null!;
        flight = default;
        flightFrom = default;
    }

    public void Init(ulong _addGold, Vector3 _starPos)
    {
        addGold = _addGold;
        Transform.Position = _starPos;
        body.AddForce(new Vector3(
            Rng.Range(-force.X, force.X),
            Rng.Range(0.5f * force.Y, force.Y),
            Rng.Range(-force.Z, force.Z)), ForceMode.Impulse);
        body.AngularVelocity = new Vector3(Rng.Range(1f, 6f), 0f, Rng.Range(1f, 6f));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isMove) return;
        collisionNum++;
        if (collisionNum < 2) return;
        isCollision = true;
        collision_time = 0f;
    }

    protected override void Update()
    {
        if (isMove) return;
        if (Transform.Position.Y < -1f)
        {
            OnStartMove();
            return;
        }
        if (!isCollision) return;
        collision_time += Time.DeltaTime * Game.instance.GameSpeed;
        if (collision_time >= collisionTime) OnStartMove();
    }

    private void OnStartMove()
    {
        isMove = true;
        body.IsKinematic = true;
        flightFrom = Transform.Position;
        flight.Start(0.5f);
    }

    protected override void LateUpdate()
    {
        if (!flight.IsPlaying) return;
        bool arrived = flight.Advance(Time.DeltaTime, out float t);
        Transform.Position = Vector3.Lerp(flightFrom, endPos, t);
        if (arrived) OnArrive();
    }

    private void OnArrive()
    {
        ulong amount = Game.IsFestival ? Saturating.Multiply(addGold, (ulong)StaticData.festivalGoldVar) : addGold;
        UI_Bottom.instance.AddGold(amount, "Game");
        Sounds.Play(Sounds.Coin);
        GameObject.Destroy(GameObject);
    }
}
