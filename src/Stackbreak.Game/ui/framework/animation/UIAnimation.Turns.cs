using System.Numerics;

namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    /// <summary>One full turn anticlockwise, then upright.</summary>
    private bool StepSpin()
    {
        float z = ReadAngle(Transform) + rotatespeed;
        if (z >= 360f)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return End();
        }
        Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
        return false;
    }

    /// <summary>
    /// The swing. The angle is read back in [0, 360), so after the first smooth turn up to
    /// <see cref="rotateangle"/> each phase ends on its first frame and the element flips between
    /// +angle and −angle, counting one swing per flip back; it is set upright when the count is done.
    /// </summary>
    private bool StepSwing()
    {
        float z = ReadAngle(Transform);
        if (rotateppzstep == 0)
        {
            z += rotatespeed;
            if (z >= rotateangle)
            {
                z = rotateangle;
                rotateppzstep = 1;
            }
        }
        else
        {
            z -= rotatespeed;
            if (z <= 360f - rotateangle)
            {
                z = 360f - rotateangle;
                rotateppzstep = 0;
                rotateppziter++;
            }
        }
        if (rotateppziter >= rotatecount)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return End();
        }
        Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
        return false;
    }

    /// <summary>Turns <see cref="panel"/> from half a turn (read back as 180) down to upright, then hides <see cref="swing"/>.</summary>
    private bool StepTurnIn()
    {
        if (panel is null)
        {
            swing?.GameObject.SetActive(false);
            return End();
        }
        float z = ReadAngle(panel.Transform) - rotatespeed;
        if (z <= 0f)
        {
            panel.Transform.LocalEulerAngles = Vector3.Zero;
            swing?.GameObject.SetActive(false);
            return End();
        }
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
        return false;
    }

    /// <summary>
    /// The z angle in [0, 360), as it reads back from the element. Rounded to a thousandth of a
    /// degree: the rotation is stored as a quaternion, and the round trip's last-digit noise must
    /// not decide whether an angle that was set to a limit has reached it.
    /// </summary>
    private static float ReadAngle(Engine.Transform transform)
    {
        float z = MathF.Round(transform.LocalEulerAngles.Z, 3);
        return z >= 360f ? z - 360f : z;
    }
}
