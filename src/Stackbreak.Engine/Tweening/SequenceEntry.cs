namespace Stackbreak.Engine.Tweening;

/// <summary>One place on a sequence's timeline: a tween or a callback.</summary>
internal sealed class SequenceEntry(float start, float length, Tween? tween, Action? callback)
{
    /// <summary>Marks an entry that the playhead has not reached in the current loop.</summary>
    public const float NotReached = -1f;

    public float Start { get; } = start;
    public float Length { get; } = length;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;

    /// <summary>Where in the entry the playhead was last shown, or <see cref="NotReached"/>.</summary>
    public float Shown { get; set; } = NotReached;
}
