namespace Stackbreak.Engine.Tweening;

/// <summary>How a rotation tween gets from its start to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations (never a full turn or more).</summary>
    Fast,

    /// <summary>Each Euler angle moves from its start to its end value, so 0 to 720 spins twice.</summary>
    FastBeyond360,
}
