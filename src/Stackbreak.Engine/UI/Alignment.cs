namespace Stackbreak.Engine.UI;

/// <summary>Where something sits in a rectangle (a text in its label, children in a layout), vertically then horizontally.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
