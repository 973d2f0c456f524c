namespace Stackbreak.Engine;

/// <summary>
/// The components of one world, in creation order: all of them, those still to start, and one
/// list per frame callback holding only the components whose type overrides it. Destroyed
/// components are dropped from every list when <see cref="Compact"/> runs after a destroy.
/// Walking the lists allocates nothing.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> all = [];
    private readonly List<Component> unstarted = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private bool anyDestroyed;

    public List<Component> All => all;

    public void Add(Component component)
    {
        all.Add(component);
        unstarted.Add(component);
        var callbacks = FrameCallbackScan.Of(component.GetType());
        if ((callbacks & FrameCallbacks.Update) != 0) updaters.Add(component);
        if ((callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(component);
        if ((callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdaters.Add(component);
    }

    public void NoteDestroyed() => anyDestroyed = true;

    /// <summary>Runs Start on every enabled component that has not started; those started by a Start start in the same pass.</summary>
    public void StartPending()
    {
        int kept = 0;
        for (int i = 0; i < unstarted.Count; i++)
        {
            var c = unstarted[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled)
            {
                unstarted[kept++] = c;
                continue;
            }
            c.Started = true;
            c.RunStart();
        }
        unstarted.RemoveRange(kept, unstarted.Count - kept);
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

    /// <summary>Drops destroyed components from every list, if any were destroyed since the last call.</summary>
    public void Compact()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }
}
