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
    private Vector3 center;
    private int shapeSettings;
    private int shapeSettingsSeen = -1;
    private int shapeTransformSeen = -1;
    private ColliderShape cachedShape;
    private Rigidbody? body;
    private int bodyStamp = -1;

    /// <summary>A trigger reports overlaps (enter/exit) but pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeSettingsChanged();
        }
    }

    /// <summary>
    /// The body this collider moves with: the nearest one on its object or above, if any. It is
    /// looked up again only after a body came or went or an object changed parent.
    /// </summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            int stamp = GameObject.World.Physics.BodyLayoutStamp;
            if (bodyStamp != stamp)
            {
                body = BodyOf(Transform);
                bodyStamp = stamp;
            }
            return body;
        }
    }

    /// <summary>The body the physics world's lists were last made with.</summary>
    internal Rigidbody? ListedBody { get; set; }

    /// <summary>Its place in the order contacts are told this step (by the left edge of its bounds).</summary>
    internal int ContactRank { get; set; }

    /// <summary>Its place among the colliders taking part, in the order they joined, for ties in the contact order.</summary>
    internal int ListIndex { get; set; }

    /// <summary>Whether it is in the physics world's list of colliders taking part.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The making of the physics world's lists it was last in, and the one whose orders it was last put in.</summary>
    internal int Listing { get; set; }

    internal int OrderedIn { get; set; }

    /// <summary>The world-space bounds of the shape now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var shape = CurrentShape();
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
        body = null;
        bodyStamp = -1;
        ListedBody = null;
        Shape = default;
    }

    internal abstract ColliderShape ComputeShape();

    /// <summary>The world shape now: worked out again only when the transform (or one above it) or the shape's own settings changed.</summary>
    internal ColliderShape CurrentShape()
    {
        var t = Transform;
        if (t.Version == shapeTransformSeen && shapeSettings == shapeSettingsSeen) return cachedShape;
        cachedShape = ComputeShape();
        shapeTransformSeen = t.Version;
        shapeSettingsSeen = shapeSettings;
        return cachedShape;
    }

    /// <summary>Called by every setting that changes the shape, so the cached one is worked out again.</summary>
    private protected void ShapeSettingsChanged() => shapeSettings++;

    /// <summary>Whether the ray enters this collider within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var shape = CurrentShape();
        if (!ShapeRaycast.Cast(shape, ray, out float distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.GetPoint(distance) };
        return true;
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var shape = CurrentShape();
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

    /// <summary>The nearest enabled body on this object or above it.</summary>
    internal static Rigidbody? BodyOf(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.IsActiveAndEnabled) return body;
        }
        return null;
    }

    /// <summary>The largest absolute component, for radii under non-uniform scale.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
