namespace Stackbreak.Game.Players;

/// <summary>
/// One simulated minute of a balance run, as it stood at the minute's end: <see cref="Income"/> is
/// the gold earned during the minute (spent or kept), <see cref="OfflinePerMinute"/> what a
/// minute away pays at the level then played, and <see cref="LossesInRow"/> the longest run of
/// lost tries at one level that was going on during the minute.
/// </summary>
public sealed record BalanceSample(
    string Player, int Seed, int Minute, int Level, int Merge, ulong Gold, ulong Income, ulong OfflinePerMinute,
    int LossesInRow, int Lost, ulong NextPrice, int AttackLevel, string Front);
