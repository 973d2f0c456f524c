using System.Numerics;

namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    /// <summary>How far past its rest position a settling slide may be nudged.</summary>
    private const float SettleMargin = 0f;

    /// <summary>One frame of a slide in from a side; once it has arrived, the settle steps run.</summary>
    private bool StepSlide()
    {
        Vector2 p = recttransform.AnchoredPosition;
        bool arrived;
        switch (animtype)
        {
            case AnimationType.MoveLeftIn:
                p.X += movespeed;
                arrived = p.X >= srcposx;
                if (arrived) p.X = srcposx;
                break;
            case AnimationType.MoveRightIn:
                p.X -= movespeed;
                arrived = p.X <= srcposx;
                if (arrived) p.X = srcposx;
                break;
            case AnimationType.MoveTopIn:
                p.Y -= movespeed;
                arrived = p.Y <= srcposy;
                if (arrived) p.Y = srcposy;
                break;
            default:
                p.Y += movespeed;
                arrived = p.Y >= srcposy;
                if (arrived) p.Y = srcposy;
                break;
        }
        recttransform.AnchoredPosition = p;
        return arrived && Settle();
    }

    /// <summary>
    /// Two settle frames after arriving: a nudge by a third of the speed one way, then the other,
    /// each clamped to the rest position within <see cref="SettleMargin"/>; done on the third.
    /// </summary>
    private bool Settle()
    {
        if (_bouncestep >= 2) return End();
        float nudge = movespeed / 3f * (_bouncestep == 0 ? 1f : -1f);
        Vector2 p = recttransform.AnchoredPosition;
        if (animtype is AnimationType.MoveLeftIn or AnimationType.MoveRightIn)
            p.X = Math.Clamp(p.X + nudge, srcposx - SettleMargin, srcposx + SettleMargin);
        else
            p.Y = Math.Clamp(p.Y + nudge, srcposy - SettleMargin, srcposy + SettleMargin);
        recttransform.AnchoredPosition = p;
        _bouncestep++;
        return false;
    }

    /// <summary>One frame of the sweep: it runs until x reaches the element's width (used as an x coordinate), with no settling.</summary>
    private bool StepSweep()
    {
        Vector2 p = recttransform.AnchoredPosition;
        p.X += movespeed;
        bool done = p.X >= srcrectw;
        if (done) p.X = srcrectw;
        recttransform.AnchoredPosition = p;
        return done && End();
    }
}
