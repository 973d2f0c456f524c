using System.Globalization;

namespace Stackbreak.Game.Players;

/// <summary>
/// A player who does the obvious things with a finger on the field and the shop: opens every
/// gift box, buys whenever the gold and a free cell allow, merges equal turrets, keeps
/// the five attack cells holding the best turrets there are, and spends a quarter of his gold
/// on the cheapest upgrade (as the upgrade panel would sell it). He never watches an
/// advertisement and never takes the big gifts, so he is the slowest honest player. He looks
/// once a second, and whatever panel the game puts in front of the field he answers first, with
/// its own buttons, taking the unlock award and nothing else (<see cref="PlayingField.AnswerPanelInFront"/>); when
/// the grid is full and nothing on it pairs, he deletes his lowest stored turret.
/// </summary>
public sealed class ScriptedPlayer(PlayingField field) : IBalancePlayer
{
    private static int MaxLevel => UI_Config.compoundLevelConfig.maxLevel;

    public string Name => "scripted";

    public int Purchases { get; private set; }
    public int Merges { get; private set; }

    public ulong GoldSpent { get; private set; }

    public int Upgrades { get; private set; }

    public double Look()
    {
        Think();
        return 1;
    }

    /// <summary>One look at the field and at most one drag.</summary>
    public void Think()
    {
        if (field.AnswerPanelInFront()) return;
        OpenBoxes();
        if (PlayingField.StuckGridsLowest() is >= 0 and int junk) field.Delete(junk);
        Upgrade();
        Buy();
        if (Merge()) return;
        FillAttackCell();
    }

    private void OpenBoxes()
    {
        for (int id = 0; id < PlayingField.CellCount; id++)
        {
            Compound_Item cell = PlayingField.Cell(id);
            if (cell.itemState == Compound_Item.CompoundState.Gift && cell.boxObj?.GetComponent<GameBox_Anim>() is { type: 0 })
                field.TapCell(id);
        }
    }

    // The turret shop sells every level up to the row's buyLevel for gold, each level's price
    // rising with its own purchases; he takes the level that gives the most turret for the gold
    // (a level is worth two of the level below), as long as he can pay and a cell is free.
    private void Buy()
    {
        Game game = PlayingField.Game;
        while (game.m_NoHasTurretItem_List.Count > 0)
        {
            var (best, bestPrice) = BestBuy();
            if (best == 0 || Gold() < bestPrice || !game.OnIsBuyTurret() || !UI_Bottom.instance.SubGold(bestPrice, "Game")) return;
            game.OnBuyTurret(best, 0);
            game.OnInit_BuyPrice();
            Purchases++;
            GoldSpent += bestPrice;
        }
    }

    public ulong NextPrice() => BestBuy().Price;

    private static (int Level, ulong Price) BestBuy()
    {
        int top = UI_Config.GetCompoundLevelData(PlayingField.Game.HighestUnlockedLevel())!.buyLevel;
        int best = 0;
        ulong bestPrice = 0;
        double bestValue = 0;
        for (int level = 1; level <= top; level++)
        {
            ulong price = PriceOf(level);
            double value = Math.Pow(2, level - 1) / price;
            if (value > bestValue) (best, bestPrice, bestValue) = (level, price, value);
        }
        return (best, bestPrice);
    }

    private static ulong PriceOf(int level)
    {
        ulong basic = ulong.Parse(UI_Config.GetCompoundLevelData(level)!.buyprice, CultureInfo.InvariantCulture);
        int bought = Game.IsFestival ? UserData.GetBuyLevelSum_2(level) : UserData.GetBuyLevelSum(level);
        return Math.Max(1UL, UI_Config.GetBuyPrice(basic, (ulong)bought));
    }

