/*
 * Holds one row of the enemy table as plain fields, filled when the table is read.
 */
using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One enemy model; loaded and checked, not read by the battle.</summary>
public sealed class EnemyData
{
    /// <summary>
    /// Required means the key must be present; an explicit 0 still passes.
    /// </summary>
    [JsonRequired]
    public int id;
    [JsonRequired]
    public int type;
    [JsonRequired]
    public int splitID;
    [JsonRequired]
    public int splitVar;
    [JsonRequired]
    public double blood;
    [JsonRequired]
    public double physicalRes;
    [JsonRequired]
    public double magicRes;
    [JsonRequired]
    public double moveSpeed;
    /// <summary>
    /// The empty default never stands in for a missing key, which fails the read.
    /// </summary>
    [JsonRequired]
    public string name = "";
    [JsonRequired]
    public string info = "";
    [JsonRequired]
    public string sprite = "";
    [JsonRequired]
    public string prefab = "";
}
