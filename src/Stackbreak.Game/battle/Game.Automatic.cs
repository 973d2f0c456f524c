using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>Seconds until the next automatic merge.</summary>
    public float automaticModeTime = StaticData.autoModeInterval;
    public bool isAutomaticMode;
    public Compound_Item? AutMode_StartObj;
    public Compound_Item? AutMode_EndObj;
    public Turret? AutMode_Obj;
    public bool isHasAutModeObj;

    /// <summary>The highest level for which the player was told that the merge gate holds its pair.</summary>
    public int automaticGateToldLevel;

    /// <summary>While automatic-mode time remains, one pair of equal storage turrets is merged per interval.</summary>
    public void OnUpdate_IsAutomaticMode()
    {
        UI_Config.UIID current = UIManager.Instance.curUIID;
        if (current is UI_Config.UIID.UI_Loading or UI_Config.UIID.UI_UnLockAward) return;
        // An open upgrade offer holds the turret just bought; merging it away would void the offer.
        if (UI_FreeUpgradeTurret.IsOffering) return;
        if (!isMain || isAutomaticMode) return;
        if (UserData.GetAutomaticMode() <= 0f) return;
        if (automaticModeTime > 0f)
        {
            automaticModeTime -= Time.UnscaledDeltaTime;
            return;
        }
        OnAutomaticMode();
    }

    /// <summary>Finds the first pair of equal storage turrets, in the order the cells were filled.</summary>
    public void OnAutomaticMode()
    {
        isAutomaticMode = true;
        List<Compound_Item> cells = m_HasTurretItem_List;
        if (cells.Count >= 2)
        {
            for (int i = 0; i <= cells.Count - 2 && !isHasAutModeObj; i++)
            {
                Compound_Item start = cells[i];
                if (!IsAutomaticStart(start)) continue;
                AutMode_StartObj = start;
                for (int j = i + 1; j < cells.Count; j++)
                {
                    Compound_Item end = cells[j];
                    if (end.itemState != Compound_Item.CompoundState.Has || end.level != start.level) continue;
                    AutMode_EndObj = end;
                    isHasAutModeObj = true;
                    break;
                }
            }
        }
        if (!isHasAutModeObj) OnTellGateHoldsPair();
        OnEndAutomaticMode();
    }

    public void OnEndAutomaticMode()
    {
        if (isHasAutModeObj && AutMode_StartObj is { } start && AutMode_EndObj is { } end)
        {
            AutMode_Obj = end.GetClickTurret();
            OnMergeInto(end, AutMode_Obj!, start);
        }
        AutMode_StartObj = null;
        AutMode_EndObj = null;
        AutMode_Obj = null;
        isAutomaticMode = false;
        isHasAutModeObj = false;
        automaticModeTime = StaticData.autoModeInterval;
    }

    // The merge gate holds back only the merge that would make a new highest level, exactly as
    // for a drag; every pair below it goes on merging while the gate is closed.
    private bool IsAutomaticStart(Compound_Item cell)
    {
        if (cell.itemState != Compound_Item.CompoundState.Has) return false;
        int L = cell.level;
        if (L < 1 || L >= UI_Config.compoundLevelConfig.maxLevel) return false;
        if (IsFestival) return true;
        int highest = UserData.GetTurretCompoundLevel();
        return L < highest || (L == highest && IsCanCompound_2());
    }

    // Nothing else to merge but a pair of the highest level behind the closed gate: the player
    // is told once per level what the gate waits for, so the idle grid does not look stuck.
    private void OnTellGateHoldsPair()
    {
        if (IsFestival) return;
        int highest = UserData.GetTurretCompoundLevel();
        if (automaticGateToldLevel == highest || IsCanCompound_2() || CountStorageTurrets(highest) < 2) return;
        automaticGateToldLevel = highest;
        IsCanCompound();
    }

    private int CountStorageTurrets(int level)
    {
        int n = 0;
        foreach (Compound_Item cell in m_HasTurretItem_List)
            if (cell.itemState == Compound_Item.CompoundState.Has && cell.level == level) n++;
        return n;
    }
}
