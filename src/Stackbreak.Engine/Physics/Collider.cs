using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// A shape on a scene object that takes part in contacts and ray casts. Its world shape follows
/// the transform: position, rotation and lossy scale, with <see cref="Center"/> in local units.
/// <para>
/// Contacts are reported only for pairs in which at least one collider moves with a body
/// (<see cref="Rigidbody"/>, kinematic or not) on its object or above it; two colliders without
/// a body never report each other. If either collider is a trigger, the pair reports trigger
/// enter and exit; otherwise it reports collision enter and exit when at least one of the two
/// has a non-kinematic body. Each callback goes to every active, enabled component of the
/// collider's object and, when the body sits higher up, of the body's object too. A collider
/// that is disabled, hidden or destroyed ends its contacts at once: the other side is told of
/// the exit (the side going away is not). Layers that ignore each other
/// (<see cref="PhysicsWorld.IgnoreLayerCollision"/>) never meet.
/// </para>
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps (enter/exit) but pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with: the nearest one on its object or above, if any.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world-space bounds of the shape now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var shape = ComputeShape();
            return (shape.Min, shape.Max);
        }
    }

    /// <summary>A number unique in its world, used to key contact pairs.</summary>
    internal int Id { get; set; }

    /// <summary>The world shape cached by the last physics step.</summary>
    internal ColliderShape Shape;

    private (bool IsTrigger, Vector3 Center) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = (IsTrigger, Center);

    /// <summary>Puts back the settings every collider has; each shape puts back its own after calling this.</summary>
    protected internal override void ResetToTemplate()
    {
        (IsTrigger, Center) = template;
        AttachedRigidbody = null;
        Shape = default;
    }

    internal abstract ColliderShape ComputeShape();

    /// <summary>Whether the ray enters this collider within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var shape = ComputeShape();
        if (!ShapeRaycast.Cast(shape, ray, out float distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.GetPoint(distance) };
        return true;
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var shape = ComputeShape();
        switch (shape.Kind)
        {
            case ShapeKind.Box:
            {
                Vector3 local = Vector3.Clamp(shape.ToBoxLocal(point), -shape.HalfExtents, shape.HalfExtents);
                return shape.FromBoxLocal(local);
            }
            default:
            {
                Vector3 axisPoint = shape.Kind == ShapeKind.Sphere ? shape.Center : Segments.ClosestPoint(shape.SegmentA, shape.SegmentB, point);
                Vector3 d = point - axisPoint;
                float length = d.Length();
                return length <= shape.Radius ? point : axisPoint + d / length * shape.Radius;
            }
        }
    }

    protected override void OnEnable() => GameObject.World.Physics.Register(this);

    protected override void OnDisable() => GameObject.World.Physics.Unregister(this);

    /// <summary>The largest absolute component, for radii under non-uniform scale.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
