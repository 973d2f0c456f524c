using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The battle field: camera, ground, lane, grid, controllers, templates. (Being built.)</summary>
public static class BattleScene
{
    public static void Build(World world)
    {
        _ = world;
    }
}
