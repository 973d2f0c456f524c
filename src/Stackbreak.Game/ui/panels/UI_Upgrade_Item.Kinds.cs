using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Upgrade_Item
{
    public ulong basicsPrices;
    public int var_1;
    public int var_2;
    public int var_3;
    public int var_4;
    public int var_5;

    /// <summary>Levels with a price of their own, ascending; the same position of the two lists after it holds those prices.</summary>
    public ulong[] jewelLevels = [];
    public ulong[] jewelPrices = [];
    public ulong[] goldPrices = [];

    /// <summary>The jewel price between jewel levels, by how many jewel levels lie below.</summary>
    public ulong[] otherJewelPrices = [];

    // A row without a record, of a kind the game does not have, or with a price that is not a
    // number offers nothing: no button and no maximum-level notice.
    private bool hasOffer;

    private bool IsKnownKind => id is >= 0 and <= 4;

    private int GetKindLevel() => id switch
    {
        0 => UserData.GetTurretAttackLevel(),
        1 => UserData.GetTurretPriceLevel(),
        2 => UserData.GetAwardLevel(),
        3 => UserData.GetAttackCritRateLevel(),
        4 => UserData.GetAttackCritVarLevel(),
        _ => 0,
    };

    private void SetKindLevel(int _level)
    {
        switch (id)
        {
            case 0: UserData.SetTurretAttackLevel(_level); break;
            case 1: UserData.SetTurretPriceLevel(_level); break;
            case 2: UserData.SetAwardLevel(_level); break;
            case 3: UserData.SetAttackCritRateLevel(_level); break;
            case 4: UserData.SetAttackCritVarLevel(_level); break;
        }
    }

    // Copies the record; a fault in it is named in one line and the row is shown without its offer.
    private void ReadRecord(UpgradeData? record)
    {
        string? fault = record is null ? "has no record" : !IsKnownKind ? "is no kind of upgrade the game has" : null;
        if (record is not null)
        {
            maxLevel = record.maxLevel;
            var_1 = record.var_1;
            var_2 = record.var_2;
            var_3 = record.var_3;
            var_4 = record.var_4;
            var_5 = record.var_5;
            fault ??= ReadPrices(record);
        }
        else maxLevel = int.MaxValue;
        hasOffer = fault is null;
        if (hasOffer) return;
        Log.Warn($"upgrades: upgrade {id.ToString(CultureInfo.InvariantCulture)} {fault}; its row offers nothing");
        basicsPrices = 0;
        jewelLevels = jewelPrices = goldPrices = otherJewelPrices = [];
    }

    private string? ReadPrices(UpgradeData record)
    {
        if (!ulong.TryParse(record.basicsPrices, NumberStyles.None, CultureInfo.InvariantCulture, out basicsPrices))
            return $"has the base price \"{record.basicsPrices}\", which is not a number";
        string? fault = Split(record.jewelLevels, nameof(record.jewelLevels), out jewelLevels)
            ?? Split(record.jewelPrices, nameof(record.jewelPrices), out jewelPrices)
            ?? Split(record.goldPrices, nameof(record.goldPrices), out goldPrices)
            ?? Split(record.otherJewelPrices, nameof(record.otherJewelPrices), out otherJewelPrices);
        if (fault is not null) return fault;
        if (jewelPrices.Length < jewelLevels.Length || goldPrices.Length < jewelLevels.Length)
            return "lists fewer jewel or gold prices than jewel levels";
        int below = 0;
        foreach (ulong special in jewelLevels)
            if (special < (ulong)Math.Max(0, maxLevel)) below++;
        if (otherJewelPrices.Length <= below)
            return $"needs {(below + 1).ToString(CultureInfo.InvariantCulture)} prices in otherJewelPrices";
        return null;
    }

    // A "/" list of decimal numbers; an empty text is an empty list.
    private static string? Split(string text, string member, out ulong[] values)
    {
        values = [];
        if (text.Length == 0) return null;
        string[] parts = text.Split('/');
        var parsed = new ulong[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!ulong.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out parsed[i]))
                return $"has \"{parts[i]}\" in {member}, which is not a number";
        values = parsed;
        return null;
    }
}
