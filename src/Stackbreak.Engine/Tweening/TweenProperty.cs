namespace Stackbreak.Engine.Tweening;

/// <summary>The transform value a <see cref="TransformTween"/> drives.</summary>
public enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}
