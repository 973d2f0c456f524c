using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One achievement, daily task or festival task.</summary>
public sealed class AchieveData
{
    /// <summary>Key of the progress and drawn flags in the profile.</summary>
    [JsonRequired]
    public int id;

    /// <summary>Language key of the title.</summary>
    [JsonRequired]
    public string name = "";

    /// <summary>Language key of the prompt text.</summary>
    [JsonRequired]
    public string info = "";

    /// <summary>Progress event that advances it, e.g. "upgrade" or "turret5".</summary>
    [JsonRequired]
    public string type = "";

    /// <summary>1 daily task, 3 festival task, anything else an achievement; 2 is skipped by the red dot.</summary>
    [JsonRequired]
    public int daily;

    [JsonRequired]
    public int game;

    /// <summary>"/" list of progress thresholds, one per stage.</summary>
    [JsonRequired]
    public string target = "";

    /// <summary>"/" list of award kinds, one per stage.</summary>
    [JsonRequired]
    public string reward = "";

    /// <summary>"/" list of award amounts, one per stage.</summary>
    [JsonRequired]
    public string rewardnum = "";

    /// <summary>Picture path of the achievement prompt.</summary>
    [JsonRequired]
    public string tagSprite = "";

    [JsonRequired]
    public string explain = "";
}
