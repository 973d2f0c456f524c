namespace Stackbreak.Engine.Tweening;

/// <summary>
/// The clock of a one-loop tween for a component that moves something itself, frame by frame,
/// instead of making a tween each time (a coin flying to its counter, thousands an hour): it
/// counts the same seconds with the same tolerance, eases them the same way and ends on the
/// same frame as a tween of that length would, so the two are interchangeable.
/// </summary>
public struct TweenPlayhead
{
    // As a tween does: a one-second playhead stepped fifty times by 0.02f still ends on the fiftieth.
    private const double Tolerance = 1e-6;

    private double elapsed;
    private float duration;
    private Ease ease;

    /// <summary>True from <see cref="Start"/> until the step that reaches the end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning: <paramref name="seconds"/> long, eased by <paramref name="ease"/>.</summary>
    public void Start(float seconds, Ease ease = Tween.DefaultEase)
    {
        elapsed = 0d;
        duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        this.ease = ease;
        IsPlaying = true;
    }

    /// <summary>
    /// Moves on by a frame's seconds and gives the eased progress (0 the start value, 1 the end
    /// value); true on the step that reaches the end, after which it is no longer playing.
    /// </summary>
    public bool Advance(float seconds, out float eased)
    {
        eased = 1f;
        if (!IsPlaying) return false;
        elapsed += seconds;
        bool ends = duration <= 0f || elapsed + Tolerance >= duration;
        float progress = ends ? 1f : (float)((elapsed - Math.Floor(elapsed / duration) * duration) / duration);
        eased = Easing.Evaluate(ease, progress);
        if (ends) IsPlaying = false;
        return ends;
    }
}
