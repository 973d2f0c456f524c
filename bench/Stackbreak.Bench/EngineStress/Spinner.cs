using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Bench.EngineStress;

/// <summary>Turns its object a little every frame and bobs it up and down: ordinary per-frame work.</summary>
public sealed class Spinner : Component
{
    private float phase;

    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Start() => phase = Transform.LocalPosition.X;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        phase += dt;
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * dt, 0f));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase) * 0.1f, p.Z);
    }
}
