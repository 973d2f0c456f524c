/*
 * Turns a local size and centre into the oriented world box that Collider caches until the
 * transform or a shape setting changes.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (local units) around <see cref="Center"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeSettingsChanged();
        }
    }

    private Vector3 templateSize;

    protected internal override void CaptureTemplate()
    {
        base.CaptureTemplate();
        templateSize = Size;
    }

    protected internal override void ResetToTemplate()
    {
        base.ResetToTemplate();
        // Set through the property, not the field, so that the cached shape is worked out again.
        Size = templateSize;
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        // Abs keeps the half extents non-negative under a mirrored scale: size 2 at scale -3 gives
        // 3.
        Vector3 half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        return ColliderShape.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
