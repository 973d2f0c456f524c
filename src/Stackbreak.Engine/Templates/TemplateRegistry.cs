namespace Stackbreak.Engine;

/// <summary>The templates of one world, by path.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> byPath = new(StringComparer.Ordinal);
    private readonly World world;

    internal TemplateRegistry(World world) => this.world = world;

    public int Count => byPath.Count;

    /// <summary>Registers (or replaces) the recipe for a path.</summary>
    public Template Register(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        var template = new Template(world, path, build);
        byPath[path] = template;
        return template;
    }

    public Template? Get(string path) => byPath.GetValueOrDefault(path);

    /// <summary>Builds an instance, or logs one line and returns null when no template has this path.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (byPath.TryGetValue(path, out var template)) return template.Instantiate(parent);
        Log.Warn($"no template \"{path}\" is registered");
        return null;
    }
}
