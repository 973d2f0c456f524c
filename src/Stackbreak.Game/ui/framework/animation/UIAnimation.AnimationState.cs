namespace Stackbreak.Game;

public sealed partial class UIAnimation
{
    /// <summary>A new animation is in <see cref="Start"/>; playing sets <see cref="Play"/>, reaching the end <see cref="Ended"/>. <see cref="Bounce"/> is never entered.</summary>
    public enum AnimationState
    {
        Start = 0,
        Play = 1,
        Bounce = 2,
        Ended = 3,
    }
}
