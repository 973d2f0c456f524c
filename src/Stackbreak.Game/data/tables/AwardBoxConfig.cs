using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/AwardBoxConfig": the award box's prizes.</summary>
public sealed class AwardBoxConfig
{
    [JsonRequired]
    public TunetableData[] awardPool = [];
}
