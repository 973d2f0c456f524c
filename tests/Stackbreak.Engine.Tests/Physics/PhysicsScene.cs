/*
 * Builds the small worlds that the physics tests run in. Box and Sphere create an object with only
 * a collider; passing that object to Body adds the Rigidbody that makes it kinematic or free to
 * move. Nothing is simulated until Step is called, so a test can finish its set-up, masses and
 * recorders included, before the first contact is looked for.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

/// <summary>A fresh world and helpers to put shapes in it, stepped one fixed step per frame.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene() => World = new World();

    public World World { get; }

    public void Step(int frames = 1)
    {
        // Each frame is as long as one fixed step, so frame counts convert straight to time: 50
        // frames are one second.
        for (int i = 0; i < frames; i++) World.Step(FrameTime.DefaultFixedDeltaTime);
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, string layer = "Default")
    {
        var go = new GameObject(World, name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, bool trigger = false, string layer = "Default")
    {
        var go = new GameObject(World, name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody Body(GameObject go, bool kinematic, bool gravity = false)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}
