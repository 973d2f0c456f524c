namespace Stackbreak.Game;

/// <summary>What the game uses of a rewarded-ad service. Every notification arrives on the main thread.</summary>
public interface IRewardedAdSdk
{
    event Action Initialized;
    event Action Loaded;
    event Action LoadFailed;
    event Action DisplayFailed;
    event Action Hidden;
    event Action RewardReceived;

    void SetSdkKey(string sdkKey);
    void Initialize();
    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);
}
