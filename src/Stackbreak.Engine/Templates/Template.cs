namespace Stackbreak.Engine;

/// <summary>
/// A named recipe that builds a fresh object tree ("Turret/Turret_3"). Every instance is built
/// by the recipe, so it starts from the template's state whatever happened to earlier ones.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;
    private readonly World world;

    internal Template(World world, string path, Func<GameObject> build)
    {
        this.world = world;
        this.build = build;
        Path = path;
        int slash = path.LastIndexOf('/');
        Name = slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The path it was registered under.</summary>
    public string Path { get; }

    /// <summary>The last part of the path; instances are named after it.</summary>
    public string Name { get; }

    /// <summary>
    /// Builds an instance under <paramref name="parent"/> (keeping the local placement the recipe
    /// gave it). The first object the recipe makes is the instance's root and is created under
    /// the parent straight away, so under a hidden parent its components wait, unawoken, until
    /// it is shown.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject root;
        var previous = world.BeginInstance(parent);
        try
        {
            root = build() ?? throw new InvalidOperationException($"the recipe of template \"{Path}\" returned no object");
        }
        finally
        {
            world.EndInstance(previous);
        }
        if (root.Transform.Parent != parent) root.Transform.SetParent(parent, false);
        root.Name = Name;
        return root;
    }

    public override string ToString() => Path;
}
