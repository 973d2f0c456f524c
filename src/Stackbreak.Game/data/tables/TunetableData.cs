using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One prize of the lucky wheel or the award box; ids equal positions.</summary>
public sealed class TunetableData
{
    [JsonRequired]
    public int id;

    /// <summary>Award kind.</summary>
    [JsonRequired]
    public int itemType;

    /// <summary>Award amount.</summary>
    [JsonRequired]
    public string num = "";

    /// <summary>Weight in the weighted pick.</summary>
    [JsonRequired]
    public int odds;
}
