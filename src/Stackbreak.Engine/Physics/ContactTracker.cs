using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// Remembers which pairs touch, turns the differences between steps into enter and exit events,
/// and tells both sides. Events are queued first and told afterwards, so a callback that hides
/// or destroys a collider cannot disturb the bookkeeping; the exits that causes are told in turn.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> pairs = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<long> scratchKeys = [];
    private int stamp;
    private bool dispatching;

    public int Count => pairs.Count;

    public void BeginStep() => stamp++;

    /// <summary>Records that a and b touch in this step.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger, Vector3 normal)
    {
        long key = Key(a, b);
        ref var pair = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool exists);
        if (exists)
        {
            pair.Stamp = stamp;
            return;
        }
        pair = new ContactPair(a, b, isTrigger, stamp);
        events.Add(new ContactEvent(a, b, isTrigger, true, normal));
    }

    /// <summary>Ends every pair not touched in this step.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in pairs)
        {
            if (pair.Stamp == stamp) continue;
            scratchKeys.Add(key);
            events.Add(new ContactEvent(pair.A, pair.B, pair.IsTrigger, false, Vector3.Zero));
        }
        RemoveScratch();
    }

    /// <summary>Ends every pair of a collider that is going away.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in pairs)
        {
            if (pair.A != collider && pair.B != collider) continue;
            scratchKeys.Add(key);
            events.Add(new ContactEvent(pair.A, pair.B, pair.IsTrigger, false, Vector3.Zero));
        }
        RemoveScratch();
        if (!dispatching) Dispatch();
    }

    public bool IsTouching(Collider a, Collider b) => pairs.ContainsKey(Key(a, b));

    public void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Tell(e.A, e.B, e, e.Normal);
                Tell(e.B, e.A, e, -e.Normal);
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

    private static void Tell(Collider self, Collider other, in ContactEvent e, Vector3 normal)
    {
        var owner = self.GameObject;
        if (owner.IsDestroyed || !owner.ActiveInHierarchy) return;
        // A collision's details are made once per side of a contact that begins or ends, not per step.
        var collision = e.IsTrigger ? null : new Collision(other, normal);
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

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
