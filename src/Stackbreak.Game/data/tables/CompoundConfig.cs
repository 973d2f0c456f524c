/*
 * Gives the compound rows a root object, loaded once per world.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/CompoundConfig".</summary>
public sealed class CompoundConfig
{
    [JsonRequired]
    public CompoundData[] compounds = [];
}
