using Stackbreak.Bench.Harness;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Bench.EngineStress;

/// <summary>The engine alone, headless at 60 frames per simulated second: components, triggers, bodies, sequences, tweens.</summary>
public sealed class EngineStressBenchmark : IBenchmark
{
    public string Name => "engine";

    public string Summary => "2,000 components, 400 trigger colliders, 50 rolling bodies, timed sequences and tweens";

    public bool Run(BenchmarkSettings settings, TextWriter output)
    {
        var host = new HeadlessHost();
        EngineStressScene.Build(host.World);
        var measurement = FrameMeter.Measure(() => host.RunFrames(1), settings);
        MeasurementReport.Write(output, measurement);

        var active = new List<Component>();
        host.World.FindAll(active);
        var counters = new List<TriggerCounter>();
        host.World.FindAll(counters);
        long entered = 0;
        foreach (var counter in counters) entered += counter.Entered;
        output.WriteLine($"scene: {active.Count:N0} active components, {host.World.Physics.ColliderCount} colliders, " +
                         $"{host.World.Sequences.Count} timed sequences, {host.World.Tweens.Count} tweens");
        output.WriteLine($"play: {entered:N0} trigger entries over {host.FrameCount:N0} frames, {host.World.Physics.ContactCount} contacts at the end");
        // Reported, not enforced: the contact pool still grows, rarely, when more bodies than ever touch the walls at once.
        return true;
    }
}
