using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Bench.Growth;

/// <summary>
/// The battle's physics without the game, at any size: crates (boxes on kinematic bodies, as the
/// enemies' cubes are) walking down five lanes, one in ten colliders a shot (a sphere on a
/// kinematic body flying up the lanes), on a ground between two walls. The lanes grow with the
/// number of colliders, so the crowd on each length of lane stays the same whatever the size.
/// </summary>
public static class LaneScene
{
    public const int Lanes = 5;

    /// <summary>Length of lane per collider.</summary>
    public const float LanePerCollider = 40f / 150f;

    public static void Build(World world, int colliders)
    {
        world.MakeCurrent();
        float length = colliders * LanePerCollider;
        var field = new GameObject(world, "Field", null);
        AddWall(world, field, "Ground", new Vector3(2f, -0.5f, length * 0.5f), new Vector3(Lanes + 2f, 1f, length + 4f));
        AddWall(world, field, "Wall_W", new Vector3(-1.5f, 1f, length * 0.5f), new Vector3(1f, 2f, length + 4f));
        AddWall(world, field, "Wall_E", new Vector3(Lanes + 0.5f, 1f, length * 0.5f), new Vector3(1f, 2f, length + 4f));
        var random = new Random(11);
        for (int i = 0; i < colliders; i++)
        {
            bool shot = i % 10 == 9;
            var go = new GameObject(world, shot ? "Shot" : "Crate", field.Transform);
            go.Transform.Position = new Vector3(random.Next(Lanes), shot ? 0.5f : 0.35f, (float)random.NextDouble() * length);
            var body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
            if (shot) go.AddComponent<SphereCollider>().Radius = 0.12f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.62f);
            var walker = go.AddComponent<LaneWalker>();
            walker.Far = length;
            walker.Speed = shot ? 12f : -1f - (float)random.NextDouble();
        }
    }

    private static void AddWall(World world, GameObject field, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(world, name, field.Transform);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
