using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One permanent upgrade, looked up by id.</summary>
public sealed class UpgradeData
{
    [JsonRequired]
    public int id;

    /// <summary>Language key of the name.</summary>
    [JsonRequired]
    public string name = "";

    [JsonRequired]
    public string info = "";

    /// <summary>Base gold price (uint64 text).</summary>
    [JsonRequired]
    public string basicsPrices = "";

    /// <summary>Highest level of this upgrade.</summary>
    [JsonRequired]
    public int maxLevel;

    /// <summary>"/" list of levels with fixed prices.</summary>
    [JsonRequired]
    public string jewelLevels = "";

    /// <summary>"/" list of jewel amounts, one per entry of jewelLevels.</summary>
    [JsonRequired]
    public string jewelPrices = "";

    /// <summary>"/" list of fixed gold prices, one per entry of jewelLevels.</summary>
    [JsonRequired]
    public string goldPrices = "";

    /// <summary>"/" list of jewel amounts for the other levels, indexed by how many jewelLevels lie below.</summary>
    [JsonRequired]
    public string otherJewelPrices = "";

    [JsonRequired]
    public int var_1;
    [JsonRequired]
    public int var_2;
    [JsonRequired]
    public int var_3;
    [JsonRequired]
    public int var_4;
    [JsonRequired]
    public int var_5;
}
