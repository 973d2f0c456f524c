namespace Stackbreak.Engine.Tweening;

/// <summary>
/// Advances the tweens of one world once per frame, after the timed sequences. Tweens made
/// during this phase (by a completion callback) are first stepped in the next frame.
/// Stepping allocates nothing: the list is compacted in place.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> playing = [];

    internal TweenRunner()
    {
    }

    /// <summary>Tweens played by the runner itself (sequences count once, with all they hold).</summary>
    public int Count => playing.Count;

    /// <summary>Kills every tween linked to the object that a sequence does not own; returns how many.</summary>
    public int KillLinkedTo(GameObject gameObject, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.Owner is not null || !tween.IsActive || tween.Link != gameObject || tween.IsLinkGone) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Add(Tween tween) => playing.Add(tween);

    internal void ReserveRoom() => ListRoom.Double(playing);

    internal void Step(float scaledSeconds, float unscaledSeconds)
    {
        int count = playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = playing[i];
            if (!tween.IsActive || tween.Owner is not null) continue;
            try
            {
                tween.Advance(scaledSeconds, unscaledSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"a tween threw {e.GetType().Name} and was killed: {e.Message}\n{e.StackTrace}");
                tween.Kill();
            }
        }
        int kept = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.IsActive && tween.Owner is null) playing[kept++] = tween;
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }
}
