using System.Globalization;
using Stackbreak.Bench.Battle;
using Stackbreak.Bench.Harness;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game;

namespace Stackbreak.Bench.Growth;

/// <summary>
/// How the cost of a frame grows: the battle held at levels 1 to 500 (more and tougher enemies
/// on the field at once as the level rises), and the battle's physics alone with 150, 600 and
/// 2,400 colliders. Each line is the frame cost against the live objects of that scene.
/// </summary>
public sealed class GrowthBenchmark : IBenchmark
{
    private static readonly int[] Levels = [1, 20, 50, 100, 200, 500];
    private static readonly int[] ColliderCounts = [150, 600, 2_400];

    public string Name => "growth";

    public string Summary => "frame cost against live objects: the battle at levels 1 to 500, and its physics with 150 to 2,400 colliders";

    public bool Run(BenchmarkSettings settings, TextWriter output)
    {
        output.WriteLine("the battle, held at each level (best window; µs per frame, and per collider and per component on the field):");
        foreach (int level in Levels)
        {
            var battle = new HeldBattle(level, seed: 3);
            var census = new Census(battle.Host.World);
            var m = FrameMeter.Measure(() =>
            {
                battle.StepFrame();
                census.Count();
            }, settings, battle);
            Write(output, $"level {level,3}", m, census);
        }

        output.WriteLine("the battle's physics alone (crates walking down five lanes, one collider in ten a shot):");
        foreach (int colliders in ColliderCounts)
        {
            var host = new HeadlessHost();
            LaneScene.Build(host.World, colliders);
            var census = new Census(host.World);
            var m = FrameMeter.Measure(() =>
            {
                host.RunFrames(1);
                census.Count();
            }, settings);
            Write(output, $"{colliders,5:N0} colliders", m, census);
        }
        return true;
    }

    private static void Write(TextWriter output, string scene, Measurement m, Census census)
    {
        double perFrame = 1e6 / m.BestWindowFramesPerSecond;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {scene}: {perFrame,6:N1} µs per frame (median window {1e6 / m.MedianWindowFramesPerSecond:N1}), " +
            $"{census.Colliders,6:N0} colliders, {census.Components,6:N0} active components on average; " +
            $"{perFrame * 1000 / Math.Max(1, census.Colliders),6:N0} ns per collider, {perFrame * 1000 / Math.Max(1, census.Components),5:N0} ns per component; " +
            $"{m.BytesPerFrame:N1} bytes per frame"));
    }

    // Counts what is live every hundred frames, without allocating once its list has grown.
    private sealed class Census(World world)
    {
        private readonly List<Component> active = [];
        private long colliders, components;
        private int samples, frames;

        public double Colliders => samples == 0 ? 0 : (double)colliders / samples;
        public double Components => samples == 0 ? 0 : (double)components / samples;

        public void Count()
        {
            if (++frames % 100 != 0) return;
            active.Clear();
            world.FindAll(active);
            colliders += world.Physics.ColliderCount;
            components += active.Count;
            samples++;
        }
    }
}
