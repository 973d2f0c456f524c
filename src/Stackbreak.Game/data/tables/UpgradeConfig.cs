using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/UpgradeConfig": the five permanent upgrades.</summary>
public sealed class UpgradeConfig
{
    [JsonRequired]
    public UpgradeData[] upgrades = [];
}