    // The weakest attack cell takes the strongest storage turret when that is better.
    private void FillAttackCell()
    {
        int weakest = -1;
        for (int id = 0; id < PlayingField.CellCount; id++)
        {
            Compound_Item cell = PlayingField.Cell(id);
            if (!cell.isAttack || cell.itemState is not (Compound_Item.CompoundState.Has or Compound_Item.CompoundState.NoHas)) continue;
            if (weakest < 0 || cell.level < PlayingField.Cell(weakest).level) weakest = id;
        }
        int best = -1;
        foreach (Compound_Item cell in PlayingField.Game.m_HasTurretItem_List)
            if (cell.itemState == Compound_Item.CompoundState.Has && (best < 0 || cell.level > PlayingField.Cell(best).level)) best = cell.itemId;
        if (weakest < 0 || best < 0 || PlayingField.Cell(best).level <= PlayingField.Cell(weakest).level) return;
        field.Drag(best, weakest);
    }

    // Two turrets of one level merge, the lowest pair first, into the front when one of them
    // stands there; the cell left empty at the front is filled again on the next look. A merge
    // that the gate holds back is left alone.
    private bool Merge()
    {
        int from = -1, to = -1;
        for (int a = 0; a < PlayingField.CellCount; a++)
        {
            Compound_Item first = PlayingField.Cell(a);
            if (first.itemState != Compound_Item.CompoundState.Has || first.level >= MaxLevel) continue;
            if (first.level == PlayingField.Game.HighestUnlockedLevel() && !PlayingField.Game.IsCanCompound_2()) continue;
            if (to >= 0 && PlayingField.Cell(to).level <= first.level) continue;
            for (int b = a + 1; b < PlayingField.CellCount; b++)
            {
                Compound_Item second = PlayingField.Cell(b);
                if (second.itemState != Compound_Item.CompoundState.Has || second.level != first.level) continue;
                // Two front turrets merged leave a front cell empty; while a storage cell is free he buys into it instead.
                if (first.isAttack && second.isAttack && PlayingField.Game.m_NoHasTurretItem_List.Count > 0) continue;
                (from, to) = first.isAttack ? (b, a) : (a, b);
                break;
            }
        }
        if (to < 0) return false;
        field.Drag(from, to);
        Merges++;
        return true;
    }

    // The cheapest of the five upgrades, when it costs at most a quarter of the gold.
    private void Upgrade()
    {
        if (Game.IsFestival) return;
        UpgradeData? cheapest = null;
        ulong price = ulong.MaxValue;
        foreach (UpgradeData data in UI_Config.upgradeConfig.upgrades)
        {
            int level = LevelOf(data.id);
            if (level >= data.maxLevel) continue;
            ulong cost = UI_Config.GetUpgradePrice(double.Parse(data.basicsPrices, CultureInfo.InvariantCulture), level, data.var_1, data.var_2, data.var_3, data.var_4, data.var_5);
            if (cost < price) (cheapest, price) = (data, cost);
        }
        if (cheapest is null || price > Gold() / 4 || !UI_Bottom.instance.SubGold(price, "Upgrade")) return;
        int next = LevelOf(cheapest.id) + 1;
        switch (cheapest.id)
        {
            case 0: UserData.SetTurretAttackLevel(next); break;
            case 1: UserData.SetTurretPriceLevel(next); break;
            case 2: UserData.SetAwardLevel(next); break;
            case 3: UserData.SetAttackCritRateLevel(next); break;
            default: UserData.SetAttackCritVarLevel(next); break;
        }
        PlayingField.Game.OnInit_BuyPrice();
        Upgrades++;
        GoldSpent += price;
    }

    private static int LevelOf(int upgrade) => upgrade switch
    {
        0 => UserData.GetTurretAttackLevel(),
        1 => UserData.GetTurretPriceLevel(),
        2 => UserData.GetAwardLevel(),
        3 => UserData.GetAttackCritRateLevel(),
        _ => UserData.GetAttackCritVarLevel(),
    };

    private static ulong Gold() => PlayingField.Gold();
}
