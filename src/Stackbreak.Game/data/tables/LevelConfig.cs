/*
 * Level table root, the first table start-up reads.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/LevelConfig".</summary>
public sealed class LevelConfig
{
    /// <summary>
    /// An empty array satisfies the attribute.
    /// </summary>
    [JsonRequired]
    public LevelData[] levels = [];
}
