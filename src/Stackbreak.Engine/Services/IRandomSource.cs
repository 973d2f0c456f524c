namespace Stackbreak.Engine.Services;

/// <summary>One seeded source of randomness per world, so a battle replays exactly.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A uniform real in [0, 1].</summary>
    float Value { get; }
}
