namespace Stackbreak.Engine;

/// <summary>
/// Spawns scene objects by template name. A registered template keeps its destroyed instances
/// and hands them out again, reset to exactly what its recipe built (see <see cref="Template"/>),
/// so an instance never carries state from an earlier one and owners simply destroy their
/// objects when done. Names are the templates' names (the last part of their paths), so two
/// registered templates must not share one.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public int Count => byName.Count;

    /// <summary>Registers a template once; false when a template of that name is already registered.</summary>
    public bool Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (byName.TryGetValue(template.Name, out var known))
        {
            if (known != template)
                Log.Warn($"the pool already holds a template named \"{template.Name}\" ({known.Path}); \"{template.Path}\" was not added");
            return false;
        }
        byName.Add(template.Name, template);
        template.EnablePooling();
        return true;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>An instance of the registered template of this name, new or reused, under <paramref name="parent"/>; null (and one log line) when none is registered.</summary>
    public GameObject? Spawn(string name, Transform? parent = null)
    {
        if (byName.TryGetValue(name, out var template)) return template.Instantiate(parent);
        Log.Warn($"the pool holds no template named \"{name}\"");
        return null;
    }
}
