namespace Stackbreak.Engine.UI;

/// <summary>
/// A widget that draws something in its rectangle (an image or a text) and can catch the
/// pointer. Colour channels are floats where 1 is full and are not clamped.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha; 1 is opaque, values above 1 draw as opaque.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops at this widget. A graphic with no visible alpha never catches it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A factor that a button multiplies in while pressed or disabled, kept apart from <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    private (Color Color, bool RaycastTarget, Color Tint) template;

    protected internal override void CaptureTemplate() => template = (Color, RaycastTarget, Tint);

    /// <summary>Puts back the colour, tint and pointer setting; each kind of graphic puts back its own after calling this.</summary>
    protected internal override void ResetToTemplate()
    {
        (Color, RaycastTarget, Tint) = template;
        rectTransform = null;
    }

    /// <summary>The colour to draw with before any canvas group fades it.</summary>
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);
}
