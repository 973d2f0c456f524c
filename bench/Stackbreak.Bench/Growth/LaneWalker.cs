using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Bench.Growth;

/// <summary>Walks its object along z at a steady speed and puts it back at the other end of the lanes when it leaves them.</summary>
public sealed class LaneWalker : Component
{
    public float Speed { get; set; } = -2f;
    public float Near { get; set; }
    public float Far { get; set; } = 40f;

    protected override void Update()
    {
        Transform.Translate(new Vector3(0f, 0f, Speed * Time.DeltaTime));
        float z = Transform.Position.Z;
        if (Speed < 0f && z < Near) Transform.Translate(new Vector3(0f, 0f, Far - Near));
        else if (Speed > 0f && z > Far) Transform.Translate(new Vector3(0f, 0f, Near - Far));
    }
}
