using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One turret model, looked up by id.</summary>
public sealed class TurretData
{
    [JsonRequired]
    public int id;

    /// <summary>Attack kind: how the launch points fire.</summary>
    [JsonRequired]
    public int type;

    /// <summary>Language key of the name.</summary>
    [JsonRequired]
    public string name = "";

    /// <summary>Language key of the shop description.</summary>
    [JsonRequired]
    public string info = "";

    [JsonRequired]
    public int rare;
    [JsonRequired]
    public string goldPrice = "";
    [JsonRequired]
    public string jewelPrice = "";

    /// <summary>Attack range.</summary>
    [JsonRequired]
    public double attackScope;

    /// <summary>Seconds between attack cycles.</summary>
    [JsonRequired]
    public double attackInterval;

    /// <summary>"/" list of projectile ids, one per launch point, in launch-point order.</summary>
    [JsonRequired]
    public string bulletList = "";

    /// <summary>"/" list of 32-bit delays, one per launch point, same order.</summary>
    [JsonRequired]
    public string launchInterval = "";

    /// <summary>Picture path; empty keeps the shop picture as it is.</summary>
    [JsonRequired]
    public string sprite = "";

    /// <summary>Scene template path.</summary>
    [JsonRequired]
    public string prefab = "";
}
