namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>Accumulator of the free turret upgrade chance; starts at 0 whenever the game starts.</summary>
    public int isOpen;

    // Turrets paid for when no storage cell was free (the grid filled up while a rewarded ad
    // played): each waits, with the mode it was bought in, for the next free cell of that mode.
    private readonly List<(int Level, int Type, int Mode)> pendingPurchases = [];

    /// <summary>Turrets bought but not yet placed because the grid was full.</summary>
    public int PendingPurchaseCount => pendingPurchases.Count;

    /// <summary>Room check before any purchase: true when a storage cell is free, else the no-room prompt.</summary>
    public bool OnIsBuyTurret()
    {
        if (m_NoHasTurretItem_List.Count > 0) return true;
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
        UI_Prompt.instance.Init(0);
        return false;
    }

    /// <summary>
    /// Places a turret that has been paid for. The purchase is counted at once; when no storage
    /// cell is free any more it is kept and placed in the next cell that frees up in its mode.
    /// </summary>
    public void OnBuyTurret(int _level, int type)
    {
        if (IsFestival) UserData.AddBuyLevelSum_2(_level);
        else UserData.AddBuyLevelSum(_level);
        FirstRunGuide.Existing?.OnTurretBought();
        if (m_NoHasTurretItem_List.Count == 0)
        {
            pendingPurchases.Add((_level, type, mode));
            return;
        }
        OnIsOpen_FreeUpdateGift(_level, type);
    }

    /// <summary>Puts the bought turret into the first free cell; now and then the free upgrade offer follows.</summary>
    public void OnIsOpen_FreeUpdateGift(int _level, int type)
    {
        Compound_Item cell = m_NoHasTurretItem_List[0];
        isOpen += Engine.Rng.Range(StaticData.freeUpdateTurret_MinVar, StaticData.freeUpdateTurret_MaxVar);
        if (isOpen >= StaticData.freeUpdateTurret_Sum)
        {
            isOpen = 0;
            cell.IsCreateTurret(_level);
            UIManager.OpenUI(UI_Config.UIID.UI_FreeUpgradeTurret, UI_Config.UIID.UI_None)?.GetComponent<UI_FreeUpgradeTurret>()?.Init(_level, cell);
            return;
        }
        cell.IsCreateTurret(_level);
    }

    // Kept purchases go first into cells that have freed up, before any gift.
    private void OnUpdate_PendingPurchases()
    {
        for (int i = 0; i < pendingPurchases.Count && m_NoHasTurretItem_List.Count > 0;)
        {
            var (kept, type, keptMode) = pendingPurchases[i];
            if (keptMode != mode)
            {
                i++;
                continue;
            }
            pendingPurchases.RemoveAt(i);
            OnIsOpen_FreeUpdateGift(kept, type);
        }
    }
}
