using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with half-sphere caps, <see cref="Height"/> long from tip to tip along
/// <see cref="Direction"/>. A height below twice the radius makes it a sphere. The radius scales
/// with the larger of the two other axes, the height with its own axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeSettingsChanged();
        }
    }
    private float height = 2f;

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeSettingsChanged();
        }
    }
    private CapsuleDirection direction = CapsuleDirection.Y;

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeSettingsChanged();
        }
    }

    private (float Radius, float Height, CapsuleDirection Direction) template;

    protected internal override void CaptureTemplate()
    {
        base.CaptureTemplate();
        template = (Radius, Height, Direction);
    }

    protected internal override void ResetToTemplate()
    {
        base.ResetToTemplate();
        (Radius, Height, Direction) = template;
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        Vector3 scale = t.LossyScale;
        (Vector3 axis, float along, float across) = Direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MaxAbs(scale.Y, scale.Z)),
            CapsuleDirection.Y => (Vector3.UnitY, scale.Y, MaxAbs(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MaxAbs(scale.X, scale.Y)),
        };
        float radius = Radius * across;
        float height = MathF.Max(Height * MathF.Abs(along), 2f * radius);
        Vector3 center = t.TransformPoint(Center);
        Vector3 worldAxis = Vector3.Transform(axis, t.Rotation);
        Vector3 half = worldAxis * (height * 0.5f - radius);
        return ColliderShape.Capsule(center - half, center + half, radius);
    }
}
