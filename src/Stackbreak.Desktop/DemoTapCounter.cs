using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop;

/// <summary>The demo panel's button: counts taps and shows the count on its label.</summary>
public sealed class DemoTapCounter : Component
{
    public int Taps { get; private set; }

    public Text? Label { get; set; }

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(Count);
        Show();
    }

    private void Count()
    {
        Taps++;
        Show();
    }

    private void Show()
    {
        if (Label is not null) Label.Content = Taps == 1 ? "1 tap" : $"{Taps} taps";
    }
}
