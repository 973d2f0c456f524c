namespace Stackbreak.Game.Players;

/// <summary>
/// One player left to play a fresh profile for a stretch of simulated minutes, the battle at its
/// normal speed. It keeps what the balance note promises about: the level and the highest merge
/// level minute by minute, how often a level was lost in a row, and the gold earned against
/// what the same minute away would have paid.
/// </summary>
public sealed class BalanceRun
{
    // The result and the level prompt keep a level off the field for about three seconds; looking
    // twice a second sees every win and every loss.
    private const double WatchStep = 0.5;

    private readonly PlayingField playingField;
    private int lastLevel;
    private int streak;
    private int minuteStreak;
    private bool wasPlaying = true;
    private ulong goldBefore;
    private ulong spentBefore;
    private int failsBefore;
    private double nextLook;
    private readonly double startSeconds;
    private readonly List<(int Length, int Level)> streaks = [];

    /// <param name="makePlayer">The player, given the field of the game just started and the seed.</param>
    public BalanceRun(int seed, Func<PlayingField, int, IBalancePlayer> makePlayer)
    {
        Seed = seed;
        playingField = new PlayingField(new GameStart { Seed = seed }.Playing(), clockKeepsPace: true);
        Player = makePlayer(playingField, seed);
        lastLevel = PlayingField.Game.level;
        goldBefore = UserData.GetGold();
        startSeconds = nextLook = playingField.Seconds;
    }

    public int Seed { get; }

    public IBalancePlayer Player { get; }

    /// <summary>One row per simulated minute.</summary>
    public List<BalanceSample> Samples { get; } = [];

    /// <summary>The longest run of lost tries at one level, and the level where it happened.</summary>
    public (int Length, int Level) LongestFailStreak { get; private set; }

    /// <summary>The longest run of lost tries at any level below this one, for the walls of the first hour.</summary>
    public int LongestFailStreakBelow(int level)
    {
        int longest = lastLevel < level ? streak : 0;
        foreach (var (length, at) in streaks)
            if (at < level) longest = Math.Max(longest, length);
        return longest;
    }

    public int Wins { get; private set; }
    public int Fails { get; private set; }

    /// <summary>The minute at which each level was first won (key = level).</summary>
    public Dictionary<int, double> WonAt { get; } = [];

    /// <summary>The minute at which each merge level was first reached.</summary>
    public Dictionary<int, double> MergedAt { get; } = [];

    /// <summary>Plays on until <paramref name="minutes"/> simulated minutes have passed since the start.</summary>
    public void Play(int minutes)
    {
        for (int minute = Samples.Count; minute < minutes; minute++)
        {
            double end = startSeconds + (minute + 1) * 60.0;
            while (playingField.Seconds < end)
            {
                if (playingField.Seconds >= nextLook) nextLook = playingField.Seconds + Player.Look();
                double step = Math.Min(WatchStep, Math.Min(end, nextLook) - playingField.Seconds);
                if (step > 0) playingField.Wait(step);
                Watch();
            }
            Sample(minute + 1);
        }
    }

    /// <summary>The simulated minutes played so far.</summary>
    public double Minutes => (playingField.Seconds - startSeconds) / 60.0;

    private void Sample(int minute)
    {
        ulong gold = UserData.GetGold();
        ulong earned = gold + (Player.GoldSpent - spentBefore) - goldBefore;
        goldBefore = gold;
        spentBefore = Player.GoldSpent;
        Samples.Add(new BalanceSample(Player.Name, Seed, minute, UserData.GetRecentLevel(), UserData.GetTurretCompoundLevel(),
            gold, earned, UI_Config.GetOfflineGold() * 60, minuteStreak, Fails - failsBefore, Player.NextPrice(),
            UserData.GetTurretAttackLevel(), Front()));
        failsBefore = Fails;
        minuteStreak = streak;
    }

    private void Watch()
    {
        int merge = UserData.GetTurretCompoundLevel();
        MergedAt.TryAdd(merge, Minutes);
        bool playing = PlayingField.Game.isPlay;
        if (wasPlaying && !playing)
        {
            if (UserData.GetRecentLevel() > lastLevel)
            {
                Wins++;
                WonAt.TryAdd(lastLevel, Minutes);
                if (streak > 0) streaks.Add((streak, lastLevel));
                streak = 0;
            }
            else
            {
                Fails++;
                streak++;
                minuteStreak = Math.Max(minuteStreak, streak);
                if (streak > LongestFailStreak.Length) LongestFailStreak = (streak, lastLevel);
            }
        }
        if (!wasPlaying && playing) lastLevel = PlayingField.Game.level;
        wasPlaying = playing;
    }

    private static string Front()
    {
        var levels = new List<int>();
        for (int id = 0; id < PlayingField.CellCount; id++)
            if (PlayingField.Cell(id).isAttack) levels.Add(PlayingField.Cell(id).level);
        return string.Join(' ', levels);
    }

    /// <summary>What the run looked like, one line a minute, for the balance note.</summary>
    public void Report(Action<string> write)
    {
        write($"{Player.Name}, seed {Seed}");
        write("min | level | merge | lost | in a row | gold earned | same minute away | gold held | next price | attack lv | front");
        foreach (BalanceSample s in Samples)
            write($"{s.Minute,3} | {s.Level,5} | {s.Merge,5} | {s.Lost,4} | {s.LossesInRow,8} | {s.Income,14:N0} | {s.OfflinePerMinute,16:N0} | {s.Gold,14:N0} | {s.NextPrice,14:N0} | {s.AttackLevel,3} | {s.Front}");
        var merges = new List<int>(MergedAt.Keys);
        merges.Sort();
        foreach (int merge in merges) write($"merge level {merge} at {MergedAt[merge]:F1} min");
        write($"{Wins} levels won, {Fails} lost; longest fail streak {LongestFailStreak.Length} at level {LongestFailStreak.Level}; " +
              $"{Player.Purchases} turrets bought, {Player.Merges} merges");
    }
}
