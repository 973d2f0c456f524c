/*
 * Root object for the online-time awards, whose array order is their address.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/OnlineAwardConfig".</summary>
public sealed class OnlineAwardConfig
{
    [JsonRequired]
    public OnlineAwardData[] awardDatas = [];
}
