using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A vertical scrolling list the kit built: the scroll view and the content that rows are added to.</summary>
public sealed record KitList(ScrollRect Scroll, RectTransform Content, VerticalLayoutGroup Layout);
