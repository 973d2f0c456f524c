using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A store pack on the victory gift panel. Its buy button reports the click and opens the store
/// sheet; a completed purchase grants the pack with its flight and leaves the panel as its
/// return button does.
/// </summary>
public sealed class UI_SuccessGift_BuyItem : Component
{
    public int giftID;
    public int awardType;
    public string awardNum = "0";

    public GameObject m_Item_Img_Obj = null!;
    public GameObject m_Info_Text_Obj = null!;
    public GameObject m_Buy_Btn_Obj = null!;

    /// <summary>The store's price of the pack, on the buy button.</summary>
    public Text m_Price_Text = null!;

    private readonly StoreOffer offer = new();

    protected override void Awake() => ButtonBinding.Bind(m_Buy_Btn_Obj, OnClick_Buy_Btn);

    protected override void OnEnable() => Init();

    public void Init()
    {
        Game.instance.OnShowAward_0(m_Item_Img_Obj, m_Info_Text_Obj, awardType, awardNum);
        offer.Show(StoreProducts.SuccessGift(giftID), m_Buy_Btn_Obj, m_Price_Text);
    }

    public void OnClick_Buy_Btn()
    {
        StatisticData.OnStatistic_ClickBuySuccessGift(giftID);
        LocalStore.Purchase(StoreProducts.SuccessGift(giftID), m_Item_Img_Obj.GetComponent<Image>()?.Sprite,
            WidgetText.Get(m_Info_Text_Obj), OnBuy_Success);
    }

    /// <summary>The store completed the purchase.</summary>
    public void OnBuy_Success()
    {
        Game.instance.OnAddAwardAnim(awardType, awardNum, Game.PositionOf(GameObject));
        if (UI_SuccessGift.instance.GameObject.ActiveSelf) UI_SuccessGift.instance.OnClick_Return_Btn();
    }
}
