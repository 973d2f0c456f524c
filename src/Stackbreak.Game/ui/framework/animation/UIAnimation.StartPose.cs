/*
 * Puts the element in the pose its animation begins from, worked out from the rest pose that Awake
 * records, so Awake has to run first. OnShow calls it before any StartPlay: on enabling, on a type
 * change and on each loop. Pulse and swing counters restart here, while speeds and the slide's
 * settle counter are reset by StartPlay.
 */
using System.Numerics;

namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    /// <summary>Puts the element where its type starts.</summary>
    private void PlaceAtStart()
    {
        switch (animtype)
        {
            // One element width left of rest: with a rest x of 100 and a width of 300 both start
            // at -200, but MoveLeftIn stops at 100 and MoveX at 300.
            case AnimationType.MoveLeftIn:
            case AnimationType.MoveX:
                recttransform.AnchoredPosition = new Vector2(srcposx - srcrectw, srcposy);
                break;
            case AnimationType.MoveRightIn:
                recttransform.AnchoredPosition = new Vector2(srcposx + srcrectw, srcposy);
                break;
            case AnimationType.MoveTopIn:
                recttransform.AnchoredPosition = new Vector2(srcposx, srcposy + srcrecth);
                break;
            case AnimationType.MoveBottomIn:
                recttransform.AnchoredPosition = new Vector2(srcposx, srcposy - srcrecth);
                break;
            case AnimationType.ZoomIn:
                Transform.LocalScale = Vector3.Zero;
                break;
            case AnimationType.ZoomOut:
                Transform.LocalScale = new Vector3(srcscalex, srcscaley, srcscalez);
                break;
            case AnimationType.Bounce:
                // StartPlay does not clear these; with bounceiter still at bouncecount, a replay
                // would end on its first step.
                bounncstep = 0;
                bounceiter = 0;
                break;
            case AnimationType.RotateZ:
                Transform.LocalEulerAngles = Vector3.Zero;
                break;
            case AnimationType.Alpha:
                // 255 on a scale where 1 is opaque: the element stays opaque until the fade has taken it below 1.
                if (colorobj is not null) colorobj.Alpha = 255f;
                break;
            case AnimationType.RotatePPZ:
                Transform.LocalEulerAngles = Vector3.Zero;
                rotateppzstep = 0;
                rotateppziter = 0;
                break;
            case AnimationType.RotateIn:
                swing?.GameObject.SetActive(true);
                if (panel is not null) panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, -180f);
                break;
        }
    }
}
