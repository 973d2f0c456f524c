using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Builds the whole game scene into a world, as a scene editor would have saved it: the battle
/// field with its controllers, then the canvas with the hub, the panel manager, every panel and
/// the ad and analytics services. The desktop front end and the headless host both start here.
/// </summary>
public static class GameScene
{
    public static void Build(World world)
    {
        world.MakeCurrent();
        BattleScene.Build(world);
        UiScene.Build(world);
    }
}
