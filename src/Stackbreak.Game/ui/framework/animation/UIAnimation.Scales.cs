using System.Numerics;

namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    /// <summary>Grows to full size (1, not the recorded scale) or shrinks to nothing.</summary>
    private bool StepZoom()
    {
        Vector3 s = Transform.LocalScale;
        if (animtype == AnimationType.ZoomIn)
        {
            s += new Vector3(scalespeed);
            if (s.X >= 1f)
            {
                Transform.LocalScale = Vector3.One;
                return End();
            }
        }
        else
        {
            s -= new Vector3(scalespeed);
            if (s.X <= 0f)
            {
                Transform.LocalScale = Vector3.Zero;
                return End();
            }
        }
        Transform.LocalScale = s;
        return false;
    }

    /// <summary>Pulses: up to the peak size, back down to 1, counting pulses; ends once the count is reached.</summary>
    private bool StepBounce()
    {
        Vector3 s = Transform.LocalScale;
        if (bounncstep == 0)
        {
            s += new Vector3(bouncespeed);
            if (s.X >= bouncesize)
            {
                s = new Vector3(bouncesize);
                bounncstep = 1;
            }
        }
        else
        {
            s -= new Vector3(bouncespeed);
            if (s.X <= 1f)
            {
                s = Vector3.One;
                bounncstep = 0;
                bounceiter++;
            }
        }
        Transform.LocalScale = s;
        return bounceiter >= bouncecount && End();
    }

    /// <summary>Fades the colour target out; without one the fade ends at once.</summary>
    private bool StepFade()
    {
        if (colorobj is null) return End();
        float alpha = colorobj.Alpha - alphspeed;
        if (alpha <= 0f)
        {
            colorobj.Alpha = 0f;
            return End();
        }
        colorobj.Alpha = alpha;
        return false;
    }
}
