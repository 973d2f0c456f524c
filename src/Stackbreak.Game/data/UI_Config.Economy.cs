namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    // The formulas work in the precision the player has always seen: float steps stay float,
    // level quotients are integer divisions, and a uint64 becomes a float through a double.
    // Level terms read the mode being played: L is the recent level, M the highest merge level.

    /// <summary>
    /// Gold price of the next turret of a level, rising by 5 % of the base per square of the
    /// number already bought, less 0.8 % per price-upgrade level. The factor never goes below 0,
    /// so a price level past 126 makes turrets free rather than wrapping to a huge price, and a
    /// purchase product past the largest count stays there rather than wrapping to a small one.
    /// </summary>
    public static ulong GetBuyPrice(ulong basicPrice, ulong buyNum)
    {
        ulong r = Saturating.Multiply(Saturating.Multiply(Saturating.Multiply(basicPrice, buyNum), buyNum), 5);
        ulong rise = (ulong)(ToFloat(r) * 0.01f);
        ulong basePrice = Saturating.Add(basicPrice, rise);
        float factor = 1f - StaticData.upgrade_TurretPrice * (float)(UserData.GetTurretPriceLevel() - 1);
        if (factor < 0f) factor = 0f;
        return (ulong)(float)(factor * ToFloat(basePrice));
    }

    /// <summary>Gold price of an upgrade at <paramref name="level"/> from its base price and five coefficients.</summary>
    public static ulong GetUpgradePrice(double basicPrice, int level, int val_1, int val_2, int val_3, int val_4, int val_5)
    {
        float a = (float)(level - 1) * (float)(level - 1) * (float)val_1;
        a = (float)(a * UpgradeStep(level, 10, val_2));
        a = (float)(a * UpgradeStep(level, 20, val_3));
        a = (float)(a * UpgradeStep(level, 50, val_4));
        a = (float)(a * UpgradeStep(level, 100, val_5));
        return (ulong)((double)a + basicPrice);
    }

    private static float UpgradeStep(int level, int every, int coefficient)
    {
        float q = level / every;
        return (int)(float)(q * q * (float)coefficient) + 1;
    }

    /// <summary>Gold per second away, also the unit of several gold awards.</summary>
    public static ulong GetOfflineGold()
    {
        // Widened to 64 bits: in 32 bits the product overflows from level 1188 on.
        long level = UserData.GetRecentLevel();
        long rate = ((level / 10) * 250 + (level / 5) * 100 + 10) * level * (level / 35 + 1);
        return rate < 0 ? 0 : (ulong)rate;
    }

    /// <summary>Gold paid by a killed enemy of full health <paramref name="blood"/>; a product past the largest count stays there.</summary>
    public static ulong GetEnemyGold(ulong blood)
    {
        int level = UserData.GetRecentLevel();
        ulong x = Saturating.Add(
            Saturating.Multiply(Saturating.Multiply(blood, (ulong)(level / 17 + 1)), 2),
            (ulong)(level * 100));
        float factor = StaticData.upgrade_Award * (float)(UserData.GetAwardLevel() - 1) + 1f;
        return (ulong)(float)(factor * ToFloat(x));
    }

    public static int GetCreateEnemySum() => Math.Min(UserData.GetRecentLevel() + 19, 100);

    /// <summary>Total health of the level's wave, summed in float in this exact order.</summary>
    public static float GetCreateEnemyBloodSum()
    {
        int level = UserData.GetRecentLevel();
        float l = level;
        float p5 = MathF.Pow(level / 5, 1.2f);
        float p10 = MathF.Pow(level / 10, 1.2f);
        float p17 = MathF.Pow(level / 17, 1.2f);
        float q = level / 50;
        float sum = l * 200f * (float)(level / 47 + 1);
        sum = (float)(sum + 300f);
        sum = (float)(sum + p5 * 50f * l);
        sum = (float)(sum + p10 * 100f * l);
        sum = (float)(sum + p17 * 100f * l);
        return (float)(sum + q * q * 300f * l);
    }

    /// <summary>The most cubes a stack has: the stacking factor is drawn below <see cref="GetCreatEnemyVar"/>.</summary>
    public const int MaxEnemyCubes = 4;

    /// <summary>Upper bound (exclusive) of the spawner's stacking factor.</summary>
    public static int GetCreatEnemyVar()
    {
        int level = UserData.GetRecentLevel();
        if (level < 20) return 2;
        if (level < 40) return 3;
        if (level < 75) return 4;
        return MaxEnemyCubes + 1;
    }

    public static int GetEnemyOdds(int level)
    {
        int odds = level * 2000;
        return odds <= 10000 ? odds : 9000;
    }

    public static double GetTunetableGoldNum(double basicPrice) =>
        (double)(UserData.GetRecentLevel() / 10 + 1) * basicPrice;

    /// <summary>The festival turret's shot, which grows with the merge level instead of using its table damage.</summary>
    public static float GetFestivalTurretAttack(float baseAttack)
    {
        int m = CurrentCompoundLevel();
        return (float)((float)m * baseAttack * (float)(m / 5 + 1)) + (float)((m / 10 + m / 7) * 100);
    }

    /// <summary>The level the free upgrade gift offers for a turret of <paramref name="buylevel"/>: one to five levels up.</summary>
    public static int GetFreeUpdateGiftLevel(int buylevel)
    {
        int m = CurrentCompoundLevel();
        int a = m - 3 > buylevel ? m - 3 : buylevel + 1;
        return Math.Min(a, buylevel + 5);
    }

    /// <summary>
    /// The first key whose cumulative weight is above <paramref name="num"/>, walking the map in
    /// the order it was filled (a Dictionary filled without removals, or an OrderedDictionary,
    /// keeps that order); −1 when there is none.
    /// </summary>
    public static int GetDicKey(int num, IEnumerable<KeyValuePair<int, int>> equipDic)
    {
        foreach (KeyValuePair<int, int> pair in equipDic)
            if (pair.Value > num) return pair.Key;
        return -1;
    }

    private static int CurrentCompoundLevel() =>
        ProfileLinks.IsFestivalMode() ? UserData.GetTurretCompoundLevel_2() : UserData.GetTurretCompoundLevel();

    private static float ToFloat(ulong value) => (float)(double)value;
}
