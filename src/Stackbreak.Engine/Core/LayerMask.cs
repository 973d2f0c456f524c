namespace Stackbreak.Engine;

/// <summary>
/// Named layers, at most 32, as bit positions. Layer 0 is "Default"; other names get the next
/// free bit the first time they are asked for, so the game declares them simply by using them.
/// </summary>
public static class LayerMask
{
    private static readonly List<string> Names = ["Default"];

    public static int NameToLayer(string name)
    {
        lock (Names)
        {
            int index = Names.IndexOf(name);
            if (index >= 0) return index;
            if (Names.Count >= 32) throw new InvalidOperationException($"no room for layer \"{name}\": 32 layers are in use");
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static string LayerToName(int layer)
    {
        lock (Names) return layer >= 0 && layer < Names.Count ? Names[layer] : "";
    }

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names) mask |= 1 << NameToLayer(name);
        return mask;
    }

    /// <summary>A mask matching every layer.</summary>
    public const int Everything = -1;
}
