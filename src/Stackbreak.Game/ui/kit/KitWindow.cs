using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A framed window the kit built: its frame, the ribbon with the title label, the content area
/// inside the frame (below the ribbon) that the panel fills, and the close button when it has one.
/// </summary>
public sealed record KitWindow(Image Frame, Text Title, RectTransform Content, Button? Close)
{
    public RectTransform Rect => Frame.RectTransform;
}
