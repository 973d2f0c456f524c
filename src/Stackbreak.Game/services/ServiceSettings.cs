using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The settings the ad and analytics services start with. A new world starts from the
/// defaults; a host sets its own after creating the world and before building the scene.
/// </summary>
public static class ServiceSettings
{
    static ServiceSettings() => World.Created += _ => Reset();

    public static AdvertSettings Advert { get; set; } = new();
    public static StatisticSettings Statistic { get; set; } = new();

    private static void Reset()
    {
        Advert = new AdvertSettings();
        Statistic = new StatisticSettings();
    }
}
