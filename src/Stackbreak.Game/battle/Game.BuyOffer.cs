using System.Collections;
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>Highest unlocked turret level the offer was computed for.</summary>
    public int curMaxLevel;
    public int curBuyLevel;
    public ulong basicPrice;
    public ulong buyPrice;
    public Sprite? turretSprite;
    public string freeGiftLevels = "";
    public string advertGiftLevels = "";

    /// <summary>The merge gate of the highest level: which progress value must reach <see cref="compoundTypeInfo"/>.</summary>
    public int compoundType;
    public int compoundTypeInfo;

    /// <summary>
    /// Refreshes the buy button's offer. The row of the highest unlocked level is read again only
    /// when that level changed; the price follows the purchases made so far in this mode.
    /// </summary>
    public void OnInit_BuyPrice()
    {
        int L = HighestUnlockedLevel();
        if (L != curMaxLevel)
        {
            curMaxLevel = L;
            CompoundLevelData row = UI_Config.GetCompoundLevelData(L)!;
            curBuyLevel = row.showBuyLevel;
            freeGiftLevels = row.freeGiftLevels;
            advertGiftLevels = row.advertGiftLevels;
            compoundType = row.compoundType;
            compoundTypeInfo = row.compoundTypeInfo;
            CompoundLevelData buyRow = UI_Config.GetCompoundLevelData(curBuyLevel)!;
            turretSprite = UI_Config.LoadSprite(UI_Config.GetTurretData(buyRow.turretId)!.sprite);
            basicPrice = TableText.ToUInt64(buyRow.buyprice);
        }
        int n = IsFestival ? UserData.GetBuyLevelSum_2(curBuyLevel) : UserData.GetBuyLevelSum(curBuyLevel);
        buyPrice = UI_Config.GetBuyPrice(basicPrice, (ulong)n);
        UI_Bottom.instance.OnBuyPriceInit();
    }

    /// <summary>The merge gate; when it is closed the player is told what is missing.</summary>
    public bool IsCanCompound()
    {
        if (IsCanCompound_2()) return true;
        string text = UI_Config.GetTxt("txt_compound_prompt_" + compoundType.ToString(CultureInfo.InvariantCulture))
            .Replace("%n", compoundTypeInfo.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
        UI_Prompt.instance.Init(text);
        return false;
    }

    /// <summary>The merge gate without a prompt: open when the selected progress value has reached its minimum.</summary>
    public bool IsCanCompound_2()
    {
        int value;
        switch (compoundType)
        {
            case 1: value = UserData.GetRecentLevel(); break;
            case 2: value = UserData.GetTurretAttackLevel(); break;
            case 3: value = UserData.GetTurretPriceLevel(); break;
            case 4: value = UserData.GetAttackCritRateLevel(); break;
            case 5: value = UserData.GetAttackCritVarLevel(); break;
            case 6: value = UserData.GetAwardLevel(); break;
            default: return true;
        }
        return value >= compoundTypeInfo;
    }

    public void Open_UnlockAward(int _level) => StartCoroutine(IOpen_UnlockAward(_level));

    /// <summary>Half a second after a new level is made, its unlock award opens.</summary>
    public IEnumerator IOpen_UnlockAward(int _level)
    {
        yield return new WaitForSeconds(0.5f);
        UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)?.GetComponent<UI_UnlockAward>()?.Init(_level);
    }
}
