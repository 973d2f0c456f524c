using System.Numerics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class ContactRoomTests
{
    private const int Crates = 40;

    [Fact]
    public void Contacts_a_world_made_room_for_begin_and_end_without_allocating()
    {
        // A first world runs the same steps, so that nothing is allocated for running them the first time.
        Touch(reserve: false, out _);

        long withoutRoom = Touch(reserve: false, out int touchingWithout);
        long withRoom = Touch(reserve: true, out int touchingWith);

        Assert.True(withoutRoom > 0, "growing the contact lists allocates");
        Assert.Equal(0, withRoom);
        Assert.Equal(Crates, touchingWithout);
        Assert.Equal(Crates, touchingWith);
    }

    // Crates that float apart from the ground are all set down on it in one step and lifted off
    // it in the next: the bytes those two steps allocated, and how many pairs touched between them.
    private static long Touch(bool reserve, out int touching)
    {
        var scene = new PhysicsScene();
        scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 2f), layer: "Plane");
        var crates = new GameObject[Crates];
        for (int i = 0; i < Crates; i++)
        {
            crates[i] = scene.Box($"Crate{i}", new Vector3(i * 2f - 40f, 10f, 0f), new Vector3(0.5f));
            PhysicsScene.Body(crates[i], kinematic: false);
        }
        if (reserve) scene.World.Physics.ReserveContacts(Crates);
        scene.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var crate in crates) crate.Transform.Position = crate.Transform.Position with { Y = 0.25f };
        scene.Step();
        touching = scene.World.Physics.ContactCount;
        foreach (var crate in crates) crate.Transform.Position = crate.Transform.Position with { Y = 10f };
        scene.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, scene.World.Physics.ContactCount);
        return allocated;
    }
}
