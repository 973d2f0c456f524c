/*
 * Gives the achievement and merge chain tests one shared rule for amount strings, with the award
 * kind choosing the parser.
 */
using System.Globalization;

namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>Whether an award amount reads as the number type its award kind expects.</summary>
internal static class AwardAmount
{
    /// <summary>
    /// NumberStyles.None refuses signs, spaces, separators and decimal points, so "+5" and "2.5"
    /// fail even for double. Kinds 3 and 7 ignore the amount.
    /// </summary>
    public static bool IsValid(int kind, string amount, IEnumerable<int> turretLevels) => kind switch
    {
        0 or 2 => ulong.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var gold) && gold > 0,
        1 => double.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var jewels) && jewels > 0,
        3 or 7 => true,
        4 or 5 or 6 or 9 => float.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && seconds > 0,
        8 => int.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && turretLevels.Contains(level),
        _ => false,
    };
}
