using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;

namespace Stackbreak.Game.Tests;

/// <summary>
/// A headless world holding the hub and nothing else: an in-memory profile, a clock that moves
/// only when told, a seeded random source and a device whose language the test picks.
/// </summary>
internal sealed class HubWorld
{
    /// <summary>The game's own tables and language files, as copied next to the tests.</summary>
    public static readonly string GameResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public HubWorld(
        DateTime? now = null,
        SystemLanguage language = SystemLanguage.English,
        string? resourceRoot = null,
        MemorySettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            // One fixed step per frame, so a frame count is a step count.
            FrameTime = 0.02f,
            Seed = 7,
            Settings = Store,
            ClockStart = now ?? TestDates.Monday,
            Language = language,
            ResourceRoot = resourceRoot ?? GameResources,
        });
        ProfileLinks.LinkMode(World, () => Mode == StaticData.festivalID);
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }
    public FakeClock Clock => Host.Clock;
    public FakeDevice Device => Host.Device;
    public World World => Host.World;

    /// <summary>The battle mode the profile sees: 1 normal, 2 festival.</summary>
    public int Mode { get; set; } = 1;

    public UI_Config? Hub { get; private set; }

    /// <summary>A world whose hub has been created and has run its first frame.</summary>
    public static HubWorld Started(DateTime? now = null, string? resourceRoot = null, MemorySettingsStore? store = null)
    {
        var world = new HubWorld(now, resourceRoot: resourceRoot, store: store);
        world.CreateHub();
        world.Step();
        return world;
    }

    /// <summary>Creates the hub's object; the hub loads everything at once, as it does when the scene opens.</summary>
    public UI_Config CreateHub(Action<GameObject>? buildChildren = null)
    {
        var hubObject = new GameObject(World, "UI_Config");
        buildChildren?.Invoke(hubObject);
        Hub = hubObject.AddComponent<UI_Config>();
        return Hub;
    }

    /// <summary>The game is closed and started again at <paramref name="now"/> on the same saved profile.</summary>
    public HubWorld Restart(DateTime now) => Started(now, store: Store);

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>The game goes to the background for <paramref name="away"/>, stamping its leave time first.</summary>
    public void Away(TimeSpan away)
    {
        UserData.SetTodayTime("OffLine");
        Host.Pause();
        Host.AdvanceClock(away);
        Host.Resume();
    }
}
