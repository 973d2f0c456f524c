using Stackbreak.Engine.Services;

namespace Stackbreak.Engine;

/// <summary>The device services a world runs with: real ones on the desktop, doubles in tests.</summary>
public sealed class WorldServices
{
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public ILocalClock Clock { get; init; } = new FakeClock();
    public IRandomSource Random { get; init; } = new SeededRandom(1);
    public IDevice Device { get; init; } = new FakeDevice();
    public ISoundOutput Sound { get; init; } = new RecordingSoundOutput();

    /// <summary>The folder of read-only resources (tables, language files).</summary>
    public string ResourceRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");
}
