/*
 * Checks that SeededRandom repeats its draws for a seed and keeps to the bounds of its ranges.
 * Whole ranges leave out their upper end, while reals may reach both ends. The seeds are fixed, so
 * the tests that rely on many draws give the same outcome on every run.
 */
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Services;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_other_draws()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        var c = new SeededRandom(8);
        var fromA = new List<int>();
        var fromB = new List<int>();
        var fromC = new List<int>();
        // The three generators draw in turn, so state shared between them would make a and b
        // differ.
        for (int i = 0; i < 20; i++)
        {
            fromA.Add(a.Range(0, 10000));
            fromB.Add(b.Range(0, 10000));
            fromC.Add(c.Range(0, 10000));
        }

        Assert.Equal(fromA, fromB);
        Assert.NotEqual(fromA, fromC);
    }

    [Theory]
    [InlineData(-200, 200)]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    public void Whole_numbers_cover_the_range_without_its_upper_end(int min, int max)
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<int>();
        // The widest range has 400 values, so 20000 draws give about 50 for each, enough to expect
        // every one to be seen. For 1 to 6 the values are 1, 2, 3, 4 and 5.
        for (int i = 0; i < 20000; i++)
        {
            int n = random.Range(min, max);
            Assert.InRange(n, min, max - 1);
            seen.Add(n);
        }
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_lower_end(int min, int max)
    {
        var random = new SeededRandom(3);
        Assert.Equal(min, random.Range(min, max));
        // The casts choose the overload for reals, which must follow the same rule: 5 to 2 gives
        // 5.
        Assert.Equal((float)min, random.Range((float)min, (float)max));
    }

    [Fact]
    public void Reals_stay_within_both_ends()
    {
        var random = new SeededRandom(11);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float x = random.Range(0.5f, 6f);
            Assert.InRange(x, 0.5f, 6f);
            low = Math.Min(low, x);
            high = Math.Max(high, x);
            Assert.InRange(random.Value, 0f, 1f);
        }
        // Staying in bounds would also hold for draws bunched in the middle. The range is 5.5
        // wide, so about 36 of 20000 draws should fall within 0.01 of each end.
        Assert.True(low < 0.51f && high > 5.99f, $"draws spread only over {low}…{high}");
    }
}
