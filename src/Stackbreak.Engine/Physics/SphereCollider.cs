/*
 * Supplies a sphere's world shape, built from the object's transform whenever it is computed, and
 * saves its radius alongside the base collider's settings for reuse.
 */
using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>A sphere; under non-uniform scale its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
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

    private float templateRadius;

    protected internal override void CaptureTemplate()
    {
        base.CaptureTemplate();
        templateRadius = Radius;
    }

    protected internal override void ResetToTemplate()
    {
        base.ResetToTemplate();
        // Goes through the property, not the field, so that ShapeSettingsChanged runs for the
        // restored radius too.
        Radius = templateRadius;
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        Vector3 scale = t.LossyScale;
        // Scale (1, 3, 2) with radius 0.5 gives a world radius of 1.5.
        float s = MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        return ColliderShape.Sphere(t.TransformPoint(Center), Radius * s);
    }
}
