namespace Stackbreak.Game;

/// <summary>
/// Gold sums and products that stop at the largest uint64 instead of wrapping: past that point
/// a fortune or a price would otherwise turn into almost nothing.
/// </summary>
public static class Saturating
{
    public static ulong Add(ulong a, ulong b)
    {
        ulong sum = a + b;
        return sum < a ? ulong.MaxValue : sum;
    }

    public static ulong Multiply(ulong a, ulong b)
    {
        ulong high = Math.BigMul(a, b, out ulong low);
        return high != 0 ? ulong.MaxValue : low;
    }
}
