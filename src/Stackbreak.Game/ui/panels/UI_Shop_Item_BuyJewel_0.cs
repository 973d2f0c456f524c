/*
 * Hands the inherited grant to a rewarded video as its callback, so the tap handler itself credits
 * no jewels.
 */
using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>A jewel pack for a watched ad; no daily limit.</summary>
public sealed class UI_Shop_Item_BuyJewel_0 : UI_Shop_JewelItem
{
    public int jewelNum;

    public GameObject m_FreeDraw_Btn = null!;

    /// <summary>
    /// Read by both the row's caption and the grant, which keeps them equal.
    /// </summary>
    protected override int Amount => jewelNum;

    protected override void Awake() => ButtonBinding.Bind(m_FreeDraw_Btn, OnClick_FreeDraw_Btn);

    /// <summary>
    /// Row 0 with 5 jewels requests "Shop_FreeJewel_0_5"; the statistic in Grant leaves the amount
    /// out of its name.
    /// </summary>
    public void OnClick_FreeDraw_Btn() => GameAdvert.ShowRequestRewardBasedVideo(
        "Shop_FreeJewel_" + id.ToString(CultureInfo.InvariantCulture) + "_" + jewelNum.ToString(CultureInfo.InvariantCulture), OnFreeDraw);

    /// <summary>The ad's reward.</summary>
    public void OnFreeDraw() => Grant();
}
