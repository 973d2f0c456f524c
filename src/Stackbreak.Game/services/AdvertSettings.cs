namespace Stackbreak.Game;

/// <summary>
/// How the local rewarded-ad service behaves: the keys it is started with, how long starting,
/// loading and watching take (real seconds), and the share of loads that find an ad. The host
/// passes its own in the <see cref="ServiceSettings"/> the scene is built with.
/// </summary>
public sealed record AdvertSettings
{
    /// <summary>The ad service's SDK key; held by the service, never written anywhere.</summary>
    public string SdkKey { get; init; } = "";

    /// <summary>The rewarded ad unit the game loads and shows.</summary>
    public string RewardedAdUnitId { get; init; } = "5f3a9c0d2b7e4a18";

    public float InitSeconds { get; init; } = 0.5f;
    public float LoadSeconds { get; init; } = 2f;

    /// <summary>Share of loads that find an ad, 0 to 1; the rest fail and are retried.</summary>
    public double FillRate { get; init; } = 0.8;

    /// <summary>Seconds an advertisement plays before its reward is earned.</summary>
    public float WatchSeconds { get; init; } = 5f;

    /// <summary>Seed of the fill draws, kept apart from the battle's random source so ads never change a battle.</summary>
    public int Seed { get; init; } = 20261223;
}
