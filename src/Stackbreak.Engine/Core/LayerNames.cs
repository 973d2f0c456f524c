namespace Stackbreak.Engine;

/// <summary>
/// The named layers of one world, at most 32, as bit positions. Layer 0 is "Default"; other
/// names get the next free bit the first time they are asked for, so a game declares them
/// simply by using them, and every new world starts again from "Default" alone.
/// </summary>
public sealed class LayerNames
{
    private const int MaxLayers = 32;
    private readonly List<string> names = ["Default"];

    public int NameToLayer(string name)
    {
        int index = names.IndexOf(name);
        if (index >= 0) return index;
        if (names.Count >= MaxLayers) throw new InvalidOperationException($"no room for layer \"{name}\": {MaxLayers} layers are in use");
        names.Add(name);
        return names.Count - 1;
    }

    /// <summary>The name of a layer in use; "" for any other number.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < names.Count ? names[layer] : "";
}
