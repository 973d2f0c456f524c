namespace Stackbreak.Engine.UI;

/// <summary>
/// One widget to draw, in drawing order: the graphic, its colour with every canvas group's alpha
/// multiplied in, and the screen rectangle it is clipped to (the whole screen without a mask).
/// Screen units have their origin at the bottom left, y up.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Color Color, Rect Clip, bool BlocksRaycasts);
