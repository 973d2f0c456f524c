using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One projectile, looked up by id.</summary>
public sealed class ButtleData
{
    [JsonRequired]
    public int id;
    [JsonRequired]
    public string info = "";
    [JsonRequired]
    public int launchType;
    [JsonRequired]
    public int type;
    [JsonRequired]
    public double effectInterval;
    [JsonRequired]
    public int effectATK;

    /// <summary>Base damage of one hit.</summary>
    [JsonRequired]
    public double physicalATK;

    [JsonRequired]
    public double magicATK;

    /// <summary>Flight speed.</summary>
    [JsonRequired]
    public double speed;

    /// <summary>Seconds before the projectile expires.</summary>
    [JsonRequired]
    public double lifeTime;

    /// <summary>Scene template path, pooled when a turret is set up.</summary>
    [JsonRequired]
    public string prefab = "";
}
