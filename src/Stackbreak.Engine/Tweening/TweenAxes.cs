namespace Stackbreak.Engine.Tweening;

/// <summary>The axes a move or scale writes; the others are left to whatever else drives them.</summary>
[Flags]
internal enum TweenAxes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
