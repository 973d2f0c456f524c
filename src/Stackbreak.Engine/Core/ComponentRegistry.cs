namespace Stackbreak.Engine;

/// <summary>
/// The components of one world, in creation order: all of them, those enabled but not yet
/// started, and one list per frame callback holding only the components whose type overrides
/// it. A component of a pooled instance is listed anew, at the end, in each life, exactly as a
/// new one would be. Destroyed components and entries of earlier lives stay in the lists,
/// skipped, until <see cref="Compact"/> finds enough of them. Walking the lists allocates nothing.
/// </summary>
internal sealed class ComponentRegistry
{
    private const int MinimumToCompact = 64;

    private readonly List<RegistryEntry> all = [];
    private readonly List<RegistryEntry> unstarted = [];
    private readonly List<RegistryEntry> updaters = [];
    private readonly List<RegistryEntry> fixedUpdaters = [];
    private readonly List<RegistryEntry> lateUpdaters = [];
    private int destroyedSinceCompact;

    /// <summary>Every entry in creation order; only those that are <see cref="RegistryEntry.IsCurrent"/> count.</summary>
    public List<RegistryEntry> All => all;

    /// <summary>How many components have been listed so far (entries of every life, until compacted).</summary>
    public int Count => all.Count;

    public void Add(Component component)
    {
        var entry = new RegistryEntry(component, component.Incarnation);
        all.Add(entry);
        var callbacks = component.Callbacks;
        if ((callbacks & FrameCallbacks.Update) != 0) updaters.Add(entry);
        if ((callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(entry);
        if ((callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdaters.Add(entry);
    }

    public void NoteDestroyed() => destroyedSinceCompact++;

    public void ReserveRoom()
    {
        ListRoom.Double(all);
        ListRoom.Double(unstarted);
        ListRoom.Double(updaters);
        ListRoom.Double(fixedUpdaters);
        ListRoom.Double(lateUpdaters);
    }

    /// <summary>Queues a component that was just enabled and has never started.</summary>
    public void QueueStart(Component component)
    {
        if (component.QueuedForStart) return;
        component.QueuedForStart = true;
        unstarted.Add(new RegistryEntry(component, component.Incarnation));
    }

    /// <summary>
    /// Runs Start on every queued component that is still enabled; those enabled by a Start start
    /// in the same pass. One disabled again before its turn is queued anew when next enabled, so
    /// components that were never enabled (hidden panels) cost nothing here.
    /// </summary>
    public void StartPending()
    {
        for (int i = 0; i < unstarted.Count; i++)
        {
            var entry = unstarted[i];
            var c = entry.Component;
            if (c.Incarnation != entry.Incarnation) continue;
            c.QueuedForStart = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.RunStart();
        }
        unstarted.Clear();
    }

    public void RunFixedUpdates()
    {
        for (int i = 0; i < fixedUpdaters.Count; i++)
        {
            var entry = fixedUpdaters[i];
            var c = entry.Component;
            if (c.IsActiveAndEnabled && c.Started && c.Incarnation == entry.Incarnation) c.RunFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        for (int i = 0; i < updaters.Count; i++)
        {
            var entry = updaters[i];
            var c = entry.Component;
            if (c.IsActiveAndEnabled && c.Started && c.Incarnation == entry.Incarnation) c.RunUpdate();
        }
    }

    public void RunLateUpdates()
    {
        for (int i = 0; i < lateUpdaters.Count; i++)
        {
            var entry = lateUpdaters[i];
            var c = entry.Component;
            if (c.IsActiveAndEnabled && c.Started && c.Incarnation == entry.Incarnation) c.RunLateUpdate();
        }
    }

    /// <summary>
    /// Drops destroyed components and entries of earlier lives from every list once enough have
    /// piled up to be worth a pass over all of them (every loop already skips them), so a battle
    /// that destroys a few objects every frame does not walk every list every frame.
    /// </summary>
    public void Compact()
    {
        if (destroyedSinceCompact < Math.Max(MinimumToCompact, all.Count / 16)) return;
        destroyedSinceCompact = 0;
        all.RemoveAll(static e => !e.IsCurrent);
        updaters.RemoveAll(static e => !e.IsCurrent);
        fixedUpdaters.RemoveAll(static e => !e.IsCurrent);
        lateUpdaters.RemoveAll(static e => !e.IsCurrent);
    }
}
