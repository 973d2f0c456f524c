/*
 * Animates one property of a transform between two values fixed when the tween begins. Begin reads
 * the start and works out the end; each Render then shapes the progress and writes the blend back
 * to the target, relying on what Begin stored. Positions and scales blend as vectors, while
 * rotations blend as quaternions or Euler angles, depending on the rotate mode.
 */
using System.Numerics;

namespace Stackbreak.Engine.Tweening;

/// <summary>
/// Moves, scales or turns a transform. A move along one axis writes that axis only, so the
/// others stay free for whatever else drives them.
/// </summary>
public sealed class TransformTween : Tween
{
    private readonly TweenProperty property;
    private readonly Vector3 endValue;
    private readonly TweenAxes axes;
    private readonly RotateMode rotateMode;
    private Vector3 from;
    private Vector3 to;
    private Quaternion fromRotation;
    private Quaternion toRotation;

    internal TransformTween(Transform target, TweenProperty property, Vector3 end, float seconds, TweenAxes axes = TweenAxes.All,
        RotateMode rotateMode = RotateMode.Fast)
        : base(target.GameObject.World.Tweens, seconds, DefaultEase)
    {
        Target = target;
        this.property = property;
        endValue = end;
        this.axes = axes;
        this.rotateMode = rotateMode;
        Link = target.GameObject;
    }

    public Transform Target { get; }

    private bool IsRotation => property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    private protected override void Begin()
    {
        from = IsRotation ? ReadEuler() : ReadVector();
        // A relative tween adds its end value to the start just read: from x = 2 with an end value
        // of 3, it ends at 5.
        Vector3 end = IsRelative ? from + endValue : endValue;
        // Axes outside the mask end where they start, so only the chosen ones differ between start
        // and end.
        to = Pick(end, from);
        if (!IsRotation) return;
        fromRotation = property == TweenProperty.Rotation ? Target.Rotation : Target.LocalRotation;
        toRotation = Quat.Euler(to);
    }

    private protected override void Render(long loop, float progress)
    {
        float t = Shape(loop, progress);
        if (!IsRotation)
        {
            var value = Vector3.Lerp(from, to, t);
            // With a partial mask the other axes are read afresh at each render, not taken from
            // the stored start, so whatever moved them since is kept.
            WriteVector(axes == TweenAxes.All ? value : Pick(value, ReadVector()));
            return;
        }
        // Slerp sees only the two orientations, so 0 to 720 degrees would not turn at all;
        // blending the angles first passes through 360 at a shaped progress of 0.5.
        var rotation = rotateMode == RotateMode.Fast
            ? Quaternion.Slerp(fromRotation, toRotation, t)
            : Quat.Euler(Vector3.Lerp(from, to, t));
        if (property == TweenProperty.Rotation) Target.Rotation = rotation;
        else Target.LocalRotation = rotation;
    }

    /// <summary>The tweened axes from <paramref name="tweened"/>, the others from <paramref name="others"/>.</summary>
    private Vector3 Pick(Vector3 tweened, Vector3 others) => new(
        (axes & TweenAxes.X) != 0 ? tweened.X : others.X,
        (axes & TweenAxes.Y) != 0 ? tweened.Y : others.Y,
        (axes & TweenAxes.Z) != 0 ? tweened.Z : others.Z);

    private Vector3 ReadEuler() => property == TweenProperty.Rotation ? Target.EulerAngles : Target.LocalEulerAngles;

    private Vector3 ReadVector() => property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        _ => Target.LocalScale,
    };

    private void WriteVector(Vector3 value)
    {
        switch (property)
        {
            case TweenProperty.Position: Target.Position = value; break;
            case TweenProperty.LocalPosition: Target.LocalPosition = value; break;
            default: Target.LocalScale = value; break;
        }
    }
}
