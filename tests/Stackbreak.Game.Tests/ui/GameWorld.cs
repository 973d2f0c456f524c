using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>
/// The whole game in a headless world: the real scene and tables, an in-memory profile, a
/// clock that moves only when told, a seeded random source and a quick, always-filled ad
/// service that tests drive directly. One frame is one fixed step (0.02 s).
/// </summary>
internal sealed class GameWorld
{
    public static readonly DateTime Monday = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    public static readonly AdvertSettings QuickAds = new() { InitSeconds = 0f, LoadSeconds = 0.1f, FillRate = 1.0, WatchSeconds = 1f };

    public GameWorld(MemorySettingsStore? store = null, DateTime? now = null, AdvertSettings? ads = null,
        SystemLanguage language = SystemLanguage.English, string? analyticsLog = null)
    {
        Store = store ?? new MemorySettingsStore();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            FrameTime = 0.02f,
            Seed = 7,
            Settings = Store,
            ClockStart = now ?? Monday,
            Language = language,
        });
        GameScene.Build(Host.World, new ServiceSettings
        {
            Advert = ads ?? QuickAds,
            Statistic = new StatisticSettings { AppKey = "test-developer-key", AppId = "test.app", LogPath = analyticsLog },
        });
    }

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store { get; }
    public FakeClock Clock => Host.Clock;

    public LocalRewardedAds Ads => (LocalRewardedAds)GameAdvert.instance.sdk!;

    public AnalyticsLog Analytics => StatisticData.instance.Reports;

    public UI_Config.UIID Current => UIManager.Instance.curUIID;

    /// <summary>A started game: loading done, the main screen open and its daily chain begun.</summary>
    public static GameWorld Started(MemorySettingsStore? store = null, DateTime? now = null, AdvertSettings? ads = null)
    {
        var game = new GameWorld(store, now, ads);
        game.RunToMain();
        return game;
    }

    /// <summary>A player who signed in today and was away only a moment: the daily chain ends with no panel open.</summary>
    public static GameWorld Settled(AdvertSettings? ads = null)
    {
        var game = Started(ReturningProfile(TimeSpan.FromSeconds(5)), ads: ads);
        game.RunSeconds(0.6);
        Assert.Equal(3, UI_Main.instance.order);
        return game;
    }

    /// <summary>A profile that has played before, left the game <paramref name="away"/> ago and signed in today.</summary>
    public static MemorySettingsStore ReturningProfile(TimeSpan away, bool signedToday = true)
    {
        var store = new MemorySettingsStore();
        var seed = new GameWorld(store);
        seed.RunToMain();
        seed.RunSeconds(1);
        if (UIManager.GetUi(UI_Config.UIID.UI_SignIn)!.ActiveSelf) seed.Tap("UI_SignIn/m_Frame_Obj/m_SignIn_Btn_Obj");
        seed.RunSeconds(1);
        UserData.SetIsSign(signedToday ? 1 : 0);
        Prefs.SetString("time_OffLine", (Monday - away).ToString("yyyy-MM-dd-HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString("time_OffLine_2", (Monday - away).ToString("yyyy-MM-dd-HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        return store;
    }

    /// <summary>Steps until the loading screen has handed over to the main screen.</summary>
    public void RunToMain()
    {
        Assert.True(Host.RunUntil(() => IsOpen(UI_Config.UIID.UI_Main), 400), "the main screen did not open");
    }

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
