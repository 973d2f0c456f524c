using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/BulletConfig": the projectiles.</summary>
public sealed class ButtleConfig
{
    [JsonRequired]
    public ButtleData[] buttles = [];
}
