using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A gold pack for jewels.</summary>
public sealed class UI_Shop_Item_BuyGold_1 : UI_Shop_GoldItem
{
    public int jewelBuyPrice;

    public GameObject m_JewelBuy_Btn = null!;
    public Text m_JewelPrice_Text = null!;

    protected override void Awake() => ButtonBinding.Bind(m_JewelBuy_Btn, OnClick_JewelBuy_Btn);

    public override void Init()
    {
        base.Init();
        m_JewelPrice_Text.Content = UI_Config.OnNumConversions((double)jewelBuyPrice, 2);
    }

    /// <summary>Spends the price; with too few jewels the top bar says so and nothing is granted.</summary>
    public void OnClick_JewelBuy_Btn()
    {
        if (UI_Top.instance.SubJewel(jewelBuyPrice)) OnSuccessBuy();
    }
}
