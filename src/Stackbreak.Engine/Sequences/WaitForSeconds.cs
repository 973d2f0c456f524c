namespace Stackbreak.Engine;

/// <summary>Yielded by a timed sequence: resume once this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
