using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game;

/// <summary>
/// The whole game in a headless world: the real scene, the real tables and texts, a fake clock,
/// a seeded random source and a scripted pointer. Tests and benchmarks start the game here.
/// </summary>
public static class GameHost
{
    /// <param name="services">What the ad and analytics services start with; their defaults when null.</param>
    public static HeadlessHost Start(HeadlessHostOptions? options = null, ServiceSettings? services = null)
    {
        var host = new HeadlessHost(options);
        GameScene.Build(host.World, services);
        return host;
    }
}
