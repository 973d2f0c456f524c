namespace Stackbreak.Engine;

/// <summary>
/// The components of one world, in creation order: all of them, those enabled but not yet
/// started, and one list per frame callback holding only the components whose type overrides
/// it. Destroyed components stay in the lists, skipped, until <see cref="Compact"/> finds enough
/// of them. Walking the lists allocates nothing.
/// </summary>
internal sealed class ComponentRegistry
{
    private const int MinimumToCompact = 64;

    private readonly List<Component> all = [];
    private readonly List<Component> unstarted = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private int destroyedSinceCompact;

    public List<Component> All => all;

    public void Add(Component component)
    {
        all.Add(component);
        var callbacks = FrameCallbackScan.Of(component.GetType());
        if ((callbacks & FrameCallbacks.Update) != 0) updaters.Add(component);
        if ((callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(component);
        if ((callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdaters.Add(component);
    }

    public void NoteDestroyed() => destroyedSinceCompact++;

    /// <summary>Queues a component that was just enabled and has never started.</summary>
    public void QueueStart(Component component)
    {
        if (component.QueuedForStart) return;
        component.QueuedForStart = true;
        unstarted.Add(component);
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
            var c = unstarted[i];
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
            var c = fixedUpdaters[i];
            if (c.IsActiveAndEnabled && c.Started) c.RunFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        for (int i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (c.IsActiveAndEnabled && c.Started) c.RunUpdate();
        }
    }

    public void RunLateUpdates()
    {
        for (int i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (c.IsActiveAndEnabled && c.Started) c.RunLateUpdate();
        }
    }

    /// <summary>
    /// Drops destroyed components from every list once enough have piled up to be worth a pass
    /// over all of them (every loop already skips them), so a battle that destroys a few objects
    /// every frame does not walk every list every frame.
    /// </summary>
    public void Compact()
    {
        if (destroyedSinceCompact < Math.Max(MinimumToCompact, all.Count / 16)) return;
        destroyedSinceCompact = 0;
        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }
}
