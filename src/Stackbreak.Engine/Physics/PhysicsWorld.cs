using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>
/// The physics of one world. Each fixed step (<see cref="Step"/>): non-kinematic bodies move by
/// their velocity and are pushed out of colliders without a body; then every collider's world
/// shape is taken, a sweep along x over the sorted bounds finds the pairs that may touch, and
/// the pairs that began or ended touching are told to both sides (see <see cref="Collider"/>).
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
    private readonly List<Collider> staticSolids = [];
    private readonly List<Collider> bodyColliders = [];
    private readonly ContactTracker contacts = new();
    private readonly int[] ignoredLayers = new int[32];
    private Collider[] sweep = [];
    private int sweepCount;
    private bool sweepDirty = true;
    private int nextId = 1;

    internal PhysicsWorld(World world) => this.world = world;

    internal World World => world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => contacts.Count;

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
            var shape = c.ComputeShape();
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
            var shape = c.ComputeShape();
            if (!probe.BoundsOverlap(shape, 0f) || ShapeContact.Depth(probe, shape, out _) < 0f) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    internal void Register(Collider collider)
    {
        if (collider.Id == 0) collider.Id = nextId++;
        collider.AttachedRigidbody = FindBody(collider);
        collider.Shape = collider.ComputeShape();
        colliders.Add(collider);
        sweepDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        sweepDirty = true;
        contacts.Forget(collider);
    }

    internal void Register(Rigidbody body)
    {
        bodies.Add(body);
        RefreshAttachedBodies();
    }

    internal void Unregister(Rigidbody body)
    {
        bodies.Remove(body);
        RefreshAttachedBodies();
    }

    /// <summary>One fixed step: moves bodies, then reports contacts that began and ended.</summary>
    internal void Step(float seconds)
    {
        // Objects are re-parented freely (pools, templates built in any order), so which body a
        // collider moves with is looked up again on every step.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = FindBody(c);
            if (body == c.AttachedRigidbody) continue;
            c.AttachedRigidbody = body;
            sweepDirty = true;
        }
        if (sweepDirty) RebuildLists();
        MoveBodies(seconds);
        for (int i = 0; i < sweepCount; i++) sweep[i].Shape = sweep[i].ComputeShape();
        SortSweep();
        contacts.BeginStep();
        FindContacts();
        contacts.EndStep();
        contacts.Dispatch();
    }

    private void MoveBodies(float seconds)
    {
        for (int i = 0; i < staticSolids.Count; i++) staticSolids[i].Shape = staticSolids[i].ComputeShape();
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
                var shape = c.ComputeShape();
                for (int j = 0; j < staticSolids.Count; j++)
                {
                    var wall = staticSolids[j];
                    if (GetIgnoreLayerCollision(c.GameObject.Layer, wall.GameObject.Layer) || !shape.BoundsOverlap(wall.Shape, 0f)) continue;
                    float depth = ShapeContact.Depth(shape, wall.Shape, out var normal);
                    if (depth <= 0f) continue;
                    body.Resolve(normal, depth);
                    shape = c.ComputeShape();
                }
            }
    }

    private void FindContacts()
    {
        for (int i = 0; i < sweepCount; i++)
        {
            var a = sweep[i];
            float maxX = a.Shape.Max.X + ContactOffset;
            for (int j = i + 1; j < sweepCount; j++)
            {
                var b = sweep[j];
                if (b.Shape.Min.X > maxX) break;
                if (!a.Shape.BoundsOverlap(b.Shape, ContactOffset)) continue;
                TestPair(a, b);
            }
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        if (bodyA is null && bodyB is null) return;
        if (bodyA == bodyB || a.GameObject == b.GameObject) return;
        if (GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) return;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && !IsDynamic(bodyA) && !IsDynamic(bodyB)) return;
        float depth = ShapeContact.Depth(a.Shape, b.Shape, out var normal);
        if (trigger ? depth < 0f : depth <= -ContactOffset) return;
        contacts.Touch(a, b, trigger, normal);
    }

    private static bool IsDynamic(Rigidbody? body) => body is not null && !body.IsKinematic;

    private void RebuildLists()
    {
        sweepDirty = false;
        if (sweep.Length < colliders.Count) sweep = new Collider[Math.Max(16, colliders.Count * 2)];
        Array.Clear(sweep);
        colliders.CopyTo(sweep);
        sweepCount = colliders.Count;
        staticSolids.Clear();
        bodyColliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.AttachedRigidbody is null)
            {
                if (!c.IsTrigger) staticSolids.Add(c);
            }
            else if (!c.IsTrigger) bodyColliders.Add(c);
        }
    }

    // Insertion sort: the order barely changes between steps, so this is close to linear.
    private void SortSweep()
    {
        for (int i = 1; i < sweepCount; i++)
        {
            var item = sweep[i];
            float key = item.Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && sweep[j].Shape.Min.X > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = item;
        }
    }

    private void RefreshAttachedBodies()
    {
        for (int i = 0; i < colliders.Count; i++) colliders[i].AttachedRigidbody = FindBody(colliders[i]);
        sweepDirty = true;
    }

    // The nearest enabled body on the collider's object or above it.
    private static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.IsActiveAndEnabled) return body;
        }
        return null;
    }
}
