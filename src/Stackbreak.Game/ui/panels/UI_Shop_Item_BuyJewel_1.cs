using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A jewel pack paid for with jewels.</summary>
public sealed class UI_Shop_Item_BuyJewel_1 : UI_Shop_JewelItem
{
    public int addJewelNum;
    public int jewelBuyPrice = 5;

    public GameObject m_JewelBuy_Btn = null!;
    public Text m_JewelPrice_Text = null!;

    protected override int Amount => addJewelNum;

    protected override void Awake() => ButtonBinding.Bind(m_JewelBuy_Btn, OnClick_JewelBuy_Btn);

    public override void Init()
    {
        base.Init();
        m_JewelPrice_Text.Content = UI_Config.OnNumConversions((double)jewelBuyPrice, 2);
    }

    /// <summary>Spends the price; with too few jewels the top bar says so and nothing is granted.</summary>
    public void OnClick_JewelBuy_Btn()
    {
        if (UI_Top.instance.SubJewel(jewelBuyPrice)) OnFreeDraw();
    }

    public void OnFreeDraw() => Grant();
}
