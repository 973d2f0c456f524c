using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>What a collision callback is told: the other collider of the contact, and the contact's direction.</summary>
public sealed class Collision(Collider collider, Vector3 normal)
{
    public Collider Collider { get; } = collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Unit direction from the other collider towards the one receiving the callback, when it began.</summary>
    public Vector3 Normal { get; } = normal;
}
