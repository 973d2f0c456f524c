/*
 * Wraps the enemy rows so start-up can read them as one object.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/EnemyConfig".</summary>
public sealed class EnemyConfig
{
    [JsonRequired]
    public EnemyData[] enemies = [];
}
