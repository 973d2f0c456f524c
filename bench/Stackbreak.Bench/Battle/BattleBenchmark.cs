using Stackbreak.Bench.Harness;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Bench.Battle;

/// <summary>
/// The whole game headless at 60 frames per simulated second, in the heaviest battle a player
/// meets for long: level 100 (full waves of 100 enemies), five high turrets of mixed kinds at the
/// front, every storage cell taken, speed-up and automatic mode running.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int FirstLevel = 100;

    // Levels 36 to 40 cover the cannon, both beams and the fission kinds; the storage holds pairs,
    // so automatic merging finds work now and then.
    private static readonly int[] Front = [36, 37, 38, 39, 40];
    private static readonly int[] Storage = [30, 30, 31, 32, 33, 33, 34, 35, 28, 29];

    public string Name => "battle";

    public string Summary => "level 100 with high turrets of mixed kinds, full storage, speed-up and automatic mode";

    public Measurement Run(BenchmarkSettings settings, TextWriter output)
    {
        var host = new GameStart { Seed = 3 }.InBattle(FirstLevel, [.. Front, .. Storage]);
        SetUp(host);

        int levelBefore = UserData.GetRecentLevel();
        ulong goldBefore = UserData.GetGold();
        var measurement = FrameMeter.Measure(() => host.RunFrames(1), settings);

        double simulated = measurement.Frames * (double)host.FrameTime;
        output.WriteLine($"battle: level {levelBefore} → {UserData.GetRecentLevel()} during the measured frames, " +
                         $"{GameTra.instance.m_Enemy_Tra.ChildCount} enemies and {GameTra.instance.m_Bullet_Tra.ChildCount} projectiles on the field at the end, " +
                         $"gold {goldBefore:N0} → {UserData.GetGold():N0}, battle speed ×{Controller.instance.GameSpeed}");
        output.WriteLine($"simulated seconds per wall second: {simulated / measurement.Elapsed.TotalSeconds:N0} " +
                         $"({simulated * Controller.instance.GameSpeed:N0} s of battle time in {measurement.Elapsed.TotalSeconds:N2} s)");
        return measurement;
    }

    // The boosts and the attack upgrade of a player this far on; they are read as the battle runs.
    private static void SetUp(HeadlessHost host)
    {
        UserData.SetTurretAttackLevel(50);
        UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        UserData.SetAutomaticMode(StaticData.autoModeMaxTime);
        host.RunSeconds(1);
    }
}
