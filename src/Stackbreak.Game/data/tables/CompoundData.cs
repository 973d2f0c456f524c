using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One compound row; loaded and checked, not read by the battle.</summary>
public sealed class CompoundData
{
    [JsonRequired]
    public int id;
    [JsonRequired]
    public int initLevel;
}
