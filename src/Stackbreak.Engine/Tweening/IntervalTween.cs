namespace Stackbreak.Engine.Tweening;

/// <summary>A tween that changes nothing: it only takes time.</summary>
internal sealed class IntervalTween(TweenRunner runner, float seconds) : Tween(runner, seconds, Ease.Linear)
{
    private protected override void Begin()
    {
    }

    private protected override void Render(long loop, float progress)
    {
    }
}
