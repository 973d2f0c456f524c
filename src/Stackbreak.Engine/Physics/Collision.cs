using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// What a collision callback is told: the other collider of the contact, and the contact's
/// direction. The same object is handed to the enter and the exit of one contact and reused
/// for later contacts, so read it in the callback; do not keep it.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Unit direction from the other collider towards the one receiving the callback, when it began.</summary>
    public Vector3 Normal { get; internal set; }
}
