using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One online-time award, addressed by position.</summary>
public sealed class OnlineAwardData
{
    [JsonRequired]
    public int id;

    /// <summary>Online seconds needed to unlock it.</summary>
    [JsonRequired]
    public int time;

    /// <summary>The free award.</summary>
    [JsonRequired]
    public int awardType_0;

    [JsonRequired]
    public string awardNum_0 = "";

    /// <summary>The ad-paid award.</summary>
    [JsonRequired]
    public int awardType_1;

    [JsonRequired]
    public string awardNum_1 = "";
}
