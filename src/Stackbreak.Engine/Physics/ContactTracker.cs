using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// Remembers which pairs touch, turns the differences between steps into enter and exit events,
/// and tells both sides. Events are queued first and told afterwards, so a callback that hides
/// or destroys a collider cannot disturb the bookkeeping; the exits that causes are told in turn.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PairTable pairs = new();
    private readonly List<ContactEvent> events = [];
    private readonly List<long> scratchKeys = [];
    private readonly Stack<Collision> spareCollisions = new();
    private int collisionsMade;
    private int stamp;
    private bool dispatching;

    public int Count => pairs.Count;

    public void BeginStep() => stamp++;

    /// <summary>Makes room for twice the most pairs that have touched at once, all of them beginning or ending in one step.</summary>
    public void ReserveRoom()
    {
        int pairCount = 2 * pairs.SlotCount;
        pairs.Reserve(pairCount);
        events.EnsureCapacity(2 * pairCount);
        scratchKeys.EnsureCapacity(pairCount);
        // Each solid pair holds one collision for either side.
        spareCollisions.EnsureCapacity(2 * pairCount);
        while (collisionsMade < 2 * pairCount)
        {
            spareCollisions.Push(new Collision());
            collisionsMade++;
        }
    }

    /// <summary>Records that a and b touch in this step.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger, Vector3 normal)
    {
        long key = Key(a, b);
        ref var pair = ref pairs.GetOrAdd(key, out bool added);
        if (!added)
        {
            pair.Stamp = stamp;
            return;
        }
        Collision? seenByA = isTrigger ? null : Rent(b, normal);
        Collision? seenByB = isTrigger ? null : Rent(a, -normal);
        pair = new ContactPair(a, b, isTrigger, stamp, seenByA, seenByB);
        events.Add(new ContactEvent(a, b, isTrigger, true, seenByA, seenByB));
    }

    /// <summary>Ends every pair not touched in this step.</summary>
    public void EndStep()
    {
        for (int slot = 0; slot < pairs.SlotCount; slot++)
        {
            if (!pairs.IsTaken(slot)) continue;
            ref var pair = ref pairs.PairAt(slot);
            if (pair.Stamp == stamp) continue;
            scratchKeys.Add(pairs.KeyAt(slot));
            events.Add(new ContactEvent(pair.A, pair.B, pair.IsTrigger, false, pair.SeenByA, pair.SeenByB));
        }
        RemoveScratch();
    }

    /// <summary>Ends every pair of a collider that is going away.</summary>
    public void Forget(Collider collider)
    {
        for (int slot = 0; slot < pairs.SlotCount; slot++)
        {
            if (!pairs.IsTaken(slot)) continue;
            ref var pair = ref pairs.PairAt(slot);
            if (pair.A != collider && pair.B != collider) continue;
            scratchKeys.Add(pairs.KeyAt(slot));
            events.Add(new ContactEvent(pair.A, pair.B, pair.IsTrigger, false, pair.SeenByA, pair.SeenByB));
        }
        RemoveScratch();
        if (!dispatching) Dispatch();
    }

    public bool IsTouching(Collider a, Collider b) => pairs.Contains(Key(a, b));

    public void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Tell(e.A, e.B, e, e.SeenByA);
                Tell(e.B, e.A, e, e.SeenByB);
                if (e.Began || e.IsTrigger) continue;
                spareCollisions.Push(e.SeenByA!);
                spareCollisions.Push(e.SeenByB!);
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    private void RemoveScratch()
    {
        for (int i = 0; i < scratchKeys.Count; i++) pairs.Remove(scratchKeys[i]);
        scratchKeys.Clear();
    }

    private Collision Rent(Collider other, Vector3 normal)
    {
        if (!spareCollisions.TryPop(out var collision))
        {
            collision = new Collision();
            collisionsMade++;
        }
        collision.Collider = other;
        collision.Normal = normal;
        return collision;
    }

    private static void Tell(Collider self, Collider other, in ContactEvent e, Collision? collision)
    {
        var owner = self.GameObject;
        if (owner.IsDestroyed || !owner.ActiveInHierarchy) return;
        TellObject(owner, other, e, collision);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != owner && !body.GameObject.IsDestroyed && body.GameObject.ActiveInHierarchy)
            TellObject(body.GameObject, other, e, collision);
    }

    private static void TellObject(GameObject target, Collider other, in ContactEvent e, Collision? collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (e.IsTrigger)
            {
                if (e.Began) c.RunTriggerEnter(other);
                else c.RunTriggerExit(other);
            }
            else if (e.Began) c.RunCollisionEnter(collision!);
            else c.RunCollisionExit(collision!);
        }
    }

    internal static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
