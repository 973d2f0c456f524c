namespace Stackbreak.Engine.UI;

/// <summary>
/// Clips the widgets below this one to its rectangle (a scroll view's viewport): they are drawn
/// only inside it and catch the pointer only inside it. The clip is the rectangle's bounds on
/// the screen, so a rotated mask clips to its axis-aligned bounds.
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
