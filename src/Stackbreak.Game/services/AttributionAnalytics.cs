namespace Stackbreak.Game;

/// <summary>
/// The attribution service of the desktop game. It is initialised with the developer key and
/// the app identifier, which it holds but never writes anywhere, and reports every event to
/// the local analytics log.
/// </summary>
public sealed class AttributionAnalytics(AnalyticsLog log)
{
    private string appKey = "";
    private string appId = "";

    public bool IsStarted { get; private set; }

    /// <summary>Whether the service was given both its key and its app identifier.</summary>
    public bool IsConfigured => appKey.Length > 0 && appId.Length > 0;

    public void Init(string developerKey, string appIdentifier)
    {
        appKey = developerKey;
        appId = appIdentifier;
    }

    public void StartTracking() => IsStarted = true;

    public void TrackEvent(string name, Dictionary<string, string> values) => log.Add(new AttributionEvent(name, values));
}
