namespace Stackbreak.Engine.Physics;

/// <summary>Two colliders that touch, and the last step that saw them touching.</summary>
internal struct ContactPair(Collider a, Collider b, bool isTrigger, int stamp)
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly bool IsTrigger = isTrigger;
    public int Stamp = stamp;
}
