using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine;

/// <summary>
/// Physics queries of the current world, read the way game code reads them
/// (<c>PhysicsQuery.Raycast(ray, out hit, 100f, mask)</c>). It is not called "Physics" because
/// that is the name of the engine's physics namespace.
/// </summary>
public static class PhysicsQuery
{
    private static PhysicsWorld Current => World.Require().Physics;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true) =>
        Current.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        Current.Raycast(ray, out _, maxDistance, layerMask);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true) =>
        Current.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        Current.IgnoreLayerCollision(layerA, layerB, ignore);

    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }
}
