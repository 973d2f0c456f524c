namespace Stackbreak.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over its duration. Tweens start with
/// <see cref="Tween.DefaultEase"/>; sequences start with <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
}
