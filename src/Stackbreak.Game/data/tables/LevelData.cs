using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One level row; loaded and checked, but waves come from the wave formulas.</summary>
public sealed class LevelData
{
    [JsonRequired]
    public int mode;
    [JsonRequired]
    public int level;
    [JsonRequired]
    public float gameTime;
    [JsonRequired]
    public int passAwardType;
    [JsonRequired]
    public string passAwardNum = "";
    [JsonRequired]
    public string enemyIDs = "";
    [JsonRequired]
    public string randomEnemyOdds = "";
    [JsonRequired]
    public string explain = "";
}
