using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A gold pack from the store; a completed purchase pays it through <see cref="UI_Shop_GoldItem.OnSuccessBuy"/>.</summary>
public sealed class UI_Shop_Item_BuyGold_2 : UI_Shop_GoldItem
{
    public GameObject m_Buy_Btn = null!;

    /// <summary>The store's price of the pack.</summary>
    public Text m_Price_Text = null!;

    private readonly StoreOffer offer = new();

    protected override void Awake() => ButtonBinding.Bind(m_Buy_Btn, OnClick_Buy_Btn);

    public override void Init()
    {
        base.Init();
        offer.Show(StoreProducts.ShopGold(id), m_Buy_Btn, m_Price_Text);
    }

    public void OnClick_Buy_Btn() =>
        LocalStore.Purchase(StoreProducts.ShopGold(id), m_GoldAward_Img.Sprite, m_Add_GoldNum_Text.Content, OnSuccessBuy);
}
