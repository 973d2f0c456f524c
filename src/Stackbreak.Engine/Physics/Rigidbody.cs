using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// A body that moves its object by velocity on each fixed step: gravity (when
/// <see cref="UseGravity"/>), forces, linear drag, and a spin from <see cref="AngularVelocity"/>
/// (radians per second about each world axis). A kinematic body is moved by its transform only;
/// it still carries its colliders into contacts. Non-kinematic bodies are pushed out of colliders
/// that have no body (walls, the ground), losing the velocity into the surface, or bouncing back
/// with <see cref="Bounciness"/>; they pass through other bodies and only report those contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Share of the velocity lost per second (0 keeps it all).</summary>
    public float Drag { get; set; }

    /// <summary>0 stops dead against a surface, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; }

    /// <summary>Forces and accelerations waiting for the next fixed step.</summary>
    internal Vector3 PendingAcceleration { get; set; }

    private Settings template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() =>
        template = new Settings(Velocity, AngularVelocity, Mass, UseGravity, IsKinematic, Drag, Bounciness, PendingAcceleration);

    protected internal override void ResetToTemplate() =>
        (Velocity, AngularVelocity, Mass, UseGravity, IsKinematic, Drag, Bounciness, PendingAcceleration) = template;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float inverseMass = Mass > 0f ? 1f / Mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force * inverseMass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    protected override void OnEnable() => GameObject.World.Physics.Register(this);

    protected override void OnDisable() => GameObject.World.Physics.Unregister(this);

    /// <summary>Moves the body through one fixed step (non-kinematic bodies only).</summary>
    internal void Integrate(float seconds, Vector3 gravity)
    {
        Vector3 v = Velocity + PendingAcceleration * seconds;
        if (UseGravity) v += gravity * seconds;
        if (Drag > 0f) v *= MathF.Max(0f, 1f - Drag * seconds);
        PendingAcceleration = Vector3.Zero;
        Velocity = v;
        var t = Transform;
        t.Position += v * seconds;
        Vector3 w = AngularVelocity;
        float angle = w.Length() * seconds;
        if (angle > 1e-7f) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation);
    }

    /// <summary>Pushes the body out along <paramref name="normal"/> and takes away the speed into the surface.</summary>
    internal void Resolve(Vector3 normal, float depth)
    {
        Transform.Position += normal * depth;
        float into = Vector3.Dot(Velocity, normal);
        if (into < 0f) Velocity -= normal * (into * (1f + Bounciness));
    }

    private readonly record struct Settings(
        Vector3 Velocity, Vector3 AngularVelocity, float Mass, bool UseGravity, bool IsKinematic, float Drag, float Bounciness, Vector3 PendingAcceleration);
}
