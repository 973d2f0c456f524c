namespace Stackbreak.Game;

/// <summary>
/// What the ad, analytics and store services of one game start with. The host hands it to
/// <see cref="GameScene.Build"/>, which gives each service its part; nothing is kept between
/// games, so no host has to set it at the right moment.
/// </summary>
public sealed record ServiceSettings
{
    public AdvertSettings Advert { get; init; } = new();
    public StatisticSettings Statistic { get; init; } = new();
    public StoreSettings Store { get; init; } = new();
}
