namespace Stackbreak.Engine.UI;

/// <summary>
/// The size a widget would like: what its layout element says, else what its vertical layout
/// or its text needs, else its present size.
/// </summary>
public static class LayoutUtility
{
    public static float GetPreferredWidth(RectTransform rect)
    {
        var element = Enabled(rect.GameObject.GetComponent<LayoutElement>());
        if (element is not null && element.PreferredWidth >= 0f) return element.PreferredWidth;
        var group = Enabled(rect.GameObject.GetComponent<VerticalLayoutGroup>());
        if (group is not null) return group.PreferredWidth;
        var text = Enabled(rect.GameObject.GetComponent<Text>());
        if (text is not null) return text.PreferredWidth;
        return rect.Width;
    }

    public static float GetPreferredHeight(RectTransform rect)
    {
        var element = Enabled(rect.GameObject.GetComponent<LayoutElement>());
        if (element is not null && element.PreferredHeight >= 0f) return element.PreferredHeight;
        var group = Enabled(rect.GameObject.GetComponent<VerticalLayoutGroup>());
        if (group is not null) return group.PreferredHeight;
        var text = Enabled(rect.GameObject.GetComponent<Text>());
        if (text is not null) return text.PreferredHeight;
        return rect.Height;
    }

    /// <summary>Whether a layout should place and count this child.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf) return false;
        var element = rect.GameObject.GetComponent<LayoutElement>();
        return element is null || !element.Enabled || !element.IgnoreLayout;
    }

    private static T? Enabled<T>(T? component) where T : Component => component is { Enabled: true } ? component : null;
}
