using System.Numerics;

namespace Stackbreak.Engine;

/// <summary>
/// What a pooled template's recipe built for one instance: every object of the tree with the
/// name, layer, tag, active flag and local placement the recipe gave it, and every component in
/// the order it was added. When the instance is destroyed it goes back to its template's pool
/// (<see cref="TryRelease"/>), its life ended exactly as a destroy ends it; when it is spawned
/// again it is put back as recorded and every component is reset, listed and woken as a new
/// one would be (<see cref="Revive"/>). An instance whose tree was changed beyond that (a part
/// destroyed or moved away, a component added or removed) is destroyed instead.
/// </summary>
internal sealed class InstanceRecord
{
    private readonly Template template;
    private readonly Part[] parts;
    private readonly Component[] components;
    private readonly bool[] enabled;

    private InstanceRecord(Template template, Part[] parts, Component[] components, bool[] enabled)
    {
        this.template = template;
        this.parts = parts;
        this.components = components;
        this.enabled = enabled;
    }

    public GameObject Root => parts[0].Object;

    /// <summary>
    /// Records a newly built instance; null when it cannot be reused (a component that cannot be
    /// reset, or one already destroyed), with the reason.
    /// </summary>
    public static InstanceRecord? Capture(Template template, GameObject root, List<Component> addedDuringBuild, out string? refusal)
    {
        var objects = new List<Part>();
        Collect(root, -1, objects);
        var inTree = new HashSet<GameObject>();
        int componentCount = 0;
        foreach (var part in objects)
        {
            inTree.Add(part.Object);
            componentCount += part.ComponentCount;
        }

        var ordered = new List<Component>(componentCount);
        foreach (var c in addedDuringBuild)
            if (inTree.Contains(c.GameObject) && !c.IsDestroyed) ordered.Add(c);
        refusal = null;
        if (ordered.Count != componentCount) refusal = "a part of it was not built by its recipe";
        foreach (var c in ordered)
            if (!c.SupportsReuse) refusal ??= $"its {c.GetType().Name} cannot be reset";
        if (refusal is not null) return null;

        var flags = new bool[ordered.Count];
        var woken = new bool[ordered.Count];
        for (int i = 0; i < ordered.Count; i++)
        {
            flags[i] = ordered[i].Enabled;
            woken[i] = ordered[i].Awoken;
            ordered[i].CaptureTemplate();
        }
        // Built in view, the recipe woke each component as it added it: which ones is the same
        // for every instance, and a reused one handed out in view wakes the same ones.
        if (root.ActiveInHierarchy) template.WokenInView = woken;
        var record = new InstanceRecord(template, [.. objects], [.. ordered], flags);
        foreach (var part in record.parts) part.Object.Instance = record;
        return record;
    }

    /// <summary>
    /// Ends the instance's life and parks it in its template's pool; false (nothing done) when
    /// its tree is no longer the one its recipe built, so that it is destroyed as usual.
    /// </summary>
    public bool TryRelease()
    {
        if (!IsIntact()) return false;
        var root = Root;
        root.Retire(this);
        root.Transform.DetachForPool();
        root.World.RemoveRoot(root);
        template.Park(root);
        return true;
    }

    /// <summary>
    /// Puts a parked instance back as its recipe left it and places it under <paramref name="parent"/>:
    /// every component reset and listed in the world in the order it was first added, then woken
    /// in that order where its object is active.
    /// </summary>
    public void Revive(Transform? parent)
    {
        var root = Root;
        var world = root.World;
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly Part part = ref parts[i];
            part.Object.Revive(part.Name, part.Layer, part.Tag, part.Active);
            part.Object.Transform.RestoreLocal(part.Position, part.Rotation, part.Scale);
            if (part.Parent >= 0) part.Object.Transform.SetSiblingIndex(part.SiblingIndex);
        }
        for (int i = 0; i < components.Length; i++)
        {
            components[i].Revive(enabled[i]);
            world.Register(components[i]);
        }

        // Placed while hidden, so that nothing wakes in the order of the tree.
        bool active = parts[0].Active;
        root.SetActiveSelfQuietly(false);
        world.AddRoot(root);
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.SetActiveSelfQuietly(active);
        for (int i = 0; i < parts.Length; i++) parts[i].Object.SettleActive();
        // A recipe that builds in view wakes every component as it adds it, those of parts it
        // hides afterwards too: they wake here as well, in the same order, though hidden.
        bool[]? wokenInView = root.ActiveInHierarchy ? template.WokenInView : null;
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            if (c.GameObject.ActiveInHierarchy) c.Activate();
            else if (wokenInView is not null && i < wokenInView.Length && wokenInView[i]) c.WakeHidden();
        }
    }

    private bool IsIntact()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly Part part = ref parts[i];
            var o = part.Object;
            if (o.IsDestroyed || o.Instance != this || o.Components.Count != part.ComponentCount) return false;
            if (part.Parent >= 0 && o.Transform.Parent != parts[part.Parent].Object.Transform) return false;
        }
        for (int i = 0; i < components.Length; i++)
            if (components[i].IsDestroyed) return false;
        return true;
    }

    private static void Collect(GameObject o, int parent, List<Part> into)
    {
        var t = o.Transform;
        int index = into.Count;
        int sibling = parent < 0 ? 0 : CountSiblingsBefore(into, parent);
        into.Add(new Part(o, parent, sibling, o.Name, o.Layer, o.Tag, o.ActiveSelf, t.LocalPosition, t.LocalRotation, t.LocalScale, o.Components.Count));
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, index, into);
    }

    private static int CountSiblingsBefore(List<Part> parts, int parent)
    {
        int n = 0;
        foreach (var part in parts)
            if (part.Parent == parent) n++;
        return n;
    }

    private readonly record struct Part(
        GameObject Object, int Parent, int SiblingIndex, string Name, int Layer, string Tag, bool Active,
        Vector3 Position, Quaternion Rotation, Vector3 Scale, int ComponentCount);
}
