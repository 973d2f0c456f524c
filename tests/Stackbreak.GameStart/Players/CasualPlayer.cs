namespace Stackbreak.Game.Players;

/// <summary>
/// A new player, the way people play the first hour: he taps the Buy button whenever the gold
/// shown covers its price, drags the lowest pair he sees together, keeps the attack row filled
/// with his highest turrets, taps the gift boxes on his grid and answers whatever panel comes up
/// with its own buttons, taking the unlock award and nothing else (<see cref="PlayingField.AnswerPanelInFront"/>);
/// when the grid is full and nothing pairs he deletes his lowest stored turret.
/// He never opens the shop, the upgrades or the boosts and never watches an advertisement.
/// He does one thing at a time at human speed: between one and two seconds pass from one look to
/// the next, drawn from his own seeded source so that the game's random draws stay the game's.
/// </summary>
public sealed class CasualPlayer(PlayingField field, int seed) : IBalancePlayer
{
    private const double FastestLook = 1;
    private const double SlowestLook = 2;

    private readonly Random reactions = new(seed);

    private static int MaxLevel => UI_Config.compoundLevelConfig.maxLevel;

    public string Name => "casual";

    public int Purchases { get; private set; }
    public int Merges { get; private set; }
    public ulong GoldSpent { get; private set; }

    public ulong NextPrice() => PlayingField.Game.buyPrice;

    public double Look()
    {
        double started = field.Seconds;
        Act();
        double pause = FastestLook + reactions.NextDouble() * (SlowestLook - FastestLook);
        return Math.Max(0, pause - (field.Seconds - started));
    }

    // The first of these that he sees is what he does on this look.
    private void Act()
    {
        if (field.AnswerPanelInFront()) return;
        if (PlayingField.StuckGridsLowest() is >= 0 and int junk)
        {
            field.Delete(junk);
            return;
        }
        if (FillEmptyFront() || MoveUpBest() || OpenBox() || Buy()) return;
        MergeLowestPair();
    }

    private bool FillEmptyFront()
    {
        int empty = -1;
        for (int id = 0; id < PlayingField.CellCount && empty < 0; id++)
            if (PlayingField.Cell(id) is { isAttack: true, itemState: Compound_Item.CompoundState.NoHas }) empty = id;
        int best = BestStored();
        if (empty < 0 || best < 0) return false;
        field.Drag(best, empty);
        return true;
    }

    private bool OpenBox()
    {
        for (int id = 0; id < PlayingField.CellCount; id++)
        {
            if (PlayingField.Cell(id).itemState != Compound_Item.CompoundState.Gift) continue;
            field.TapCell(id);
            return true;
        }
        return false;
    }

    private bool Buy()
    {
        Game game = PlayingField.Game;
        if (game.m_NoHasTurretItem_List.Count == 0 || PlayingField.Gold() < game.buyPrice) return false;
        int level = game.curBuyLevel;
        ulong price = game.buyPrice;
        int before = BoughtOf(level);
        field.TapWidget("m_BuyTurret_Btn_Obj");
        if (BoughtOf(level) == before) return false;
        Purchases++;
        GoldSpent += price;
        return true;
    }

    // The lowest level of which two turrets stand ready, merged into the front when one is there;
    // a merge that the gate holds back he leaves alone, having been told so once.
    private void MergeLowestPair()
    {
        int from = -1, to = -1, pairLevel = int.MaxValue;
        for (int a = 0; a < PlayingField.CellCount; a++)
        {
            Compound_Item first = PlayingField.Cell(a);
            if (first.itemState != Compound_Item.CompoundState.Has || first.level >= MaxLevel || first.level >= pairLevel) continue;
            if (first.level == PlayingField.Game.HighestUnlockedLevel() && !PlayingField.Game.IsCanCompound_2()) continue;
            for (int b = a + 1; b < PlayingField.CellCount; b++)
            {
                Compound_Item second = PlayingField.Cell(b);
                if (second.itemState != Compound_Item.CompoundState.Has || second.level != first.level) continue;
                (from, to, pairLevel) = first.isAttack ? (b, a, first.level) : (a, b, first.level);
                break;
            }
        }
        if (to < 0) return;
        field.Drag(from, to);
        Merges++;
    }

    // The best stored turret swaps places with the weakest front one when it is stronger.
    private bool MoveUpBest()
    {
        int weakest = -1;
        for (int id = 0; id < PlayingField.CellCount; id++)
        {
            Compound_Item cell = PlayingField.Cell(id);
            if (cell is { isAttack: true, itemState: Compound_Item.CompoundState.Has } && (weakest < 0 || cell.level < PlayingField.Cell(weakest).level)) weakest = id;
        }
        int best = BestStored();
        if (weakest < 0 || best < 0 || PlayingField.Cell(best).level <= PlayingField.Cell(weakest).level) return false;
        field.Drag(best, weakest);
        return true;
    }

    private static int BestStored()
    {
        int best = -1;
        foreach (Compound_Item cell in PlayingField.Game.m_HasTurretItem_List)
            if (cell.itemState == Compound_Item.CompoundState.Has && (best < 0 || cell.level > PlayingField.Cell(best).level)) best = cell.itemId;
        return best;
    }

    private static int BoughtOf(int level) => Game.IsFestival ? UserData.GetBuyLevelSum_2(level) : UserData.GetBuyLevelSum(level);
}
