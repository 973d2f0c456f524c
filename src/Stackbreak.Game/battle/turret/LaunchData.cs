using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>One launch point of a turret: where it fires from, what it fires, and its delay within a volley.</summary>
public sealed class LaunchData
{
    public Engine.Transform launchTra = null!;
    public int buttleID;
    public ButtleData buttleData = null!;

    /// <summary>The projectile template, from the record's prefab path.</summary>
    public Template? launchObj;

    /// <summary>Seconds after the previous point (or the attack interval) before this one fires; 0 or less fires with the previous one.</summary>
    public float launchInterval;
}
