using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One row of a gift pool, addressed by position.</summary>
public sealed class FreeGiftData
{
    [JsonRequired]
    public int id;

    /// <summary>0 free take, 1 ad, 2 jewels, 3 jewels and ad.</summary>
    [JsonRequired]
    public int drawType;

    /// <summary>Language key of the title.</summary>
    [JsonRequired]
    public string title = "";

    /// <summary>Weight of the row in the weighted pick.</summary>
    [JsonRequired]
    public int odds;

    [JsonRequired]
    public int jewelPrice;

    /// <summary>Award kind.</summary>
    [JsonRequired]
    public int type;

    /// <summary>Award amount; a factor on the offline rate for the gold-by-rate kind.</summary>
    [JsonRequired]
    public string num = "";

    /// <summary>Award kind of the bonus item.</summary>
    [JsonRequired]
    public int freeType;

    /// <summary>Its amount; empty or not above 0 hides the bonus item.</summary>
    [JsonRequired]
    public string freeNum = "";

    /// <summary>Language key of the description; "%n" is the amount.</summary>
    [JsonRequired]
    public string info = "";

    [JsonRequired]
    public string tag = "";
}
