using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A list of rows in a scroll view, laid out at once rather than after the frame's updates, so
/// that a list just filled opens on the rows the player wants to see.
/// </summary>
public static class ListScroll
{
    /// <summary>The first rows in view.</summary>
    public static void ShowStart(ScrollRect scroll) => Show(scroll, 1f);

    /// <summary>The last rows in view.</summary>
    public static void ShowEnd(ScrollRect scroll) => Show(scroll, 0f);

    private static void Show(ScrollRect scroll, float position)
    {
        if (scroll.Content is not { } content) return;
        content.GameObject.GetComponent<ContentSizeFitter>()?.Fit();
        content.GameObject.GetComponent<VerticalLayoutGroup>()?.Arrange();
        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = position;
    }
}
