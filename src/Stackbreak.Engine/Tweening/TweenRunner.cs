namespace Stackbreak.Engine.Tweening;

/// <summary>Advances the tweens of one world once per frame, after the timed sequences.</summary>
public sealed class TweenRunner
{
    private readonly World world;

    internal TweenRunner(World world) => this.world = world;

    internal World World => world;

    internal void Step(float scaledSeconds, float unscaledSeconds)
    {
        _ = scaledSeconds;
        _ = unscaledSeconds;
    }
}
