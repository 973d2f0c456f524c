using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One merge level, that is one turret level, looked up by level.</summary>
public sealed class CompoundLevelData
{
    [JsonRequired]
    public int level;

    /// <summary>Turret model at this level.</summary>
    [JsonRequired]
    public int turretId;

    [JsonRequired]
    public string showAttack = "";
    [JsonRequired]
    public string createGold = "";
    [JsonRequired]
    public double createTime;

    /// <summary>Base gold price (uint64 text) of buying a turret of this level.</summary>
    [JsonRequired]
    public string buyprice = "";

    /// <summary>Jewel price in the turret shop.</summary>
    [JsonRequired]
    public int buyprice2;

    /// <summary>On the highest merged level's row: levels up to this are sold for gold.</summary>
    [JsonRequired]
    public int buyLevel;

    /// <summary>Same row: levels above buyLevel and up to this are sold for jewels.</summary>
    [JsonRequired]
    public int buyLevel2;

    /// <summary>Same row: the level the main buy button buys.</summary>
    [JsonRequired]
    public int showBuyLevel;

    /// <summary>Same row: the shop level offered for an ad.</summary>
    [JsonRequired]
    public int freeBuyLevel;

    /// <summary>Same row: turret level(s) in the free grid gift boxes.</summary>
    [JsonRequired]
    public string freeGiftLevels = "";

    /// <summary>Same row: "/" list of levels granted by an ad-paid gift; empty entries are skipped.</summary>
    [JsonRequired]
    public string advertGiftLevels = "";

    [JsonRequired]
    public int freeUpdateLevel;

    /// <summary>Jewel price of the free upgrade gift; 0 or less hides its jewel button.</summary>
    [JsonRequired]
    public int freeUpdatePrice;

    /// <summary>Award kind granted when this level is first merged.</summary>
    [JsonRequired]
    public int unlockAwardType;

    /// <summary>Its amount.</summary>
    [JsonRequired]
    public string unlockAwardNum = "";

    /// <summary>Merge gate on the highest merged level's row: 1 level, 2 attack, 3 price, 4 crit rate, 5 crit damage, 6 award; else none.</summary>
    [JsonRequired]
    public int compoundType;

    /// <summary>The gate's minimum value.</summary>
    [JsonRequired]
    public int compoundTypeInfo;
}
