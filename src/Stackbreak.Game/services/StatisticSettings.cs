namespace Stackbreak.Game;

/// <summary>
/// The analytics services' settings: the attribution service's developer key and app
/// identifier (held in memory, never logged), and the file that both services append their
/// events to as JSON lines, or none.
/// </summary>
public sealed record StatisticSettings
{
    public string AppKey { get; init; } = "";
    public string AppId { get; init; } = "com.stackbreak.game";

    /// <summary>The event log in the player's data folder; null keeps events in memory only.</summary>
    public string? LogPath { get; init; }
}
