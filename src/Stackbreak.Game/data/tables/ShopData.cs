using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One row of the free gold or free jewel list; ids equal positions.</summary>
public sealed class ShopData
{
    /// <summary>Key of the row's free-buy flag in the profile.</summary>
    [JsonRequired]
    public int id;

    [JsonRequired]
    public int[] itemTypes = [];

    /// <summary>The first element is the amount: an offline-rate factor for gold, a jewel count for jewels.</summary>
    [JsonRequired]
    public string[] itemNums = [];

    [JsonRequired]
    public string newPrice = "";
    [JsonRequired]
    public string oldPrice = "";
    [JsonRequired]
    public int isHot;
    [JsonRequired]
    public int tagType;
    [JsonRequired]
    public string tagInfo = "";
    [JsonRequired]
    public string info = "";
}
