namespace Stackbreak.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next fixed step (velocity += F / mass × step).</summary>
    Force,

    /// <summary>An acceleration applied over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push (velocity += F / mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
