namespace Stackbreak.Engine;

/// <summary>Yielded by a timed sequence: resume on the first frame the condition holds (checked from the next frame on).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
