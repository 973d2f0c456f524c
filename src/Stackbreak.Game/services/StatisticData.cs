using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The one component through which the game reports its events. Every event has a name, one
/// parameter and one value, and goes to the product-analytics service and then to the
/// attribution service at the same moment. The reporting operations are static and act on the
/// one instance.
/// </summary>
public sealed class StatisticData : Component
{
    private static readonly SingletonSlot<StatisticData> Slot = new(nameof(instance));

    public static StatisticData instance => Slot.Value;

    /// <summary>The analytics component, or null before it exists (events then go nowhere).</summary>
    public static StatisticData? Existing => Slot.Existing;

    /// <summary>The keys and the event log the services start with; set in the scene.</summary>
    public StatisticSettings settings = new();

    // The attribution service's developer key and app identifier, from the settings; never logged.
    private string appKey = "";
    private string appID_Android = "";

    private AnalyticsLog log = new(null);
    private ProductAnalytics product = null!;
    private AttributionAnalytics attribution = null!;

    /// <summary>What both services were told in this run.</summary>
    public AnalyticsLog Reports => log;

    public AttributionAnalytics Attribution => attribution;

    protected override void Awake()
    {
        Slot.Set(this);
        appKey = settings.AppKey;
        appID_Android = settings.AppId;
        log = new AnalyticsLog(settings.LogPath);
        product = new ProductAnalytics(log);
        attribution = new AttributionAnalytics(log);
        // The profile reports three of its own changes; they come through here.
        ProfileLinks.festivalLevelWin = OnStatistic_FestivalLevelWin;
        ProfileLinks.compoundTurretLevel = OnStatistic_CompoundTurretLevel;
        ProfileLinks.lookADSum = OnStatistic_LookADSum;
    }

    protected override void Start()
    {
        Slot.Set(this);
        attribution.Init(appKey, appID_Android);
        attribution.StartTracking();
        if (UserData.IsFirstGame()) OnStatistic_FirstEvent("Game");
    }

    public static void OnStatistic_FirstEvent(string name) => Report("FirstEvent", name, 1);

    public static void OnStatistic_LevelWin(string level) => Report("GameLevel", "Win", "level_" + level);

    public static void OnStatistic_LevelFail(string level) => Report("GameLevel", "Fail", "level_" + level);

    public static void OnStatistic_FestivalLevelWin(string level) => Report("FestivalLevel", "Win", "level_" + level);

    public static void OnStatistic_GetJewelSum(string name, double num) => Report("GetJewel", "GetJewel", name + "_" + Plain(num));

    public static void OnStatistic_UseJewelSum(string name, double num) => Report("UseJewel", "UseJewel", name + "_" + Plain(num));

    public static void OnStatistic_OnClick(string name) => Report("OnClick", "OpenUI", name);

    public static void OnStatistic_OnClick_Button(string name) => Report("OnClick", "Button", name);

    public static void OnStatistic_TunetableLotto(int type) => Report("TunetableLotto", type == 0 ? "freeLotto" : "jewelLotto", 1);

    public static void OnStatistic_BuyTurretLevel_Sum(int level) => Report("Turret", "BuyLevel", "level_" + Plain(level));

    public static void OnStatistic_CompoundTurretLevel(string level) => Report("Turret", "CompoundLevel", "level_" + level);

    public static void OnStatistic_OnClick_Rate() => Report("OnClick_Rate", "Rate", "Rate");

    public static void OnStatistic_OnClick_Rate(int star) => Report("OnClick_Rate", "Rate", "Rate_" + Plain(star));

    public static void OnStatistic_NoClickStar() => Report("OnClick_Rate", "Rate", "NoClickStar");

    public static void OnStatistic_RewardAd_Show(string name) => Report("Show_Advert", "Advert", name);

    public static void OnStatistic_RewardAd_PlayComplete(string name) => Report("Advert_Reward", "Advert", name);

    public static void OnStatistic_LookADSum(string name_1, string name_2) => Report("LookADSum", name_1, name_2);

    public static void OnStatistic_ClickBuySuccessGift(int giftID) => Report("SuccessGift", "ClickBuy", "Gift_" + Plain(giftID));

    // Before the service exists (or in a scene without it) events go nowhere.
    private static void Report(string name, string parameter, string value)
    {
        if (Existing is not { } statistic) return;
        statistic.product.OnEvent(name, parameter, value);
        statistic.attribution.TrackEvent(name, new Dictionary<string, string> { [parameter] = value });
    }

    private static void Report(string name, string parameter, int value)
    {
        if (Existing is not { } statistic) return;
        statistic.product.OnEvent(name, parameter, value);
        statistic.attribution.TrackEvent(name, new Dictionary<string, string> { [parameter] = Plain(value) });
    }

    private static string Plain(double num) => num.ToString("0.################", CultureInfo.InvariantCulture);
}
