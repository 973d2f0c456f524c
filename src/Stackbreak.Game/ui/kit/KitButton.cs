using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A button the kit built: the button, its face and its label (none for icon buttons).</summary>
public sealed record KitButton(Button Button, Image Face, Text? Label)
{
    public RectTransform Rect => Face.RectTransform;
    public Engine.GameObject GameObject => Button.GameObject;
}
