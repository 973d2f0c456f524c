namespace Stackbreak.Engine;

/// <summary>The current world's seeded random source.</summary>
public static class Rng
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Require().Random.Range(minInclusive, maxExclusive);

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => World.Require().Random.Range(min, max);

    public static float Value => World.Require().Random.Value;
}
