using System.Numerics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class ReserveRoomTests
{
    private const int Busiest = 20;

    [Fact]
    public void A_world_that_made_room_takes_twice_its_busiest_steps_without_allocating()
    {
        // A first pair of worlds runs the same steps, so that nothing is allocated for running them the first time.
        TwiceAsBusy(reserve: false, out _);
        TwiceAsBusy(reserve: true, out _);

        long withoutRoom = TwiceAsBusy(reserve: false, out var touchingWithout);
        long withRoom = TwiceAsBusy(reserve: true, out var touchingWith);

        Assert.True(withoutRoom > 0, "growing the lists allocates");
        Assert.Equal(0, withRoom);
        Assert.Equal((2 * Busiest, 0), touchingWithout);
        Assert.Equal((2 * Busiest, 0), touchingWith);
    }

    // A world whose busiest steps so far set down and lifted again `Busiest` crates, each put
    // under the field while it stood there, then (after making room or not) twice as many: the
    // bytes those last steps allocated, and how many pairs touched while the crates stood and
    // after they were lifted.
    private static long TwiceAsBusy(bool reserve, out (int Standing, int Lifted) touching)
    {
        var scene = new PhysicsScene();
        scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 2f), layer: "Plane");
        var store = new GameObject(scene.World, "Store");
        var field = new GameObject(scene.World, "Field");
        var crates = new GameObject[2 * Busiest];
        for (int i = 0; i < crates.Length; i++)
        {
            crates[i] = scene.Box($"Crate{i}", new Vector3(i * 2f - 40f, 10f, 0f), new Vector3(0.5f));
            crates[i].Transform.SetParent(store.Transform);
            PhysicsScene.Body(crates[i], kinematic: false);
        }
        scene.Step();
        SetDownAndLift(scene, crates.AsSpan(0, Busiest), field, store);
        if (reserve) scene.World.ReserveRoom();

        long before = GC.GetAllocatedBytesForCurrentThread();
        touching = SetDownAndLift(scene, crates, field, store);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static (int Standing, int Lifted) SetDownAndLift(PhysicsScene scene, Span<GameObject> crates, GameObject field, GameObject store)
    {
        foreach (var crate in crates)
        {
            crate.Transform.SetParent(field.Transform);
            crate.Transform.Position = crate.Transform.Position with { Y = 0.25f };
        }
        scene.Step();
        int standing = scene.World.Physics.ContactCount;
        foreach (var crate in crates)
        {
            crate.Transform.Position = crate.Transform.Position with { Y = 10f };
            crate.Transform.SetParent(store.Transform);
        }
        scene.Step();
        return (standing, scene.World.Physics.ContactCount);
    }
}
