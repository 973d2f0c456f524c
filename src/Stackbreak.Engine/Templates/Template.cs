namespace Stackbreak.Engine;

/// <summary>
/// A named recipe that builds an object tree ("Turret/Turret_3"). Every instance starts from the
/// template's state whatever happened to earlier ones. A pooled template (one registered in an
/// <see cref="ObjectPool"/>) keeps the instances destroyed since and hands them out again, reset
/// to exactly what the recipe built, instead of building anew.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;
    private readonly World world;
    // Used as a stack: the instance parked last is handed out first.
    private readonly List<GameObject> idle = [];
    private readonly List<Component> addedDuringBuild = [];
    private Action<GameObject>? everySpawn;
    private bool refused;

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

    /// <summary>Whether destroyed instances go back to this template to be handed out again.</summary>
    public bool IsPooled { get; private set; }

    /// <summary>Instances waiting in the pool to be handed out again.</summary>
    public int IdleCount => idle.Count;

    /// <summary>Instances the recipe has built (the rest of the spawns were reused).</summary>
    public int BuiltCount { get; private set; }

    /// <summary>Which components (in the order added) a build in view wakes, once one has been seen.</summary>
    internal bool[]? WokenInView { get; set; }

    /// <summary>
    /// Sets what the recipe reads from the world at the moment of a spawn (a screen point that
    /// may have moved since): it runs on every instance handed out, new or reused, after the
    /// recipe, so a reused one gets it as a new one would.
    /// </summary>
    public Template OnEverySpawn(Action<GameObject> setUp)
    {
        everySpawn = setUp;
        return this;
    }

    /// <summary>
    /// Builds an instance under <paramref name="parent"/> (keeping the local placement the recipe
    /// gave it), or hands out one from the pool. The first object the recipe makes is the
    /// instance's root and is created under the parent straight away, so under a hidden parent
    /// its components wait, unawoken, until it is shown; a reused one is placed the same way.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject root;
        if (idle.Count > 0)
        {
            root = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            root.Instance!.Revive(parent);
        }
        else root = Build(parent);
        everySpawn?.Invoke(root);
        return root;
    }

    /// <summary>
    /// Builds instances straight into the pool, never woken, until <paramref name="idleInstances"/>
    /// wait there: for a benchmark (or a loading screen) that would rather not build during play.
    /// Nothing else changes: an instance handed out wakes exactly as a new one would. A template
    /// that is not pooled, or whose instances cannot be reused, builds nothing. The reserved
    /// instances wait under those already waiting, so they are handed out only once those are
    /// gone: an instance that has lived has grown its lists and buffers to what a life needs, a
    /// reserved one grows them in its first life. The pool also makes room for every instance
    /// built, so that it never grows when they all come back.
    /// </summary>
    public void Reserve(int idleInstances)
    {
        if (!IsPooled || refused) return;
        int waiting = idle.Count;
        while (idle.Count < idleInstances)
        {
            var root = Build(world.ReserveHolder);
            if (root.Instance is not { } instance || instance.Root != root || !instance.TryRelease()) break;
        }
        idle.EnsureCapacity(BuiltCount);
        if (idle.Count == waiting) return;
        var reserved = idle.GetRange(waiting, idle.Count - waiting);
        idle.RemoveRange(waiting, reserved.Count);
        idle.InsertRange(0, reserved);
    }

    /// <summary>Turns pooling on: from now on, instances built are kept when destroyed.</summary>
    internal void EnablePooling() => IsPooled = true;

    internal void Park(GameObject root) => idle.Add(root);

    private GameObject Build(Transform? parent)
    {
        GameObject root;
        bool record = IsPooled && !refused;
        int listedBefore = world.ListedComponentCount;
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
        BuiltCount++;
        if (record) Record(root, listedBefore);
        return root;
    }

    private void Record(GameObject root, int listedBefore)
    {
        addedDuringBuild.Clear();
        world.CopyListedComponents(listedBefore, addedDuringBuild);
        if (InstanceRecord.Capture(this, root, addedDuringBuild, out string? refusal) is null)
        {
            refused = true;
            Log.Warn($"template \"{Path}\" is built afresh for every spawn: {refusal}");
        }
        addedDuringBuild.Clear();
    }

    public override string ToString() => Path;
}
