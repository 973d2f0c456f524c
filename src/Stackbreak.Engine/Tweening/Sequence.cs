namespace Stackbreak.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. <see cref="Append"/> adds at the end,
/// <see cref="Join"/> at the start of the last thing added, <see cref="Insert"/> at a given time.
/// Playing forward, entries are visited in time order, so a tween begins (reads its start value)
/// only after everything before it has ended, and a callback runs after the tweens that end at its
/// time. A looping sequence replays its tweens from the start values they read the first time;
/// a frame long enough to pass whole loops finishes the loop it was in and shows the last one.
/// Build it in the frame it is made: nothing can be added once it has begun.
/// </summary>
public sealed class Sequence : Tween
{
    // Times here are float sums of frame times: an entry due at 0.2 s is reached on the frame
    // whose playhead is within this of 0.2 s.
    private const float Epsilon = 1e-5f;

    private readonly List<SequenceEntry> entries = [];
    private float lastAddedAt;
    private float playhead;
    private long playheadLoop;

    internal Sequence(TweenRunner runner) : base(runner, 0f, Ease.Linear)
    {
    }

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays the tween alongside the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(lastAddedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || tween.Owner is not null || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("only a fresh tween that is in no sequence can be added to a sequence");
        // A tween that loops for ever would never let the sequence end: it plays once here.
        if (tween.Loops < 0) tween.Loops = 1;
        float start = Math.Max(0f, atSeconds) + tween.Delay;
        tween.Delay = 0f;
        tween.Owner = this;
        Link ??= tween.Link;
        Add(new SequenceEntry(start, (float)tween.FullDuration, tween, null), Math.Max(0f, atSeconds));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastAddedAt = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Add(new SequenceEntry(Math.Max(0f, atSeconds), 0f, null, callback), Math.Max(0f, atSeconds));
        return this;
    }

    private protected override void Begin()
    {
    }

    private protected override void Render(long loop, float progress)
    {
        float target = Shape(loop, progress) * Duration;
        if (loop != playheadLoop)
        {
            // Finish the loop we were in, then start the new one where it starts.
            bool wasBackwards = LoopType == LoopType.Yoyo && (playheadLoop & 1) == 1;
            MoveTo(wasBackwards ? 0f : Duration);
            if (LoopType == LoopType.Restart) MoveTo(0f);
            playheadLoop = loop;
        }
        MoveTo(target);
    }

    private void CheckOpen()
    {
        if (HasBegun) throw new InvalidOperationException("a sequence cannot change once it has begun");
    }

    private void Add(SequenceEntry entry, float addedAt)
    {
        // Keep entries in time order; among equal times, in the order they were added.
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start) index--;
        entries.Insert(index, entry);
        lastAddedAt = addedAt;
        Duration = Math.Max(Duration, entry.Start + entry.Length);
    }

    private void MoveTo(float time)
    {
        if (time >= playhead) Forward(time);
        else Backward(time);
        playhead = time;
    }

    private void Forward(float time)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (time + Epsilon < entry.Start) continue;
            if (entry.Callback is { } callback)
            {
                if (entry.Shown != SequenceEntry.NotReached) continue;
                entry.Shown = 0f;
                Run(callback);
                // The callback may have killed this sequence (or completed it, which plays the rest itself).
                if (IsKilled) return;
                continue;
            }
            var tween = entry.Tween!;
            if (!Playable(tween)) continue;
            float local = Math.Clamp(time - entry.Start, 0f, entry.Length);
            if (local + Epsilon >= entry.Length) local = entry.Length;
            if (local == entry.Shown) continue;
            bool ends = local >= entry.Length && entry.Shown < entry.Length;
            entry.Shown = local;
            tween.GoTo(local);
            if (ends) tween.RaiseComplete();
        }
    }

    private void Backward(float time)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Shown == SequenceEntry.NotReached) continue;
            if (entry.Tween is { } tween && Playable(tween))
            {
                float local = Math.Clamp(time - entry.Start, 0f, entry.Length);
                if (local != entry.Shown) tween.GoTo(local);
                entry.Shown = local;
            }
            // Passed back over its start: the entry plays (or runs) again when the playhead next passes it.
            if (time <= entry.Start) entry.Shown = SequenceEntry.NotReached;
        }
    }

    private static bool Playable(Tween tween)
    {
        if (tween.IsKilled) return false;
        if (!tween.IsLinkGone) return true;
        tween.Kill();
        return false;
    }

    private static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"a sequence callback threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
