using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_TurretShop_Item
{
    // The row's level record and its turret, and the record of the highest merged level that
    // decides how levels are sold (the shop names its absence). A level without a record or
    // turret shows only its level, and the fault is named in one line.
    private bool ReadLevel([NotNullWhen(true)] out CompoundLevelData? row, [NotNullWhen(true)] out TurretData? turret, out CompoundLevelData? highest)
    {
        row = UI_Config.GetCompoundLevelData(level);
        turret = row is null ? null : UI_Config.GetTurretData(row.turretId);
        highest = UI_Config.GetCompoundLevelData(UserData.GetTurretCompoundLevel());
        if (row is null || turret is null)
        {
            m_Item_Name_Text.Content = "";
            m_Item_Info_Text.Content = "";
            Fault(row is null ? "has no record" : $"names turret {row.turretId.ToString(CultureInfo.InvariantCulture)}, which has no record");
            return false;
        }
        return true;
    }

    // The level's prices; a gold price that is not a number leaves the row without its offer.
    private bool ReadPrices(CompoundLevelData row)
    {
        jewelPrice = (ulong)Math.Max(0, row.buyprice2);
        if (ulong.TryParse(row.buyprice, NumberStyles.None, CultureInfo.InvariantCulture, out basicPrice)) return true;
        basicPrice = 0;
        Fault($"has the price \"{row.buyprice}\", which is not a number");
        return false;
    }

    private void Fault(string what) =>
        Log.Warn($"turret shop: level {level.ToString(CultureInfo.InvariantCulture)} {what}; its row offers nothing");
}
