using System.Globalization;

namespace Stackbreak.Game;

/// <summary>
/// Whether an award (kind and amount text, from a table row or a stored slot) can be shown and
/// granted as its kind reads it. A reward row holding anything else is a data fault: the rows
/// show it without its offer instead of granting 0 or failing in the middle of a tap.
/// </summary>
internal static class AwardValidity
{
    /// <summary>Why the award cannot be granted, or null when it can.</summary>
    public static string? Fault(int type, string num)
    {
        switch (type)
        {
            case 0:
            case 2:
                return ulong.TryParse(num, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? null : $"\"{num}\" is not a gold amount";
            case 1:
                // Jewels are always whole.
                return double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double jewels)
                    && double.IsFinite(jewels) && jewels >= 0 && jewels == Math.Floor(jewels) ? null : $"\"{num}\" is not a whole number of jewels";
            case 3:
            case 7:
                // A batch of gift boxes has no amount to read.
                return null;
            case 4:
            case 5:
            case 6:
            case 9:
                return float.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                    && float.IsFinite(seconds) && seconds >= 0f ? null : $"\"{num}\" is not a number of seconds";
            case 8:
                return int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
                    && UI_Config.GetCompoundLevelData(level) is { } row && UI_Config.GetTurretData(row.turretId) is not null
                    ? null : $"\"{num}\" is not a turret level";
            default:
                return $"{type} is not an award kind";
        }
    }
}
