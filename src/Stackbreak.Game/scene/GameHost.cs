using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game;

/// <summary>
/// The whole game in a headless world: the real scene, the real tables and texts, a fake clock,
/// a seeded random source and a scripted pointer. Tests and benchmarks start the game here.
/// </summary>
public static class GameHost
{
    public static HeadlessHost Start(HeadlessHostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScene.Build(host.World);
        return host;
    }
}
