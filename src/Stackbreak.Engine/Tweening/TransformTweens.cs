/*
 * Starts tweens on a transform by building a TransformTween for one property, and kills the tweens
 * linked to its object. Single-axis moves differ from full ones by the axis mask they pass, and
 * rotations also pass a rotate mode. Creation and killing both reach the runner through the
 * transform's world.
 */
using System.Numerics;

namespace Stackbreak.Engine.Tweening;

/// <summary>Tweens started from a transform: <c>transform.DoMove(target, 0.5f)</c>.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The start is read when the tween begins, not here, so a move appended to a sequence sets off
    /// from where the earlier entries left the transform.
    /// </summary>
    public static TransformTween DoMove(this Transform transform, Vector3 end, float seconds) =>
        new(transform, TweenProperty.Position, end, seconds);

    /// <summary>
    /// The zeros only fill the vector: the X mask keeps them from being written, so another tween
    /// can drive Y at the same time.
    /// </summary>
    public static TransformTween DoMoveX(this Transform transform, float x, float seconds) =>
        new(transform, TweenProperty.Position, new Vector3(x, 0f, 0f), seconds, axes: TweenAxes.X);

    public static TransformTween DoMoveY(this Transform transform, float y, float seconds) =>
        new(transform, TweenProperty.Position, new Vector3(0f, y, 0f), seconds, axes: TweenAxes.Y);

    public static TransformTween DoLocalMove(this Transform transform, Vector3 end, float seconds) =>
        new(transform, TweenProperty.LocalPosition, end, seconds);

    public static TransformTween DoLocalMoveX(this Transform transform, float x, float seconds) =>
        new(transform, TweenProperty.LocalPosition, new Vector3(x, 0f, 0f), seconds, axes: TweenAxes.X);

    public static TransformTween DoLocalMoveY(this Transform transform, float y, float seconds) =>
        new(transform, TweenProperty.LocalPosition, new Vector3(0f, y, 0f), seconds, axes: TweenAxes.Y);

    public static TransformTween DoScale(this Transform transform, Vector3 end, float seconds) =>
        new(transform, TweenProperty.LocalScale, end, seconds);

    /// <summary>
    /// The one number is repeated on all three axes, so 2 ends at (2, 2, 2), whatever proportions
    /// the scale had at the start.
    /// </summary>
    public static TransformTween DoScale(this Transform transform, float uniform, float seconds) =>
        new(transform, TweenProperty.LocalScale, new Vector3(uniform), seconds);

    /// <summary>Turns to the given world Euler angles (degrees).</summary>
    public static TransformTween DoRotate(this Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(transform, TweenProperty.Rotation, euler, seconds, rotateMode: mode);

    /// <summary>Turns to the given local Euler angles (degrees).</summary>
    public static TransformTween DoLocalRotate(this Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(transform, TweenProperty.LocalRotation, euler, seconds, rotateMode: mode);

    /// <summary>Kills every tween linked to this transform's object; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) =>
        transform.GameObject.World.Tweens.KillLinkedTo(transform.GameObject, complete);
}
