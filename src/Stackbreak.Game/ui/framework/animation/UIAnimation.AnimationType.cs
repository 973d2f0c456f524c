/*
 * Selects the start pose in PlaceAtStart and the per-frame step in RunStep; None, Forward,
 * Gravity, RotateY and Bubble have neither, so they never finish.
 */
namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    public enum AnimationType
    {
        None = 0,
        MoveLeftIn = 1,
        MoveRightIn = 2,
        MoveTopIn = 3,
        MoveBottomIn = 4,
        ZoomIn = 5,
        ZoomOut = 6,
        Bounce = 7,
        RotateZ = 8,
        Forward = 9,
        Alpha = 10,
        Gravity = 11,
        RotateY = 12,
        MoveX = 13,
        RotatePPZ = 14,
        Bubble = 15,
        RotateIn = 16,
    }
}
