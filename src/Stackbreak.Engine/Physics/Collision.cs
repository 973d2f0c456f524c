namespace Stackbreak.Engine.Physics;

/// <summary>What a collision callback is told: the other collider of the contact.</summary>
public sealed class Collision(Collider collider)
{
    public Collider Collider { get; } = collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
