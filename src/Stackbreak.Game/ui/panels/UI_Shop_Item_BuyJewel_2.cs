using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>A jewel pack from the store; a completed purchase pays it through <see cref="OnSuccessBuy"/>.</summary>
public sealed class UI_Shop_Item_BuyJewel_2 : UI_Shop_JewelItem
{
    public int addJewelNum;

    public GameObject m_Buy_Btn = null!;

    /// <summary>The store's price of the pack.</summary>
    public Text m_Price_Text = null!;

    public Image m_Jewel_Img = null!;

    private readonly StoreOffer offer = new();

    protected override int Amount => addJewelNum;

    protected override void Awake() => ButtonBinding.Bind(m_Buy_Btn, OnClick_Buy_Btn);

    public override void Init()
    {
        base.Init();
        offer.Show(StoreProducts.ShopJewel(id), m_Buy_Btn, m_Price_Text);
    }

    public void OnClick_Buy_Btn() =>
        LocalStore.Purchase(StoreProducts.ShopJewel(id), m_Jewel_Img.Sprite, m_Add_JewelNum_Text.Content, OnSuccessBuy);

    public void OnSuccessBuy() => Grant();
}
