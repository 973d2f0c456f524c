using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The colours of our panels: warm cream windows in a brown frame, bright buttons, dark ink.</summary>
public static class KitColors
{
    public static readonly Color FrameDark = Color.FromHex("#6E3510");
    public static readonly Color FrameLight = Color.FromHex("#B8692A");
    public static readonly Color Paper = Color.FromHex("#FFF4DA");
    public static readonly Color PaperShade = Color.FromHex("#F3D9A8");
    public static readonly Color Well = Color.FromHex("#EACB96");
    public static readonly Color WellEdge = Color.FromHex("#C79A5A");
    public static readonly Color Ink = Color.FromHex("#4E2A10");
    public static readonly Color InkSoft = Color.FromHex("#8A5A30");
    public static readonly Color White = Color.White;
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>The veil behind an open window; it also keeps taps off the field.</summary>
    public static readonly Color Dim = new(0.02f, 0.02f, 0.06f, 0.62f);

    public static readonly Color GreenDark = Color.FromHex("#1F6E2A");
    public static readonly Color Green = Color.FromHex("#3FB24A");
    public static readonly Color GreenLight = Color.FromHex("#7DE36A");
    public static readonly Color BlueDark = Color.FromHex("#1B4E8C");
    public static readonly Color Blue = Color.FromHex("#2F86D8");
    public static readonly Color BlueLight = Color.FromHex("#6FC3FF");
    public static readonly Color OrangeDark = Color.FromHex("#A2480C");
    public static readonly Color Orange = Color.FromHex("#F08A1C");
    public static readonly Color OrangeLight = Color.FromHex("#FFC255");
    public static readonly Color RedDark = Color.FromHex("#8E1515");
    public static readonly Color Red = Color.FromHex("#E2382F");
    public static readonly Color RedLight = Color.FromHex("#FF7A5C");
    public static readonly Color GreyDark = Color.FromHex("#4F4F55");
    public static readonly Color Grey = Color.FromHex("#8C8C94");
    public static readonly Color GreyLight = Color.FromHex("#C4C4CA");
    public static readonly Color Gold = Color.FromHex("#FFC83A");
    public static readonly Color GoldDark = Color.FromHex("#D9901A");
    public static readonly Color NightPanel = new(0.05f, 0.04f, 0.1f, 0.78f);
}
