using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A label outside the hub: it is not in the hub's list, so it fills itself from the text of
/// its object's name each time it is shown.
/// </summary>
public sealed class TextNode_2 : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } label) label.Content = LabelText.Of(Name);
    }
}
