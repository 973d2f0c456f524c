namespace Stackbreak.Engine.UI;

/// <summary>Tells a layout the size a widget wants, or that the layout should leave it alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The layout neither places nor counts this widget.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The width wanted; negative means "ask the widget".</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>The height wanted; negative means "ask the widget".</summary>
    public float PreferredHeight { get; set; } = -1f;
}
