namespace Stackbreak.Engine.Physics;

/// <summary>
/// Two colliders that touch, the last step that saw them touching, and for solid contacts what
/// each side is told (A's view names B, B's view names A).
/// </summary>
internal struct ContactPair(Collider a, Collider b, bool isTrigger, int stamp, Collision? seenByA, Collision? seenByB)
{
    public Collider A = a;
    public Collider B = b;
    public bool IsTrigger = isTrigger;
    public Collision? SeenByA = seenByA;
    public Collision? SeenByB = seenByB;
    public int Stamp = stamp;
}
