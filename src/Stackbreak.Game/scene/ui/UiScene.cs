using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The canvas: hub, panel manager, panels, services. (Being built.)</summary>
public static class UiScene
{
    public static void Build(World world)
    {
        _ = world;
    }
}
