using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A label under the hub. Its key is the name of its object, so the scene and the language
/// files share one vocabulary; the hub refreshes it whenever a language is applied.
/// </summary>
public sealed class TextNode : Component
{
    /// <summary>Shows the text of the object's name, each "-" a line break; a key the language lacks leaves it empty.</summary>
    public void UpdateText()
    {
        if (GetComponent<Text>() is { } label) label.Content = LabelText.Of(Name);
    }
}
