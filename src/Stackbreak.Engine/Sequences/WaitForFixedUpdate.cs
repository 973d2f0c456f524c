namespace Stackbreak.Engine;

/// <summary>Yielded by a timed sequence: resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
