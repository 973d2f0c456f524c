using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>
/// The whole game as the screen tests play it: one fixed step (0.02 s) per frame, seed 7, a
/// quick, always-filled ad service that tests drive directly and analytics with test keys. It
/// taps widgets by their path under the canvas and reads the panels.
/// </summary>
internal sealed class GameWorld(HeadlessHost host)
{
    public static readonly AdvertSettings QuickAds = new() { InitSeconds = 0f, LoadSeconds = 0.1f, FillRate = 1.0, WatchSeconds = 1f };

    // How the screen tests start the game; each starting point below goes on from it.
    private static GameStart Start(AdvertSettings? ads = null, string? analyticsLog = null, bool openFestival = false) => new()
    {
        FrameTime = 0.02f,
        Seed = 7,
        Ads = ads ?? QuickAds,
        Analytics = new StatisticSettings { AppKey = "test-developer-key", AppId = "test.app", LogPath = analyticsLog },
        OpenFestival = openFestival,
    };

    public HeadlessHost Host { get; } = host;
    public FakeClock Clock => Host.Clock;

    public LocalRewardedAds Ads => (LocalRewardedAds)GameAdvert.instance.sdk!;

    public AnalyticsLog Analytics => StatisticData.instance.Reports;

    public UI_Config.UIID Current => UIManager.Instance.curUIID;

    /// <summary>The scene built, not a frame stepped.</summary>
    public static GameWorld Launched(AdvertSettings? ads = null, string? analyticsLog = null) => new(Start(ads, analyticsLog).Launched());

    /// <summary>A started game: loading done, the main screen open and its daily chain begun.</summary>
    public static GameWorld Started(ISettingsStore? store = null, DateTime? now = null, AdvertSettings? ads = null) =>
        new((Start(ads) with { Profile = store, ClockStart = now ?? TestDates.Monday }).AtMainScreen());

    /// <summary>A player who signed in today and was away only a moment: the daily chain ends with no panel open.</summary>
    public static GameWorld Settled(AdvertSettings? ads = null, bool openFestival = false) => new(Start(ads, openFestival: openFestival).Settled());

    /// <summary>A player who has played before and left the game <paramref name="away"/> ago, started up to the main screen.</summary>
    public static GameWorld Returning(TimeSpan away, bool signedToday = true) => new(Start().Returning(away, signedToday).AtMainScreen());

    /// <summary>Steps until the loading screen has handed over to the main screen.</summary>
    public void RunToMain() => GameStart.RunToMainScreen(Host);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public static bool IsOpen(UI_Config.UIID id) => UIManager.GetUi(id) is { ActiveSelf: true };

    public static T Panel<T>(UI_Config.UIID id) where T : UIParent => UIManager.GetUi(id)!.GetComponent<T>()!;

    public GameObject Find(string path) => Host.World.Find("Canvas/" + path) ?? throw new InvalidOperationException($"no widget at Canvas/{path}");

    /// <summary>Taps the middle of the widget at a path under the canvas, as a player would.</summary>
    public void Tap(string path) => Tap(Find(path));

    public void Tap(GameObject widget)
    {
        Rect rect = widget.GetComponent<RectTransform>()!.GetScreenRect();
        Host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    /// <summary>Lets the ad that plays run to its end and waits for its reward to be paid.</summary>
    public void WatchAd()
    {
        Ads.WatchToEnd();
        RunSeconds(0.3);
    }

    /// <summary>Waits until an ad is loaded.</summary>
    public void WaitForAd() => Assert.True(Host.RunUntil(GameAdvert.IsLookAD, 600), "no ad was loaded");
}
