using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// The physics of one world. Each fixed step (<see cref="Step"/>): non-kinematic bodies move by
/// their velocity and are pushed out of colliders without a body; then every collider's world
/// shape is taken (worked out again only for those that moved or changed), the pairs that may
/// touch are found by a sweep along the axis over which the colliders spread most, and the pairs
/// that began or ended touching are told to both sides (see <see cref="Collider"/>).
/// <para>
/// Contacts that begin in a step are told in one fixed order whatever the sweep: by the
/// colliders' places in the order of the left edges of their bounds (ties kept in the order of
/// the step before, and after the list of colliders changed, in the order they joined), the
/// lower place first. Contacts that end are told in the order they began, older first (the
/// slot a pair takes is the one freed last). Range probes (<see cref="RangeProbe"/>) are told
/// after the step's contacts.
/// </para>
/// Queries (<see cref="Raycast"/>, <see cref="OverlapSphere"/>) read the colliders as they are
/// at the moment of the call. Nothing is allocated per step once the lists have grown.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid colliders closer than this count as touching, so a resting body stays in contact.</summary>
    public const float ContactOffset = 0.01f;

    private readonly World world;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<RangeProbe> probes = [];
    private readonly List<Collider> staticSolids = [];
    private readonly List<Collider>?[] solidsMeeting = new List<Collider>?[32];
    private readonly float[] widestOnLayer = new float[32];
    private bool solidsMeetingStale = true;
    private readonly List<Collider> bodyColliders = [];
    private readonly List<NewContact> newPairs = [];
    private readonly List<(RangeProbe Probe, Collider? Met)> probeFinds = [];
    private readonly ContactTracker contacts = new();
    private readonly int[] ignoredLayers = new int[32];
    private Collider[] contactOrder = [];
    private Collider[] sweepOrder = [];
    private int count;
    private int sweepAxis;
    private bool listsChanged = true;
    private bool listsRemade = true;
    private int listings;
    private int bodyLayoutStamp;
    private int bodyLayoutSeen = -1;
    private int nextId = 1;

    internal PhysicsWorld(World world) => this.world = world;

    internal World World => world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Doubles the room of the lists of colliders and contacts (see <see cref="World.ReserveRoom"/>).</summary>
    internal void ReserveRoom()
    {
        ListRoom.Double(colliders);
        ListRoom.Double(bodies);
        ListRoom.Double(probes);
        ListRoom.Double(staticSolids);
        ListRoom.Double(bodyColliders);
        ListRoom.Double(newPairs);
        ListRoom.Double(probeFinds);
        Array.Resize(ref contactOrder, Math.Max(contactOrder.Length, colliders.Capacity));
        Array.Resize(ref sweepOrder, contactOrder.Length);
        contacts.ReserveRoom();
    }

    /// <summary>Changes whenever a body comes or goes or an object changes parent: which body a collider moves with may have changed.</summary>
    internal int BodyLayoutStamp => bodyLayoutStamp;

    /// <summary>Makes two layers pass through each other: no contacts, no pushing.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (ignore)
        {
            ignoredLayers[layerA] |= 1 << layerB;
            ignoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1 << layerB);
            ignoredLayers[layerB] &= ~(1 << layerA);
        }
        solidsMeetingStale = true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (ignoredLayers[layerA] & (1 << layerB)) != 0;

    /// <summary>Whether a and b touched at the last step.</summary>
    public bool AreTouching(Collider a, Collider b) => contacts.IsTouching(a, b);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, of the layers in the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !hitTriggers)) continue;
            var shape = c.CurrentShape();
            if (!ShapeRaycast.Cast(shape, ray, out float distance, out var normal) || distance > best) continue;
            best = distance;
            found = true;
            hit = new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = ray.GetPoint(distance) };
        }
        return found;
    }

    /// <summary>Adds to <paramref name="results"/> every collider of the mask overlapping the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        var probe = ColliderShape.Sphere(center, radius);
        int added = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !hitTriggers)) continue;
            var shape = c.CurrentShape();
            if (!probe.BoundsOverlap(shape, 0f) || ShapeContact.Depth(probe, shape, out _) < 0f) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    internal void Register(Collider collider)
    {
        if (collider.Id == 0) collider.Id = nextId++;
        collider.IsListed = true;
        collider.ListedBody = collider.AttachedRigidbody;
        collider.Shape = collider.CurrentShape();
        colliders.Add(collider);
        listsChanged = true;
    }

    internal void Unregister(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        collider.IsListed = false;
        listsChanged = true;
        contacts.Forget(collider);
    }

    internal void Register(Rigidbody body)
    {
        bodies.Add(body);
        BodiesChanged();
    }

    internal void Unregister(Rigidbody body)
    {
        bodies.Remove(body);
        BodiesChanged();
    }

    // A probe coming or going starts the lists afresh, as a trigger collider's doing so would,
    // so that contacts are told in the same order with probes as with trigger spheres.
    internal void Register(RangeProbe probe)
    {
        probes.Add(probe);
        listsChanged = true;
    }

    internal void Unregister(RangeProbe probe)
    {
        if (probes.Remove(probe)) listsChanged = true;
    }

    /// <summary>An object changed parent: the bodies its colliders move with are looked up again when next needed.</summary>
    internal void NoteReparented() => bodyLayoutStamp++;

    /// <summary>An object changed layer: which walls each layer meets is worked out again.</summary>
    internal void NoteLayerChanged() => solidsMeetingStale = true;

    /// <summary>One fixed step: moves bodies, then reports contacts that began and ended.</summary>
    internal void Step(float seconds)
    {
        // Objects are re-parented freely (pools, templates built in any order), so which body a
        // collider moves with is checked on every step after anything above a collider changed.
        if (bodyLayoutSeen != bodyLayoutStamp)
        {
            bodyLayoutSeen = bodyLayoutStamp;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                var body = c.AttachedRigidbody;
                if (body == c.ListedBody) continue;
                c.ListedBody = body;
                listsChanged = true;
            }
        }
        if (listsChanged) RebuildLists();
        MoveBodies(seconds);
        for (int i = 0; i < count; i++) contactOrder[i].Shape = contactOrder[i].CurrentShape();
        Sort();
        contacts.BeginStep();
        FindContacts();
        contacts.EndStep();
        FindProbes();
        contacts.Dispatch();
        TellProbes();
    }

    private void MoveBodies(float seconds)
    {
        if (solidsMeetingStale) SortSolidsByLayer();
        for (int i = 0; i < staticSolids.Count; i++) staticSolids[i].Shape = staticSolids[i].CurrentShape();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic && body.IsActiveAndEnabled) body.Integrate(seconds, Gravity);
        }
        // Two passes settle a body wedged between two surfaces (a corner of the ground and a wall).
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < bodyColliders.Count; i++)
            {
                var c = bodyColliders[i];
                var body = c.AttachedRigidbody!;
                if (body.IsKinematic) continue;
                var shape = c.CurrentShape();
                var walls = solidsMeeting[c.GameObject.Layer]!;
                for (int j = 0; j < walls.Count; j++)
                {
                    var wall = walls[j];
                    if (!shape.BoundsOverlap(wall.Shape, 0f)) continue;
                    float depth = ShapeContact.Depth(shape, wall.Shape, out var normal);
                    if (depth <= 0f) continue;
                    body.Resolve(normal, depth);
                    shape = c.CurrentShape();
                }
            }
    }

    // The sweep finds every pair whose bounds overlap, and tests it with the lower of the two in
    // the contact order first. Pairs still touching are marked at once; those that begin are
    // told in the contact order, so that what begins is told in that order whichever axis was swept.
    private void FindContacts()
    {
        newPairs.Clear();
        for (int i = 0; i < count; i++)
        {
            var a = sweepOrder[i];
            float max = Along(a.Shape.Max) + ContactOffset;
            for (int j = i + 1; j < count; j++)
            {
                var b = sweepOrder[j];
                if (Along(b.Shape.Min) > max) break;
                if (!a.Shape.BoundsOverlap(b.Shape, ContactOffset)) continue;
                var (low, high) = a.ContactRank < b.ContactRank ? (a, b) : (b, a);
                if (!Meet(low, high, out bool trigger, out Vector3 normal)) continue;
                if (contacts.IsTouching(low, high)) contacts.Touch(low, high, trigger, normal);
                else newPairs.Add(new NewContact(low, high, trigger, normal));
            }
        }
        if (newPairs.Count > 1) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(newPairs).Sort(NewContact.InContactOrder);
        for (int i = 0; i < newPairs.Count; i++)
        {
            var c = newPairs[i];
            contacts.Touch(c.Low, c.High, c.IsTrigger, c.Normal);
        }
        newPairs.Clear();
    }

    // Whether a (the lower in the contact order) and b touch in this step, and how.
    private bool Meet(Collider a, Collider b, out bool trigger, out Vector3 normal)
    {
        normal = default;
        trigger = a.IsTrigger || b.IsTrigger;
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        if (bodyA is null && bodyB is null) return false;
        if (bodyA == bodyB || a.GameObject == b.GameObject) return false;
        if (GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (!trigger && !IsDynamic(bodyA) && !IsDynamic(bodyB)) return false;
        float depth = ShapeContact.Depth(a.Shape, b.Shape, out normal);
        return trigger ? depth >= 0f : depth > -ContactOffset;
    }

    // Each probe meets what a trigger sphere on its body would meet, and of that the collider
    // first in the contact order: the one whose enter such a sphere would be told first. The
    // probes look before the contacts are told and hear after, as the sphere's own enter would
    // have found the step's shapes.
    private void FindProbes()
    {
        probeFinds.Clear();
        for (int p = 0; p < probes.Count; p++)
        {
            var probe = probes[p];
            if (probe.IsActiveAndEnabled) probeFinds.Add((probe, FirstMet(probe)));
        }
    }

    private Collider? FirstMet(RangeProbe probe)
    {
        var shape = probe.Shape();
        var body = Collider.BodyOf(probe.Transform);
        int layer = probe.GameObject.Layer;
        float right = shape.Max.X + ContactOffset;
        for (int i = FirstThatMayReach(shape.Min.X - ContactOffset, probe.LayerMask); i < count; i++)
        {
            var c = contactOrder[i];
            if (c.Shape.Min.X > right) break;
            if ((probe.LayerMask & (1 << c.GameObject.Layer)) == 0 || !shape.BoundsOverlap(c.Shape, ContactOffset)) continue;
            var other = c.AttachedRigidbody;
            if ((body is null && other is null) || body == other || probe.GameObject == c.GameObject) continue;
            if (GetIgnoreLayerCollision(layer, c.GameObject.Layer)) continue;
            if (ShapeContact.Depth(shape, c.Shape, out _) < 0f) continue;
            return c;
        }
        return null;
    }

    // The contact order is by left edge, so a collider of the mask whose left edge lies further
    // left than the widest of them (and a little) cannot reach `left`: the search starts after them.
    private int FirstThatMayReach(float left, int mask)
    {
        float widest = 0f;
        for (int layer = 0; layer < widestOnLayer.Length; layer++)
            if ((mask & (1 << layer)) != 0) widest = MathF.Max(widest, widestOnLayer[layer]);
        float from = left - widest - (MathF.Abs(left) + widest) * 1e-5f - 1e-5f;
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (contactOrder[mid].Shape.Min.X < from) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private void TellProbes()
    {
        // Probes come and go as they are told (one that met something is hidden), so the finds
        // keep their own probes.
        for (int p = 0; p < probeFinds.Count; p++)
        {
            var (probe, met) = probeFinds[p];
            if (met is not null) probe.Tell(met);
        }
        probeFinds.Clear();
    }

    private static bool IsDynamic(Rigidbody? body) => body is not null && !body.IsKinematic;

    // For each layer, the walls (colliders without a body) it does not ignore, in the order of
    // the walls, so that a body is pushed out of them in the same order as before.
    private void SortSolidsByLayer()
    {
        solidsMeetingStale = false;
        for (int layer = 0; layer < solidsMeeting.Length; layer++)
        {
            var meeting = solidsMeeting[layer] ??= [];
            meeting.Clear();
            for (int i = 0; i < staticSolids.Count; i++)
                if (!GetIgnoreLayerCollision(layer, staticSolids[i].GameObject.Layer)) meeting.Add(staticSolids[i]);
        }
    }

    // The colliders that left are taken out of both orders and those that joined are put at
    // the end; the orders are mended when the step's shapes are known (see Sort).
    private void RebuildLists()
    {
        listsChanged = false;
        listsRemade = true;
        int listing = ++listings;
        staticSolids.Clear();
        bodyColliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.ListIndex = i;
            c.Listing = listing;
            if (c.AttachedRigidbody is null)
            {
                if (!c.IsTrigger) staticSolids.Add(c);
            }
            else if (!c.IsTrigger) bodyColliders.Add(c);
        }
        solidsMeetingStale = true;
        int kept = Keep(contactOrder, listing);
        Keep(sweepOrder, listing);
        if (contactOrder.Length < colliders.Count)
        {
            Array.Resize(ref contactOrder, Math.Max(16, colliders.Count * 2));
            Array.Resize(ref sweepOrder, contactOrder.Length);
        }
        // A collider still in the orders has been marked there; the rest have just joined.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.OrderedIn == listing) continue;
            c.OrderedIn = listing;
            contactOrder[kept] = c;
            sweepOrder[kept] = c;
            kept++;
        }
        if (count > kept)
        {
            // Let go of the colliders that left.
            Array.Clear(contactOrder, kept, count - kept);
            Array.Clear(sweepOrder, kept, count - kept);
        }
        count = kept;
    }

    // Keeps, in order, the colliders still listed; marks them as ordered in this listing.
    private int Keep(Collider[] order, int listing)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = order[i];
            if (c.Listing != listing || !c.IsListed) continue;
            c.OrderedIn = listing;
            order[kept++] = c;
        }
        return kept;
    }

    // The contact order is by left edge. After the lists changed, ties go in the order the
    // colliders joined, as sorting the list of colliders afresh would have it; otherwise ties
    // keep the order of the step before. Both orders are mended by insertion: colliders move
    // little between steps, and the few that joined sit at the end, so this is close to linear.
    private void Sort()
    {
        if (listsRemade)
        {
            listsRemade = false;
            InsertionSortJoined(contactOrder, count);
            int axis = AxisOfGreatestSpread();
            if (axis != sweepAxis)
            {
                sweepAxis = axis;
                Array.Copy(contactOrder, sweepOrder, count);
            }
        }
        else InsertionSort(contactOrder, count, 0);
        InsertionSort(sweepOrder, count, sweepAxis);
        Array.Clear(widestOnLayer);
        for (int i = 0; i < count; i++)
        {
            var c = contactOrder[i];
            c.ContactRank = i;
            int layer = c.GameObject.Layer;
            widestOnLayer[layer] = MathF.Max(widestOnLayer[layer], c.Shape.Max.X - c.Shape.Min.X);
        }
    }

    private static void InsertionSortJoined(Collider[] order, int length)
    {
        for (int i = 1; i < length; i++)
        {
            var item = order[i];
            float key = item.Shape.Min.X;
            int index = item.ListIndex;
            int j = i - 1;
            while (j >= 0 && (order[j].Shape.Min.X > key || (order[j].Shape.Min.X == key && order[j].ListIndex > index)))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
    }

    private int AxisOfGreatestSpread()
    {
        if (count < 2) return 0;
        Vector3 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            Vector3 middle = (contactOrder[i].Shape.Min + contactOrder[i].Shape.Max) * 0.5f;
            low = Vector3.Min(low, middle);
            high = Vector3.Max(high, middle);
        }
        Vector3 spread = high - low;
        if (spread.Z > spread.X && spread.Z >= spread.Y) return 2;
        return spread.Y > spread.X ? 1 : 0;
    }

    private float Along(Vector3 v) => sweepAxis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static void InsertionSort(Collider[] order, int length, int axis)
    {
        for (int i = 1; i < length; i++)
        {
            var item = order[i];
            float key = Component(item.Shape.Min, axis);
            int j = i - 1;
            while (j >= 0 && Component(order[j].Shape.Min, axis) > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;


    private void BodiesChanged()
    {
        bodyLayoutStamp++;
        listsChanged = true;
    }
}
