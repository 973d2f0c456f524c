using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The physics layers the fight looks at, by their numbers in the current world.</summary>
public static class CombatLayers
{
    public static int Enemy => LayerMask.NameToLayer(StaticData.Enemy);
    public static int Wall => LayerMask.NameToLayer(StaticData.Wall);
    public static int Plane => LayerMask.NameToLayer(StaticData.Plane);

    /// <summary>Straight shots, shells and beams: they pass through each other.</summary>
    public static int Bullet => LayerMask.NameToLayer("Bullet");
}
