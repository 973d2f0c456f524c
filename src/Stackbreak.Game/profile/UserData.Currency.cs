namespace Stackbreak.Game;

public static partial class UserData
{
    private const string GoldKey = "Gold";
    private const string JewelKey = "jewel";
    private static readonly string GoldKey_2 = "Gold_" + festival;
    private static readonly string StartJewelText = ((double)StaticData.startJewel).ToString("G15", System.Globalization.CultureInfo.InvariantCulture);

    public static ulong GetGold() => StoredNumbers.ReadUInt64(GoldKey, StaticData.startGold);

    public static void SetGold(ulong num) => StoredNumbers.WriteUInt64(GoldKey, num);

    /// <summary>Adds gold; a sum past the largest count stays at the largest count rather than wrapping to nothing.</summary>
    public static void AddGold(ulong num) => SetGold(Saturating.Add(GetGold(), num));

    public static bool SubGold(ulong num)
    {
        ulong gold = GetGold();
        if (gold < num) return false;
        SetGold(gold - num);
        return true;
    }

    public static ulong GetGold_2() => StoredNumbers.ReadUInt64(GoldKey_2, StaticData.startGold_2);

    public static void SetGold_2(ulong num) => StoredNumbers.WriteUInt64(GoldKey_2, num);

    /// <summary>Adds festival gold, stopping at the largest count like <see cref="AddGold"/>.</summary>
    public static void AddGold_2(ulong num) => SetGold_2(Saturating.Add(GetGold_2(), num));

    public static bool SubGold_2(ulong num)
    {
        ulong gold = GetGold_2();
        if (gold < num) return false;
        SetGold_2(gold - num);
        return true;
    }

    /// <summary>The jewel count as its stored text ("0" on a new profile); callers parse it.</summary>
    public static string GetJewel() => StoredNumbers.ReadDoubleText(JewelKey, StartJewelText);

    public static void SetJewel(double jewel) => StoredNumbers.WriteDouble(JewelKey, jewel);

    public static void AddJewel(double jewel) => SetJewel(StoredNumbers.ReadDouble(JewelKey, StartJewelText) + jewel);

    public static bool SubJewel(double jewel)
    {
        double rest = StoredNumbers.ReadDouble(JewelKey, StartJewelText) - jewel;
        if (rest < 0) return false;
        SetJewel(rest);
        return true;
    }
}
