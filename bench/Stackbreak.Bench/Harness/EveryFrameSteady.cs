namespace Stackbreak.Bench.Harness;

/// <summary>A scene that never changes its kind of frame: every frame is steady.</summary>
public sealed class EveryFrameSteady : IFrameWatch
{
    public static readonly EveryFrameSteady Instance = new();

    public void Prepare() { }

    public void BeforeFrame() { }

    public bool WasSteady() => true;
}
