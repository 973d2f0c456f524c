namespace Stackbreak.Engine;

/// <summary>
/// Named layers as bit positions, looked up in the <see cref="LayerNames"/> of the current
/// world: layer 0 is "Default", other names get the next free bit the first time that world
/// is asked for them.
/// </summary>
public static class LayerMask
{
    public static int NameToLayer(string name) => World.Require().Layers.NameToLayer(name);

    public static string LayerToName(int layer) => World.Require().Layers.LayerToName(layer);

    public static int GetMask(params string[] names)
    {
        LayerNames layers = World.Require().Layers;
        int mask = 0;
        foreach (string name in names) mask |= 1 << layers.NameToLayer(name);
        return mask;
    }

    /// <summary>A mask matching every layer.</summary>
    public const int Everything = -1;
}
