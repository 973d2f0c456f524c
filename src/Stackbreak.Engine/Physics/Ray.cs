/*
 * Scales the direction to unit length once, at construction, so the argument of GetPoint is a true
 * distance from the origin.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>A half-line from an origin along a direction (kept normalized).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // A direction of length 1e-6 or less becomes +Z, because normalizing a zero vector would
        // give NaN components.
        Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} → {Direction})";
}
