/*
 * Checks ray casts and sphere overlaps against shapes whose surfaces can be worked out by hand.
 * Nearly all the rays are the same one, from z = -10 along +Z, so the expected distance is the z
 * of the surface entered plus 10. Some tests ask the scene's own physics world and others go
 * through the static PhysicsQuery, which is handed no world; the scene still has to be built
 * first. No step is run before a query, so colliders must be found as soon as they are added.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class RaycastTests
{
    private static readonly Ray DownTheZAxis = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    [Fact]
    public void A_ray_hits_the_nearest_collider_of_the_named_layer_only()
    {
        var scene = new PhysicsScene();
        // Nearest of the three to the ray's start, but on a layer outside the mask, so it must not
        // block the planes behind it.
        scene.Box("Wall", new Vector3(0f, 0f, -5f), Vector3.One, layer: "Wall");
        scene.Box("FarPlane", new Vector3(0f, 0f, 5f), Vector3.One, layer: "Plane");
        scene.Box("NearPlane", new Vector3(0f, 0f, 0f), Vector3.One, layer: "Plane");

        bool hit = scene.World.Physics.Raycast(DownTheZAxis, out var result, float.PositiveInfinity, LayerMask.GetMask("Plane"));

        Assert.True(hit);
        Assert.Equal("NearPlane", result.GameObject!.Name);
        Assert.Equal(9.5f, result.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), result.Point);
        Assert.Equal(-Vector3.UnitZ, result.Normal);
    }

    [Fact]
    public void A_ray_finds_nothing_beyond_its_length_or_on_other_layers()
    {
        var scene = new PhysicsScene();
        scene.Box("Plane", Vector3.Zero, Vector3.One, layer: "Plane");

        // The near face is 9.5 away: a length of 9 stops short of it, while 10 in the last check
        // reaches it.
        Assert.False(scene.World.Physics.Raycast(DownTheZAxis, out _, 9f, LayerMask.GetMask("Plane")));
        Assert.False(scene.World.Physics.Raycast(DownTheZAxis, out _, 100f, LayerMask.GetMask("UFO")));
        Assert.True(scene.World.Physics.Raycast(DownTheZAxis, out _, 10f, LayerMask.GetMask("Plane")));
    }

    /// <summary>
    /// Surface depths in front of the origin are 1 for the sphere, 0.5 for the box and 0.5 for the
    /// upright capsule's radius. The turned box shows an edge at √0.5 = 0.7071, giving 9.2929, and
    /// the lengthened capsule reaches half its height, 1.5, giving 8.5.
    /// </summary>
    [Theory]
    [InlineData("sphere", 9f)]
    [InlineData("box", 9.5f)]
    [InlineData("rotated box", 9.2929f)]
    [InlineData("capsule across", 9.5f)]
    [InlineData("capsule along", 8.5f)]
    public void Each_shape_is_entered_at_its_surface(string shape, float expected)
    {
        var scene = new PhysicsScene();
        var go = new GameObject(scene.World, shape);
        switch (shape)
        {
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 1f;
                break;
            case "box":
                go.AddComponent<BoxCollider>();
                break;
            case "rotated box":
                go.Transform.Rotation = Quat.Euler(0f, 45f, 0f);
                go.AddComponent<BoxCollider>();
                break;
            case "capsule across":
                go.AddComponent<CapsuleCollider>();
                break;
            case "capsule along":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = CapsuleDirection.Z;
                capsule.Height = 3f;
                break;
        }

        Assert.True(PhysicsQuery.Raycast(DownTheZAxis, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_follows_the_transform_scale_and_skips_triggers_when_asked()
    {
        var scene = new PhysicsScene();
        var big = scene.Sphere("Big", Vector3.Zero, 0.5f, trigger: true);
        // The radius of 0.5 becomes 2 in the world, so the ray enters at z = -2, a distance of 8.
        big.Transform.LocalScale = new Vector3(4f);
        scene.Box("Solid", new Vector3(0f, 0f, 3f), Vector3.One);

        Assert.True(PhysicsQuery.Raycast(DownTheZAxis, out var any));
        Assert.Equal("Big", any.GameObject!.Name);
        Assert.Equal(8f, any.Distance, 4);
        // The same ray now passes through the sphere and goes on to the solid box behind it.
        Assert.True(PhysicsQuery.Raycast(DownTheZAxis, out var solid, hitTriggers: false));
        Assert.Equal("Solid", solid.GameObject!.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        var scene = new PhysicsScene();
        // The start is 10 from the centre of a sphere of radius 20. Its far side must not count as
        // a hit either; only the box ahead does.
        scene.Sphere("Around", Vector3.Zero, 20f);
        scene.Box("Ahead", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(PhysicsQuery.Raycast(DownTheZAxis, out var hit));
        Assert.Equal("Ahead", hit.GameObject!.Name);
    }

    [Fact]
    public void Overlap_sphere_lists_the_touching_colliders_of_the_mask()
    {
        var scene = new PhysicsScene();
        // Its centre lies outside the sphere of radius 1, but its near face at 1.4 - 0.5 = 0.9 is
        // inside, so touching is judged by the surface. Far begins at 2.5, and Other overlaps but
        // has the wrong layer.
        scene.Box("Near", new Vector3(1.4f, 0f, 0f), Vector3.One, layer: "Enemy");
        scene.Box("Far", new Vector3(3f, 0f, 0f), Vector3.One, layer: "Enemy");
        scene.Box("Other", Vector3.Zero, Vector3.One, layer: "Wall");
        var found = new List<Collider>();

        int count = PhysicsQuery.OverlapSphere(Vector3.Zero, 1f, found, LayerMask.GetMask("Enemy"));

        Assert.Equal(1, count);
        Assert.Equal("Near", Assert.Single(found).Name);
    }
}
