using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/FreeGiftConfig": the big-gift, success-gift and UFO pools.</summary>
public sealed class FreeGiftConfig
{
    [JsonRequired]
    public FreeGiftData[] freeGifts_Super = [];
    [JsonRequired]
    public FreeGiftData[] freeGifts_Win = [];
    [JsonRequired]
    public FreeGiftData[] freeGifts_UFO = [];
}
