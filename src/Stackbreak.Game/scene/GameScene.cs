using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Builds the whole game scene into a world, as a scene editor would have saved it: the battle
/// field with its controllers, the second camera of the models over the panels, then the canvas with the hub, the panel manager, every panel and
/// the ad and analytics services. The desktop front end and the headless host both start here.
/// </summary>
public static class GameScene
{
    /// <param name="services">What the ad and analytics services start with; their defaults when null.</param>
    /// <param name="openFestival">Opens the festival, which the build keeps closed, for this game.</param>
    public static void Build(World world, ServiceSettings? services = null, bool openFestival = false)
    {
        world.MakeCurrent();
        BattleScene.Build(world);
        OtherCameraScene.Build(world);
        UiScene.Build(world, services ?? new ServiceSettings());
        if (openFestival) UI_Main.instance.isOpenFestival = 1;
    }
}
