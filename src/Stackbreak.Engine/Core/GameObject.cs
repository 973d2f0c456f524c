namespace Stackbreak.Engine;

/// <summary>
/// A named object of the scene: a transform, an active flag, a layer, a tag and components.
/// New objects belong to <see cref="World.Current"/>. <see cref="ActiveInHierarchy"/> is cached
/// and follows the parents.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current ?? throw new InvalidOperationException("no world: create a World before scene objects"), name, parent)
    {
    }

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        // The first object a template's recipe makes is the instance's root: it goes under the
        // parent the instance was asked for before any component is added.
        if (world.TakeInstanceParent(out var instanceParent) && parent is null) parent = instanceParent;
        Transform = new Transform(this);
        world.AddRoot(this);
        if (parent is not null) Transform.SetParent(parent, false);
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            World.Physics.NoteLayerChanged();
        }
    }
    public string Tag { get; set; } = "Untagged";
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed; a destroyed object is gone from the scene and takes no calls.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Counts the times the object went back to its pool: an instance of a pooled template is
    /// reused after it is destroyed, so whoever keeps a reference beyond the object's life keeps
    /// this number with it, and a different number means the object it knew is gone.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>The pooled instance this object is part of (its root or a part its template built), if any.</summary>
    internal InstanceRecord? Instance { get; set; }

    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component: created (Awake) at once if the object is active, then enabled.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed");
        component.Bind(this);
        components.Add(component);
        World.Register(component);
        if (ActiveInHierarchy) component.Activate();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Sets the layer of this object and all below it.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerRecursively(layer);
    }

    /// <summary>Destroys the object and everything below it at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        gameObject.World.ScheduleDestroy(gameObject, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.GameObject.World.ScheduleDestroy(component);
    }

    /// <summary>Destroys at once: callbacks run now and the object leaves the scene now.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        gameObject.DestroyNow();
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void OnParentChanged()
    {
        if (Transform.Parent is null) World.AddRoot(this);
        else World.RemoveRoot(this);
        RefreshActive();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // The root of a pooled instance goes back to its pool instead, with all its template built.
        if (Instance is { } instance && instance.Root == this && instance.TryRelease()) return;
        Instance = null;
        // Children first, from the last, so the list we walk is not the one that shrinks.
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        ActiveInHierarchy = false;
        for (int i = components.Count - 1; i >= 0; i--) components[i].Teardown(wasActive);
        components.Clear();
        IsDestroyed = true;
        Transform.DetachFromParentList();
        World.RemoveRoot(this);
        World.StopSequencesOf(this);
    }

    /// <summary>
    /// Ends the life of a part of a pooled instance as <see cref="DestroyNow"/> would, with the
    /// same callbacks in the same order, but keeps the object, its components and the parts
    /// below it that belong to the same instance; anything else below it is destroyed (or goes
    /// back to a pool of its own).
    /// </summary>
    internal void Retire(InstanceRecord instance)
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Instance == instance) child.Retire(instance);
            else child.DestroyNow();
        }
        bool wasActive = ActiveInHierarchy;
        ActiveInHierarchy = false;
        for (int i = components.Count - 1; i >= 0; i--) components[i].Teardown(wasActive);
        IsDestroyed = true;
        Life++;
        World.StopSequencesOf(this);
    }

    /// <summary>Takes a retired part back to its template's state, hidden from the world until placed: not destroyed, not active in the hierarchy.</summary>
    internal void Revive(string name, int layer, string tag, bool active)
    {
        IsDestroyed = false;
        DestroyPending = false;
        Name = name;
        Layer = layer;
        Tag = tag;
        activeSelf = active;
        ActiveInHierarchy = false;
    }

    /// <summary>Sets the active flags of a revived part from its parent, calling nothing: its components are woken afterwards, in the order they were added.</summary>
    internal void SettleActive() => ActiveInHierarchy = ComputeActiveInHierarchy();

    /// <summary>Hides a part for a moment (no callbacks), so a revived root can be placed without waking anything.</summary>
    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;

    internal void RemoveComponentNow(Component component)
    {
        component.Teardown(ActiveInHierarchy);
        components.Remove(component);
    }

    private bool ComputeActiveInHierarchy() =>
        activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    private void RefreshActive()
    {
        bool now = !IsDestroyed && ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // A component added by another's OnEnable is activated by Attach itself.
            for (int i = 0; i < components.Count; i++) components[i].Activate();
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
        }
        else
        {
            for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.RefreshActive();
            for (int i = components.Count - 1; i >= 0; i--) components[i].Deactivate();
            World.StopSequencesOf(this);
        }
    }
}
