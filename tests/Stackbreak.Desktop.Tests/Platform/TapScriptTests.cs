using System.Numerics;
using Stackbreak.Desktop.Launch;
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Desktop.Tests.Platform;

/// <summary>A scripted drag presses on its first point, moves to the second and lets go there.</summary>
public sealed class TapScriptTests
{
    [Fact]
    public void A_drag_goes_down_on_its_first_point_moves_in_a_line_and_comes_up_on_its_second()
    {
        var host = new HeadlessHost();
        var drag = new ScriptedDrag(5, new Vector2(100f, 200f), new Vector2(400f, 800f));
        var script = new TapScript([], [drag]);
        var seen = new List<(int Frame, bool Down, Vector2 At)>();

        for (int frame = 1; frame <= drag.ReleaseFrame + 3; frame++)
        {
            script.Play(host.World, frame);
            host.RunFrames(1);
            seen.Add((frame, host.World.Pointer.IsDown, host.World.Pointer.Position));
        }

        Assert.All(seen, s => Assert.Equal(s.Frame >= drag.Frame && s.Frame < drag.ReleaseFrame, s.Down));
        Assert.Equal(new Vector2(100f, 200f), seen[drag.Frame - 1].At);
        Assert.Equal(new Vector2(250f, 500f), seen[drag.Frame - 1 + ScriptedDrag.MoveFrames / 2].At);
        Assert.Equal(new Vector2(400f, 800f), seen[^1].At);
    }
}
