using System.Globalization;
using Stackbreak.Bench.Harness;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Bench.Battle;

/// <summary>
/// The whole game headless at 60 frames per simulated second, in the heaviest battle a player
/// meets for long: level 100 (full waves of 100 enemies), five high turrets of mixed kinds at the
/// front, every storage cell taken, speed-up and automatic mode running. Every won level is
/// played again at 100, so the load stays the same however long it runs.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    public const int Level = HeaviestBattle.Level;

    public string Name => "battle";

    public string Summary => "level 100 played again and again with high turrets of mixed kinds, full storage, speed-up and automatic mode";

    public bool Run(BenchmarkSettings settings, TextWriter output)
    {
        var battle = new HeldBattle(Level, seed: 3);
        int levelsBefore = battle.LevelsWon;
        ulong goldBefore = UserData.GetGold();
        var measurement = FrameMeter.Measure(battle.StepFrame, settings, battle);

        HeadlessHost host = battle.Host;
        double simulated = measurement.Frames * (double)host.FrameTime;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle: {battle.LevelsWon - levelsBefore} levels won (each played again at {Level}) in the warm-up and the measured frames, " +
            $"{GameTra.instance.m_Enemy_Tra.ChildCount} enemies and {GameTra.instance.m_Bullet_Tra.ChildCount} projectiles on the field at the end, " +
            $"gold {goldBefore:N0} → {UserData.GetGold():N0}, battle speed ×{Controller.instance.GameSpeed}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"simulated seconds per wall second: {simulated / measurement.Elapsed.TotalSeconds:N0} " +
            $"(best window {measurement.BestWindowFramesPerSecond * host.FrameTime:N0}, median window {measurement.MedianWindowFramesPerSecond * host.FrameTime:N0}; " +
            $"{simulated * Controller.instance.GameSpeed:N0} s of battle time in {measurement.Elapsed.TotalSeconds:N2} s)"));
        MeasurementReport.Write(output, measurement);
        output.WriteLine("(steady frames: the fight on the main screen; the others are level turns: the win, its result panel and the start of the next level)");
        return MeasurementReport.Verdict(output, measurement);
    }
}
