/*
 * Checks that settings given to one game reach its services and don't leak into the next game
 * built in the same process. It matters because the services are reached through static instances,
 * which the second launch must replace or reset.
 */
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ServiceSettingsTests
{
    /// <summary>
    /// Loads in 0.1 s and always fills, so an ad is ready within the second that the test runs.
    /// </summary>
    private static readonly ServiceSettings Quick = new()
    {
        Advert = new AdvertSettings { InitSeconds = 0f, LoadSeconds = 0.1f, FillRate = 1.0, RewardedAdUnitId = "unit-of-this-game" },
        Statistic = new StatisticSettings { AppKey = "key-of-this-game", AppId = "app.of.this.game" },
    };

    [Fact]
    public void The_settings_a_game_is_built_with_reach_its_services_and_only_them()
    {
        HeadlessHost quick = new GameStart { FrameTime = 0.02f, Ads = Quick.Advert, Analytics = Quick.Statistic }.Launched();
        quick.RunSeconds(1);

        Assert.Same(Quick.Advert, GameAdvert.instance.settings);
        Assert.True(GameAdvert.IsLookAD());
        Assert.True(StatisticData.instance.Attribution.IsConfigured);

        // The next game is built with nothing given: it starts from the defaults, whatever the
        // game before it was given.
        HeadlessHost plain = new GameStart { FrameTime = 0.02f }.Launched();
        plain.RunSeconds(1);

        // Compared by value, as the defaults are a new object; the check above asks for the very
        // object given.
        Assert.Equal(new AdvertSettings(), GameAdvert.instance.settings);
        Assert.False(GameAdvert.IsLookAD());
        Assert.False(StatisticData.instance.Attribution.IsConfigured);
    }
}
