using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/CompoundLevelConfig": the merge chain.</summary>
public sealed class CompoundLevelConfig
{
    /// <summary>The highest merge level that exists.</summary>
    [JsonRequired]
    public int maxLevel;

    [JsonRequired]
    public CompoundLevelData[] compoundLevels = [];
}
