using System.Numerics;
using Stackbreak.Desktop.Launch;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Plays the taps and drags an automated run was given, on the frames they name, so that a
/// screenshot of any panel or move can be taken without a hand on the mouse. A widget that is not
/// there is reported on the error output and the run goes on.
/// </summary>
public sealed class TapScript(IReadOnlyList<ScriptedTap> taps, IReadOnlyList<ScriptedDrag>? drags = null)
{
    private Vector2 pressedAt;

    public void Play(World world, int frame)
    {
        for (int i = 0; i < taps.Count; i++)
        {
            ScriptedTap tap = taps[i];
            if (tap.Frame == frame) Press(world, tap);
            else if (tap.Frame + ScriptedTap.HoldFrames == frame) world.Pointer.Release(pressedAt);
        }
        if (drags is null) return;
        for (int i = 0; i < drags.Count; i++) Drag(world, drags[i], frame);
    }

    private static void Drag(World world, ScriptedDrag drag, int frame)
    {
        if (frame < drag.Frame || frame > drag.ReleaseFrame) return;
        Vector2 at = drag.PointAt(frame);
        world.Pointer.MoveTo(at);
        if (frame == drag.Frame) world.Pointer.Press(at);
        else if (frame == drag.ReleaseFrame) world.Pointer.Release(at);
    }

    private void Press(World world, ScriptedTap tap)
    {
        if (tap.WidgetName is not { } name)
        {
            pressedAt = tap.Point;
        }
        else
        {
            try
            {
                pressedAt = WidgetLocator.CentreOf(world, name);
            }
            catch (InvalidOperationException missing)
            {
                Console.Error.WriteLine($"Stackbreak: --tap at frame {tap.Frame}: {missing.Message}");
                return;
            }
        }
        world.Pointer.MoveTo(pressedAt);
        world.Pointer.Press(pressedAt);
    }
}
