using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The physics layers the fight looks at, by number (layer names are fixed for the whole run).</summary>
public static class CombatLayers
{
    public static readonly int Enemy = LayerMask.NameToLayer(StaticData.Enemy);
    public static readonly int Wall = LayerMask.NameToLayer(StaticData.Wall);
    public static readonly int Plane = LayerMask.NameToLayer(StaticData.Plane);

    /// <summary>Straight shots, shells and beams: they pass through each other.</summary>
    public static readonly int Bullet = LayerMask.NameToLayer("Bullet");
}
