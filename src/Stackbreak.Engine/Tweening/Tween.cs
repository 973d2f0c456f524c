namespace Stackbreak.Engine.Tweening;

/// <summary>
/// A value that changes over time. A tween plays as soon as it is made: the world steps it in the
/// tween phase of every frame (after Update and the timed sequences), starting with the frame in
/// which it was made, so a 0.5 s move made in an Update arrives in the tween phase of the frame in
/// which 0.5 s of frame time have been stepped. Its start value is read when it begins, after its
/// delay. It ends when its loops are done (then <c>OnComplete</c> runs), when it is killed, or when
/// the object it is linked to is destroyed (then nothing more runs).
/// Tween objects are never reused, so a handle kept by game code always means the same tween.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Frame times are floats: fifty frames of 0.02f fall short of 1 s by a few hundred-millionths,
    // and a one-second tween must still end on the fiftieth frame.
    private const double Tolerance = 1e-6;

    private Action? onComplete;
    private GameObject? link;
    private int linkLife;
    private double elapsed;
    private bool begun;
    private long shownLoop;

    private protected Tween(TweenRunner runner, float duration, Ease ease)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
        runner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first loop begins (its start value is read then).</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>When set, the tween runs on unscaled frame time (it goes on while the time scale is 0).</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>When set, the end value is the start value plus the given one.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The object whose destruction kills this tween silently (in the life it was in when linked).</summary>
    public GameObject? Link
    {
        get => link;
        internal set
        {
            link = value;
            linkLife = value?.Life ?? 0;
        }
    }

    /// <summary>Whether the linked object is gone: destroyed, or back in its pool (and perhaps out again) since the link was made.</summary>
    internal bool IsLinkGone => link is not null && (link.IsDestroyed || link.Life != linkLife);

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds of every loop together; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>True once the start value has been read.</summary>
    public bool HasBegun => begun;

    /// <summary>The sequence that plays this tween, if it was added to one.</summary>
    public Sequence? Owner { get; internal set; }

    /// <summary>Makes a sequence: tweens, intervals and callbacks on one timeline.</summary>
    public static Sequence Sequence() => new(World.Require().Tweens);

    /// <summary>A tween that changes nothing and lasts this long (for a delayed <c>OnComplete</c>).</summary>
    public static Tween Interval(float seconds) => new IntervalTween(World.Require().Tweens, seconds);

    /// <summary>Moves any float from its value at the start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new FloatTween(World.Require().Tweens, getter, setter, end, seconds);

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/>, it first jumps to its end
    /// (the end of the current loop when it loops for ever) and runs its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (Loops < 0) Show(shownLoop, 1f);
            else GoTo(FullDuration);
            IsComplete = true;
            IsKilled = true;
            RaiseComplete();
            return;
        }
        IsKilled = true;
    }

    internal void SetOnComplete(Action action) => onComplete = action;

    /// <summary>One frame of a tween played by the runner (not by a sequence).</summary>
    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (IsLinkGone)
        {
            IsKilled = true;
            return;
        }
        elapsed += IgnoresTimeScale ? unscaledSeconds : scaledSeconds;
        double position = elapsed - Delay;
        if (position + Tolerance < 0) return;
        GoTo(Math.Max(0, position));
        if (IsActive && position + Tolerance >= FullDuration)
        {
            IsComplete = true;
            RaiseComplete();
        }
    }

    /// <summary>Shows the tween as it is <paramref name="position"/> seconds into its loops.</summary>
    internal void GoTo(double position)
    {
        long loop;
        float progress;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            progress = 1f;
        }
        else if (position + Tolerance >= FullDuration)
        {
            loop = Loops - 1;
            progress = 1f;
        }
        else
        {
            double whole = Math.Floor(Math.Max(0, position) / Duration);
            loop = (long)whole;
            progress = (float)((position - whole * Duration) / Duration);
        }
        Show(loop, progress);
    }

    internal void RaiseComplete()
    {
        if (onComplete is null) return;
        try
        {
            onComplete();
        }
        catch (Exception e)
        {
            Log.Error($"a tween's completion callback threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void Show(long loop, float progress)
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }
        shownLoop = loop;
        Render(loop, progress);
    }

    /// <summary>Progress within the loop after yoyo and ease: 0 is the start value, 1 the end value.</summary>
    private protected float Shape(long loop, float progress)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - progress : progress);
    }

    /// <summary>Reads the start value (once, when the tween begins).</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="progress"/> (0…1) of loop number <paramref name="loop"/>.</summary>
    private protected abstract void Render(long loop, float progress);
}
