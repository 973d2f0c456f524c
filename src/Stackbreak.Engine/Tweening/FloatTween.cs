namespace Stackbreak.Engine.Tweening;

/// <summary>Drives any float through a getter and a setter (an alpha, a fill amount, a volume).</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float endValue;
    private float from;
    private float to;

    internal FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float seconds)
        : base(runner, seconds, DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        endValue = end;
    }

    private protected override void Begin()
    {
        from = getter();
        to = IsRelative ? from + endValue : endValue;
    }

    private protected override void Render(long loop, float progress) =>
        setter(from + (to - from) * Shape(loop, progress));
}
