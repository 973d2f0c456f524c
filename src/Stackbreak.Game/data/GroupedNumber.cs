using System.Globalization;
using System.Numerics;
using System.Text;

namespace Stackbreak.Game;

/// <summary>
/// The grouped two-decimal text behind the short numbers: "1,234,567.89". A double is first
/// taken to 15 significant digits and only then rounded to two decimals, halves away from zero,
/// so 999.995 shows as 1,000.00 the way the game has always shown it. Independent of the
/// device's region.
/// </summary>
internal static class GroupedNumber
{
    private const int SignificantDigits = 15;

    public static string Of(double num)
    {
        if (!double.IsFinite(num)) return num.ToString(CultureInfo.InvariantCulture);

        // "d.ddddddddddddddE+xxx": the 15 digits and the power of ten of the first one.
        string scientific = Math.Abs(num).ToString("E14", CultureInfo.InvariantCulture);
        int e = scientific.IndexOf('E');
        var mantissa = BigInteger.Parse(scientific[0] + scientific[2..e], CultureInfo.InvariantCulture);
        int exponent = int.Parse(scientific[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        // The value in hundredths is mantissa × 10^shift.
        int shift = exponent - (SignificantDigits - 1) + 2;
        BigInteger hundredths = shift >= 0
            ? mantissa * BigInteger.Pow(10, shift)
            : RoundHalfUp(mantissa, BigInteger.Pow(10, -shift));

        string digits = hundredths.ToString(CultureInfo.InvariantCulture).PadLeft(3, '0');
        return Group(digits[..^2], digits[^2..], negative: num < 0 && !hundredths.IsZero);
    }

    private static BigInteger RoundHalfUp(BigInteger value, BigInteger divisor)
    {
        BigInteger quotient = BigInteger.DivRem(value, divisor, out BigInteger remainder);
        return remainder * 2 >= divisor ? quotient + 1 : quotient;
    }

    private static string Group(string whole, string decimals, bool negative)
    {
        var text = new StringBuilder(whole.Length + whole.Length / 3 + 4);
        if (negative) text.Append('-');
        int head = whole.Length % 3 == 0 ? 3 : whole.Length % 3;
        text.Append(whole, 0, head);
        for (int i = head; i < whole.Length; i += 3) text.Append(',').Append(whole, i, 3);
        return text.Append('.').Append(decimals).ToString();
    }
}
