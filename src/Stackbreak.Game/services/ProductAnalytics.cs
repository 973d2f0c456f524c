namespace Stackbreak.Game;

/// <summary>The product-analytics service of the desktop game: every event goes to the local analytics log.</summary>
public sealed class ProductAnalytics(AnalyticsLog log)
{
    public void OnEvent(string name, string parameter, string value) => log.Add(new ProductEvent(name, parameter, value, null));

    public void OnEvent(string name, string parameter, int value) => log.Add(new ProductEvent(name, parameter, null, value));
}
