using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A currency counter the kit built: a capsule with the currency's icon at its left and the amount.</summary>
public sealed record KitCounter(Image Capsule, Image Icon, Text Amount)
{
    public RectTransform Rect => Capsule.RectTransform;
}
