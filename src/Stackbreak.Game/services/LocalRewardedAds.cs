using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The rewarded-ad service of the desktop game. It starts and loads with a delay, finds an ad
/// at the configured fill rate (so failed loads and their retries happen), and plays an ad as a
/// full-window panel over the game with a countdown. The reward is earned only when the
/// countdown runs out; closing earlier earns nothing. Tests drive it directly through
/// <see cref="FailNextLoads"/>, <see cref="FinishLoading"/>, <see cref="WatchToEnd"/> and
/// <see cref="CloseAd"/>.
/// </summary>
public sealed class LocalRewardedAds : Component, IRewardedAdSdk
{
    /// <summary>The advertisement window, hidden while no ad plays.</summary>
    public GameObject? m_Window_Obj;

    public Text? m_Countdown_Text;
    public Button? m_Close_Btn;

    /// <summary>How this service behaves; set in the scene.</summary>
    public AdvertSettings settings = new();

    private Random fill = new(0);
    private AdState state = AdState.Uninitialized;
    private float remaining;
    private int shownSeconds = -1;
    private int forcedFailures;
    private bool hasSdkKey;

    public event Action? Initialized;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? DisplayFailed;
    public event Action? Hidden;
    public event Action? RewardReceived;

    public bool IsShowing => state == AdState.Showing;

    /// <summary>Whether the service was given a key before it started; the key itself is not kept.</summary>
    public bool HasSdkKey => hasSdkKey;

    protected override void Awake()
    {
        fill = new Random(settings.Seed);
        m_Window_Obj?.SetActive(false);
        if (m_Close_Btn is not null) m_Close_Btn.OnClick.AddListener(CloseAd);
    }

    public void SetSdkKey(string sdkKey) => hasSdkKey = sdkKey.Length > 0;

    public void Initialize()
    {
        if (state != AdState.Uninitialized) return;
        state = AdState.Initializing;
        remaining = settings.InitSeconds;
    }

    public void LoadRewardedAd(string adUnitId)
    {
        if (state != AdState.Idle || adUnitId != settings.RewardedAdUnitId) return;
        state = AdState.Loading;
        remaining = settings.LoadSeconds;
    }

    public bool IsRewardedAdReady(string adUnitId) => state == AdState.Ready && adUnitId == settings.RewardedAdUnitId;

    public void ShowRewardedAd(string adUnitId)
    {
        if (!IsRewardedAdReady(adUnitId))
        {
            DisplayFailed?.Invoke();
            return;
        }
        state = AdState.Showing;
        remaining = settings.WatchSeconds;
        shownSeconds = -1;
        ShowCountdown();
        if (m_Window_Obj is not null)
        {
            m_Window_Obj.SetActive(true);
            m_Window_Obj.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Makes the next <paramref name="count"/> loads fail, whatever the fill rate.</summary>
    public void FailNextLoads(int count) => forcedFailures = Math.Max(0, count);

    /// <summary>Ends the load in progress now, with the outcome it would have had.</summary>
    public void FinishLoading()
    {
        if (state == AdState.Loading) CompleteLoad();
    }

    /// <summary>Lets the ad that plays run to its end: the reward is earned and the window closes.</summary>
    public void WatchToEnd()
    {
        if (state == AdState.Showing) CompleteWatch();
    }

    /// <summary>Closes the ad that plays; before its end this earns nothing.</summary>
    public void CloseAd()
    {
        if (state != AdState.Showing) return;
        state = AdState.Idle;
        m_Window_Obj?.SetActive(false);
        Hidden?.Invoke();
    }

    protected override void Update()
    {
        if (state is not (AdState.Initializing or AdState.Loading or AdState.Showing)) return;
        remaining -= Time.UnscaledDeltaTime;
        switch (state)
        {
            case AdState.Initializing when remaining <= 0f:
                state = AdState.Idle;
                Initialized?.Invoke();
                break;
            case AdState.Loading when remaining <= 0f:
                CompleteLoad();
                break;
            case AdState.Showing:
                if (remaining <= 0f) CompleteWatch();
                else KeepWindowOnTop();
                ShowCountdown();
                break;
        }
    }

    private void CompleteLoad()
    {
        bool found = forcedFailures == 0 && fill.NextDouble() < settings.FillRate;
        if (forcedFailures > 0) forcedFailures--;
        state = found ? AdState.Ready : AdState.Idle;
        if (found) Loaded?.Invoke();
        else LoadFailed?.Invoke();
    }

    private void CompleteWatch()
    {
        RewardReceived?.Invoke();
        CloseAd();
    }

    private void KeepWindowOnTop()
    {
        if (m_Window_Obj is null || m_Window_Obj.Transform.Parent is not { } parent) return;
        if (m_Window_Obj.Transform.GetSiblingIndex() != parent.ChildCount - 1) m_Window_Obj.Transform.SetAsLastSibling();
    }

    // The countdown text changes once a second, so it is only rebuilt then.
    private void ShowCountdown()
    {
        int seconds = (int)MathF.Ceiling(Math.Max(0f, remaining));
        if (seconds == shownSeconds || m_Countdown_Text is null) return;
        shownSeconds = seconds;
        m_Countdown_Text.Content = UI_Config.GetTxt("lab_ad_countdown").Replace("%n", seconds.ToString(CultureInfo.InvariantCulture));
    }

    private enum AdState
    {
        Uninitialized,
        Initializing,
        Idle,
        Loading,
        Ready,
        Showing,
    }
}
