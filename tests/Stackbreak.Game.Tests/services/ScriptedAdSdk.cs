/*
 * Replaces the ad service with one that has no timing of its own: calls to load and show are only
 * counted, and the events come when a test raises them. The test can therefore put events in any
 * order, even ones that contradict Ready.
 */
namespace Stackbreak.Game.Tests;

/// <summary>An ad service a test drives by hand: it is ready when told and reports what the test raises.</summary>
internal sealed class ScriptedAdSdk : IRewardedAdSdk
{
    public event Action? Initialized;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? DisplayFailed;
    public event Action? Hidden;
    public event Action? RewardReceived;

    /// <summary>
    /// Changed only by the test; a show leaves it as it is, so the service can claim to be ready
    /// while an ad plays.
    /// </summary>
    public bool Ready { get; set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }

    public void SetSdkKey(string sdkKey)
    {
    }

    /// <summary>
    /// Raises the event before it returns, unlike a service that takes time to start.
    /// </summary>
    public void Initialize() => Initialized?.Invoke();

    public void LoadRewardedAd(string adUnitId) => Loads++;

    public bool IsRewardedAdReady(string adUnitId) => Ready;

    public void ShowRewardedAd(string adUnitId) => Shows++;

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseLoadFailed() => LoadFailed?.Invoke();
    public void RaiseDisplayFailed() => DisplayFailed?.Invoke();
    public void RaiseHidden() => Hidden?.Invoke();
    public void RaiseRewardReceived() => RewardReceived?.Invoke();
}
