using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>Writes the text widgets that panels reach through scene objects and child positions.</summary>
public static class WidgetText
{
    public static void Set(GameObject? obj, string text)
    {
        if (obj?.GetComponent<Text>() is { } widget) widget.Content = text;
    }

    /// <summary>Writes characters in place (see <see cref="Text.SetContent"/>), for texts that change every second.</summary>
    public static void Set(GameObject? obj, ReadOnlySpan<char> text)
    {
        if (obj?.GetComponent<Text>() is { } widget) widget.SetContent(text);
    }

    public static void SetChild(GameObject obj, int child, string text) => Set(obj.Transform.GetChild(child).GameObject, text);

    public static string Get(GameObject? obj) => obj?.GetComponent<Text>()?.Content ?? "";
}
