/*
 * Turret table root, which must load before the scene builds turrets.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/TurretConfig".</summary>
public sealed class TurretConfig
{
    [JsonRequired]
    public TurretData[] turrets = [];
}
