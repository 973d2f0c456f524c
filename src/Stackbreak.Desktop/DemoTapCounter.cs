using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop;

/// <summary>
/// The demo panel's button: counts taps, shows the count on its label and keeps it in the
/// settings store, so the count carries over to the next run.
/// </summary>
public sealed class DemoTapCounter : Component
{
    public const string TapsKey = "DemoTaps";

    public int Taps { get; private set; }

    public Text? Label { get; set; }

    protected override void Start()
    {
        Taps = Prefs.GetInt(TapsKey);
        GetComponent<Button>()?.OnClick.AddListener(Count);
        Show();
    }

    private void Count()
    {
        Taps++;
        Prefs.SetInt(TapsKey, Taps);
        Show();
    }

    private void Show()
    {
        if (Label is not null) Label.Content = Taps == 1 ? "1 tap" : $"{Taps} taps";
    }
}
