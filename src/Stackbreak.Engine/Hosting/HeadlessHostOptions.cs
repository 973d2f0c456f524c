using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Hosting;

/// <summary>How a <see cref="HeadlessHost"/> builds its world; every value has a test-friendly default.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Seconds of one frame; the host's clock moves exactly this much per frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;

    /// <summary>The settings store; a fresh in-memory store when null.</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>The local clock's first reading; the fake clock's default when null.</summary>
    public DateTime? ClockStart { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The resource folder; the "Resources" folder next to the running test when null.</summary>
    public string? ResourceRoot { get; init; }
}
