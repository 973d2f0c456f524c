using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>What the three jewel rows of the shop share: the pack's amount, and its grant through the jewel burst.</summary>
public abstract class UI_Shop_JewelItem : Component
{
    /// <summary>The row's position in the shop's jewel list.</summary>
    public int id;

    public Text m_Add_JewelNum_Text = null!;

    /// <summary>Jewels the pack grants.</summary>
    protected abstract int Amount { get; }

    protected override void OnEnable() => Init();

    public virtual void Init() => m_Add_JewelNum_Text.Content = UI_Config.OnNumConversions((double)Amount, 2);

    // Every jewel pack reports as the shop's free jewels, then bursts.
    protected void Grant()
    {
        StatisticData.OnStatistic_GetJewelSum("Shop_FreeJewel_" + id.ToString(CultureInfo.InvariantCulture), Amount);
        UI_Shop.instance.OnShop_BuyFreeJewel(id, Amount.ToString(CultureInfo.InvariantCulture));
    }
}
