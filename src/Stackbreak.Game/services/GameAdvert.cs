using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The one component that talks to the rewarded-ad service: it starts the service, keeps one
/// ad loaded (retrying failed loads after 2, 4, 8 … 64 s), shows an ad for a named reward and,
/// once the service reports the reward earned, counts the view and pays the requester. The
/// request operations are static and act on the one instance.
/// </summary>
public sealed class GameAdvert : Component
{
    private static readonly SingletonSlot<GameAdvert> Slot = new(nameof(instance));

    public static GameAdvert instance => Slot.Value;

    /// <summary>The ad component, or null before it exists (no ad is then ready).</summary>
    public static GameAdvert? Existing => Slot.Existing;

    /// <summary>Failed loads in a row; 0 after a load succeeds.</summary>
    public int loadSum_Reward;

    /// <summary>The reward name of the ad being shown.</summary>
    public string awardName = "";

    /// <summary>The requester's reward for the ad being shown.</summary>
    public Action? action;

    /// <summary>The ad service; set in the scene.</summary>
    public IRewardedAdSdk? sdk;

    /// <summary>The service's key and the ad unit the game shows; set in the scene.</summary>
    public AdvertSettings settings = new();

    /// <summary>The notice shown when an ad is closed before its end.</summary>
    public const string UnfinishedText = "txt_prompt_ad_unfinished";

    /// <summary>The notice and its text; set in the scene.</summary>
    public GameObject? m_Notice_Obj;
    public Engine.UI.Text? m_Notice_Text;

    /// <summary>Seconds the notice stays.</summary>
    public float noticeTime = 1.5f;

    private float noticeLeft;

    private Coroutine? lowerLookingAD;

    // The ad this component asked for is playing, and whether it has earned its reward yet.
    private bool watching;
    private bool rewarded;

    protected override void Awake() => Slot.Set(this);

    protected override void Start()
    {
        Slot.Set(this);
        if (sdk is null) return;
        sdk.Initialized += OnSdkInitialized;
        sdk.SetSdkKey(settings.SdkKey);
        sdk.Initialize();
    }

    /// <summary>Whether a rewarded ad is loaded and ready to show.</summary>
    public static bool IsLookAD() => Existing is { sdk: { } service } advert && service.IsRewardedAdReady(advert.settings.RewardedAdUnitId);

    /// <summary>Shows an ad for the reward <paramref name="name"/>; <paramref name="reward"/> runs once it is earned. Without a ready ad nothing happens.</summary>
    public static void ShowRequestRewardBasedVideo(string name, Action reward)
    {
        if (!IsLookAD()) return;
        instance.OnShow(name, reward);
    }

    public void LoadRewardedAd() => sdk?.LoadRewardedAd(settings.RewardedAdUnitId);

    private void OnShow(string name, Action reward)
    {
        StatisticData.OnStatistic_RewardAd_Show(name);
        StopCoroutine(lowerLookingAD);
        lowerLookingAD = null;
        if (Game.Existing is { } game) game.isLookingAD = true;
        action = reward;
        awardName = name;
        watching = true;
        rewarded = false;
        sdk?.ShowRewardedAd(settings.RewardedAdUnitId);
    }

    private void OnSdkInitialized()
    {
        if (sdk is null) return;
        sdk.Loaded += OnRewardedAdLoaded;
        sdk.LoadFailed += OnRewardedAdLoadFailed;
        sdk.DisplayFailed += OnRewardedAdNotShown;
        sdk.Hidden += OnRewardedAdHidden;
        sdk.RewardReceived += OnRewardedAdReceivedReward;
        LoadRewardedAd();
    }

    private void OnRewardedAdLoaded() => loadSum_Reward = 0;

    private void OnRewardedAdLoadFailed()
    {
        loadSum_Reward++;
        StartCoroutine(IRetryLoad(MathF.Pow(2f, Math.Min(6, loadSum_Reward))));
    }

    private IEnumerator IRetryLoad(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LoadRewardedAd();
    }

    private void OnRewardedAdNotShown()
    {
        watching = false;
        OnRewardedAdClosed();
    }

    // An ad closed before its end pays nothing; the player is told why, so that the next one is
    // watched through.
    private void OnRewardedAdHidden()
    {
        if (watching && !rewarded) ShowNotice();
        watching = false;
        OnRewardedAdClosed();
    }

    private void ShowNotice()
    {
        if (m_Notice_Obj is null || m_Notice_Text is null) return;
        m_Notice_Text.Content = UI_Config.GetTxt(UnfinishedText);
        m_Notice_Obj.SetActive(true);
        m_Notice_Obj.Transform.SetAsLastSibling();
        noticeLeft = noticeTime;
    }

    protected override void Update()
    {
        if (noticeLeft <= 0f) return;
        noticeLeft -= Time.UnscaledDeltaTime;
        if (noticeLeft <= 0f) m_Notice_Obj?.SetActive(false);
    }

    // Closed after the reward, closed early, or could not be shown: load the next ad, and let
    // the main screen's offline check work again once the game is back in front.
    private void OnRewardedAdClosed()
    {
        LoadRewardedAd();
        StopCoroutine(lowerLookingAD);
        lowerLookingAD = StartCoroutine(ILowerLookingAD());
    }

    // A phone may report the ad closed just before or after the game itself comes back to the
    // foreground. The flag stays up while the game is paused and for a second after that, so
    // the return from the ad never counts as time away.
    private IEnumerator ILowerLookingAD()
    {
        while (GameObject.World.IsPaused) yield return null;
        yield return new WaitForSecondsRealtime(1f);
        if (Game.Existing is { } game) game.isLookingAD = false;
        lowerLookingAD = null;
    }

    // The reward goes to the request that showed this ad, even when a newer request comes in
    // during the short wait before it is paid.
    private void OnRewardedAdReceivedReward()
    {
        rewarded = true;
        StartCoroutine(IOnReward(awardName, action));
    }

    private static IEnumerator IOnReward(string name, Action? reward)
    {
        yield return new WaitForSeconds(0.2f);
        UI_Config.SubMit("look", 1);
        UserData.AddDayLookADSum(name);
        StatisticData.OnStatistic_RewardAd_PlayComplete(name);
        reward?.Invoke();
    }
}
