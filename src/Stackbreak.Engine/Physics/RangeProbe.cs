using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// A sphere that looks, on every physics step while it is enabled on an active object, for the
/// colliders of <see cref="LayerMask"/> it overlaps, and reports the first of them in the order
/// the physics world tells contacts (<see cref="Met"/>), as a trigger sphere on a body would
/// report its first enter of the step. It meets colliders the way such a trigger would (one of
/// the two must move with a body, layers that ignore each other never meet) but takes part in
/// no contacts itself: nothing else is told about it, and it costs one pass over the colliders
/// near it per step instead of a place in every pair search.
/// </summary>
public sealed class RangeProbe : Component
{
    /// <summary>Radius in local units; it grows with the largest axis of the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The layers looked for.</summary>
    public int LayerMask { get; set; } = Engine.LayerMask.Everything;

    /// <summary>Told the first collider met in a step, after the step's contacts have been told.</summary>
    public Action<Collider>? Met { get; set; }

    /// <summary>The sphere in world space now.</summary>
    internal ColliderShape Shape()
    {
        var t = Transform;
        Vector3 scale = t.LossyScale;
        float s = Collider.MaxAbs(Collider.MaxAbs(scale.X, scale.Y), scale.Z);
        return ColliderShape.Sphere(t.TransformPoint(Center), Radius * s);
    }

    protected override void OnEnable() => GameObject.World.Physics.Register(this);

    protected override void OnDisable() => GameObject.World.Physics.Unregister(this);

    internal void Tell(Collider met)
    {
        if (!IsActiveAndEnabled || Met is null) return;
        try { Met(met); }
        catch (Exception e) { Report(e, nameof(Met)); }
    }
}
