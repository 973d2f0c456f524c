namespace Stackbreak.Engine;

/// <summary>
/// The destroys a world owes: objects and components marked during the frame, taken out at its
/// end, and objects destroyed after a delay of scaled time. Each remembers the life of the object
/// it was meant for, so that a pooled object handed out again is not destroyed for its earlier life.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly List<(GameObject Target, int Life)> objects = [];
    private readonly List<Component> components = [];
    private readonly List<DelayedDestroy> delayed = [];
    private bool[] gone = [];

    public void ReserveRoom()
    {
        ListRoom.Double(objects);
        ListRoom.Double(components);
        ListRoom.Double(delayed);
        Array.Resize(ref gone, Math.Max(gone.Length, delayed.Capacity));
    }

    public void AtFrameEnd(GameObject gameObject) => objects.Add((gameObject, gameObject.Life));

    public void AtFrameEnd(Component component) => components.Add(component);

    public void Later(GameObject gameObject, double dueAt) => delayed.Add(new DelayedDestroy(gameObject, gameObject.Life, dueAt));

    /// <summary>
    /// Hands every delayed destroy that is due back to the world, the latest asked for first;
    /// forgets those whose object is already gone. The rest keep their order, closed up in one pass.
    /// </summary>
    public void TakeDue(double now, World world)
    {
        if (gone.Length < delayed.Count) gone = new bool[Math.Max(16, delayed.Count * 2)];
        bool any = false;
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            var d = delayed[i];
            bool due = !d.IsStale && now + 1e-6 >= d.DueAt;
            gone[i] = d.IsStale || due;
            any |= gone[i];
            if (due) world.ScheduleDestroy(d.Target, 0f);
        }
        if (!any) return;
        int kept = 0;
        for (int i = 0; i < delayed.Count; i++)
            if (!gone[i]) delayed[kept++] = delayed[i];
        delayed.RemoveRange(kept, delayed.Count - kept);
    }

    /// <summary>Destroys what was marked, components first; what their callbacks destroy goes in the same flush.</summary>
    public void Flush()
    {
        while (objects.Count > 0 || components.Count > 0)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed) c.GameObject.RemoveComponentNow(c);
            }
            components.Clear();
            for (int i = 0; i < objects.Count; i++)
            {
                var (target, life) = objects[i];
                if (target.Life == life) target.DestroyNow();
            }
            objects.Clear();
        }
    }
}
