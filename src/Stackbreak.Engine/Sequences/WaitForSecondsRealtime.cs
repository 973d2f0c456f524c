namespace Stackbreak.Engine;

/// <summary>Yielded by a timed sequence: resume once this many unscaled seconds have passed.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
