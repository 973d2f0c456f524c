namespace Stackbreak.Game.Tests.Battle;

/// <summary>
/// The scripted player left to play for a stretch of simulated minutes from a fresh profile:
/// one look at the field every simulated second, the battle at its normal speed. It keeps
/// what the balance note promises about: the level and the highest merge level minute by
/// minute, how often a level was lost in a row, and the gold earned against the price of the
/// turret the player would buy next.
/// </summary>
internal sealed class BalanceRun
{
    private readonly BattleDriver battle;
    private readonly ScriptedPlayer player;
    private int lastLevel;
    private int streak;
    private bool wasPlaying = true;
    private ulong goldBefore;

    public BalanceRun(int seed)
    {
        battle = BattleDriver.Start(seed);
        player = new ScriptedPlayer(battle);
        lastLevel = BattleDriver.Game.level;
        goldBefore = UserData.GetGold();
    }

    public ScriptedPlayer Player => player;

    /// <summary>One row per simulated minute.</summary>
    public List<Sample> Samples { get; } = [];

    /// <summary>The longest run of lost tries at one level, and the level where it happened.</summary>
    public (int Length, int Level) LongestFailStreak { get; private set; }

    public int Wins { get; private set; }
    public int Fails { get; private set; }

    /// <summary>The minute at which each level was first won (index = level).</summary>
    public Dictionary<int, double> WonAt { get; } = [];

    /// <summary>The minute at which each merge level was first reached.</summary>
    public Dictionary<int, double> MergedAt { get; } = [];

    public void Play(int minutes)
    {
        for (int minute = Samples.Count; minute < minutes; minute++)
        {
            ulong spentBefore = player.GoldSpent;
            int failsBefore = Fails;
            for (int second = 0; second < 60; second++)
            {
                player.Think();
                battle.Host.RunSeconds(1);
                Watch(minute + (second + 1) / 60.0);
            }
            ulong gold = UserData.GetGold();
            ulong earned = gold + (player.GoldSpent - spentBefore) - goldBefore;
            goldBefore = gold;
            Samples.Add(new Sample(minute + 1, UserData.GetRecentLevel(), UserData.GetTurretCompoundLevel(), Fails - failsBefore,
                earned, gold, player.NextPrice(), UserData.GetTurretAttackLevel(), Front()));
        }
    }

    private void Watch(double minute)
    {
        int merge = UserData.GetTurretCompoundLevel();
        if (!MergedAt.ContainsKey(merge)) MergedAt[merge] = minute;
        bool playing = BattleDriver.Game.isPlay;
        if (wasPlaying && !playing)
        {
            if (UserData.GetRecentLevel() > lastLevel)
            {
                Wins++;
                WonAt.TryAdd(lastLevel, minute);
                streak = 0;
            }
            else
            {
                Fails++;
                streak++;
                if (streak > LongestFailStreak.Length) LongestFailStreak = (streak, lastLevel);
            }
        }
        if (!wasPlaying && playing) lastLevel = BattleDriver.Game.level;
        wasPlaying = playing;
    }

    private static string Front()
    {
        var levels = new List<int>();
        for (int id = 0; id < BattleDriver.CellCount; id++)
            if (BattleDriver.Cell(id).isAttack) levels.Add(BattleDriver.Cell(id).level);
        return string.Join(' ', levels);
    }

    /// <summary>What the run looked like, one line a minute, for the balance note.</summary>
    public void Report(Action<string> write)
    {
        write("min | level | merge | lost | gold earned | gold held | next price | attack lv | front");
        foreach (Sample s in Samples)
            write($"{s.Minute,3} | {s.Level,5} | {s.Merge,5} | {s.Lost,4} | {s.Earned,14:N0} | {s.Held,14:N0} | {s.NextPrice,14:N0} | {s.AttackLevel,3} | {s.Front}");
        var merges = new List<int>(MergedAt.Keys);
        merges.Sort();
        foreach (int merge in merges) write($"merge level {merge} at {MergedAt[merge]:F1} min");
        write($"{Wins} levels won, {Fails} lost; longest fail streak {LongestFailStreak.Length} at level {LongestFailStreak.Level}; " +
              $"{player.Purchases} turrets bought, {player.Merges} merges, {player.Upgrades} upgrades");
    }

    public sealed record Sample(int Minute, int Level, int Merge, int Lost, ulong Earned, ulong Held, ulong NextPrice, int AttackLevel, string Front);
}
