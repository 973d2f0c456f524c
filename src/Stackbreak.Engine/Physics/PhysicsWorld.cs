namespace Stackbreak.Engine.Physics;

/// <summary>The physics of one world: colliders, bodies, contacts and ray casts.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal World World => world;

    /// <summary>One fixed step: moves bodies, then reports contacts that began and ended.</summary>
    internal void Step(float seconds)
    {
        _ = seconds;
    }
}
