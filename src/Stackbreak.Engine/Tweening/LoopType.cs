namespace Stackbreak.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play back to the start, then forward again, and so on.</summary>
    Yoyo,
}
