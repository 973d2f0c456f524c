using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/AchieveConfig": achievements, daily and festival tasks in one list.</summary>
public sealed class AchieveConfig
{
    [JsonRequired]
    public AchieveData[] achieves = [];
}
