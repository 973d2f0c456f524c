using System.Globalization;

namespace Stackbreak.Game;

/// <summary>
/// What a segment of the lucky wheel shows and pays. A segment whose row is missing or cannot
/// pay (an unknown award kind, an amount that is no number, a turret level without a turret, a
/// negative weight) is shown empty and never drawn, so a bad table costs a segment, never a spin.
/// </summary>
internal static class TunetablePrize
{
    /// <summary>Why the row cannot pay, or null when it can.</summary>
    public static string? Fault(TunetableData? row)
    {
        if (row is null) return "has no row";
        if (row.odds < 0) return $"has the negative weight {row.odds}";
        return row.itemType switch
        {
            3 or 7 => null,
            8 => IsTurretLevel(row.num) ? null : $"names no turret with \"{row.num}\"",
            >= 0 and <= 9 => IsAmount(row.num) ? null : $"has the amount \"{row.num}\", which is no number",
            _ => $"has the unknown award kind {row.itemType}",
        };
    }

    /// <summary>The row's weight in the draw; 0 for a row that cannot pay.</summary>
    public static int Weight(TunetableData? row) => Fault(row) is null ? row!.odds : 0;

    /// <summary>The amount the segment shows: gold grows with the level, every other kind shows its amount.</summary>
    public static string ShownAmount(TunetableData row) =>
        row.itemType == 0 ? GoldText(UI_Config.GetTunetableGoldNum(ReadDouble(row.num))) : row.num;

    /// <summary>The award paid for the row: both kinds of gold become plain gold of their worth now.</summary>
    public static (int Type, string Amount) Paid(TunetableData row) => row.itemType switch
    {
        0 => (0, GoldText(UI_Config.GetTunetableGoldNum(ReadDouble(row.num)))),
        2 => (0, Saturating.Multiply(UI_Config.GetOfflineGold(), ReadUnits(row.num)).ToString(CultureInfo.InvariantCulture)),
        _ => (row.itemType, row.num),
    };

    private static bool IsAmount(string num) =>
        double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && double.IsFinite(n) && n >= 0;

    private static bool IsTurretLevel(string num) =>
        int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
        && UI_Config.GetCompoundLevelData(level) is { } step && UI_Config.GetTurretData(step.turretId) is not null;

    // Offline units are whole; a fraction is dropped and an absurd count held far below the top.
    private static ulong ReadUnits(string num) =>
        ulong.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong n) ? n : (ulong)Math.Clamp(ReadDouble(num), 0d, 1e18);

    private static double ReadDouble(string num) =>
        double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) ? n : 0d;

    // Whole gold, the largest count when the product runs past it.
    private static string GoldText(double gold) =>
        gold >= ulong.MaxValue ? ulong.MaxValue.ToString(CultureInfo.InvariantCulture) : ((ulong)gold).ToString(CultureInfo.InvariantCulture);
}
