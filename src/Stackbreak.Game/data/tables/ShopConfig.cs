using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/ShopConfig": the free jewel and free gold lists.</summary>
public sealed class ShopConfig
{
    [JsonRequired]
    public ShopData[] freejewel = [];
    [JsonRequired]
    public ShopData[] freegold = [];
}
