using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>Wires a panel's button handlers once, when the panel is created.</summary>
public static class ButtonBinding
{
    /// <summary>Adds <paramref name="handler"/> to the button on <paramref name="obj"/>; an object without a button is reported and skipped.</summary>
    public static void Bind(GameObject? obj, Action handler)
    {
        if (obj?.GetComponent<Button>() is { } button) button.OnClick.AddListener(handler);
        else Log.Warn($"panel: \"{obj?.Name}\" has no button to bind");
    }
}
