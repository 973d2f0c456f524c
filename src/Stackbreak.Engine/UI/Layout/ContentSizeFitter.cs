namespace Stackbreak.Engine.UI;

/// <summary>
/// Sizes its own rectangle to what its content prefers: the height of a vertical layout's
/// children, or of a text. The pivot stays put, so content pivoted at its top grows downwards.
/// Runs after every frame's updates; <see cref="Fit"/> runs it at once.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    public void Fit()
    {
        var rect = RectTransform;
        if (HorizontalFit == FitMode.PreferredSize) rect.SetWidth(LayoutUtility.GetPreferredWidth(rect));
        if (VerticalFit == FitMode.PreferredSize) rect.SetHeight(LayoutUtility.GetPreferredHeight(rect));
    }

    protected override void LateUpdate() => Fit();
}
