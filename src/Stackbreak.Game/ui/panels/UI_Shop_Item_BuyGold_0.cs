using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>A gold pack for a watched ad; no daily limit.</summary>
public sealed class UI_Shop_Item_BuyGold_0 : UI_Shop_GoldItem
{
    public GameObject m_FreeDraw_Btn = null!;

    protected override void Awake() => ButtonBinding.Bind(m_FreeDraw_Btn, OnClick_FreeDraw_Btn);

    public void OnClick_FreeDraw_Btn() =>
        GameAdvert.ShowRequestRewardBasedVideo("Shop_FreeGold_" + id.ToString(CultureInfo.InvariantCulture), OnFreeDraw);

    /// <summary>The ad's reward.</summary>
    public void OnFreeDraw() => OnSuccessBuy();
}
