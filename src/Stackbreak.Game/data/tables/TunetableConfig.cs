using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/TunetableConfig": the lucky wheel.</summary>
public sealed class TunetableConfig
{
    /// <summary>Free spins the counter refills to.</summary>
    [JsonRequired]
    public int maxDialNum;

    /// <summary>Seconds until the next free spin.</summary>
    [JsonRequired]
    public int dialTime;

    /// <summary>Jewel price of a spin.</summary>
    [JsonRequired]
    public int jewelLottoPrice;

    [JsonRequired]
    public TunetableData[] awardPool = [];
}
