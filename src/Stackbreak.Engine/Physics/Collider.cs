namespace Stackbreak.Engine.Physics;

/// <summary>A shape on a scene object that takes part in contacts and ray casts.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps (enter/exit) but pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
