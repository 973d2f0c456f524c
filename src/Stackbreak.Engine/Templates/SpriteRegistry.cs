using Stackbreak.Engine.UI;

namespace Stackbreak.Engine;

/// <summary>The sprites of one world, by path ("Icon/Gold").</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> byPath = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the sprite for a path.</summary>
    public void Register(string path, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(sprite);
        byPath[path] = sprite;
    }

    /// <summary>The sprite of that path, or null when there is none.</summary>
    public Sprite? Get(string path) => byPath.GetValueOrDefault(path);
}
