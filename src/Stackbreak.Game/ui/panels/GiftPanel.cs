using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// A panel offering one gift drawn from a gift table: the big gift and the success gift. It holds
/// the drawn gift, the ways to take it that its record offers (for free, for an ad, for jewels)
/// and the guard that pays each opening's gift once; each panel says which table it draws from
/// and how the taken award is granted.
/// </summary>
public abstract class GiftPanel : UIParent
{
    /// <summary>Position in the table → the running weight reached there, in table order.</summary>
    public List<KeyValuePair<int, int>> itemDic = [];

    /// <summary>The table's total weight.</summary>
    public int odds;

    /// <summary>The drawn position; −1 when no gift is offered.</summary>
    public int id = -1;

    public int type;
    public string num = "";
    public int jewelNum;

    public GameObject m_Item_Img_Obj = null!;
    public GameObject m_Info_Obj = null!;
    public GameObject m_Draw_Btn = null!;
    public GameObject m_FreeBuy_Btn = null!;

    /// <summary>Takes the gift for jewels; child 0 shows the price.</summary>
    public GameObject m_JewelBuy_Btn = null!;

    public GameObject m_Return_Btn = null!;

    // The gift of this opening has been paid for: a second tap or a late ad reward pays nothing more.
    private bool isTaken;

    protected override void Awake()
    {
        ButtonBinding.Bind(m_FreeBuy_Btn, OnClick_FreeBuy_Btn);
        ButtonBinding.Bind(m_JewelBuy_Btn, OnClick_JewelBuy_Btn);
        ButtonBinding.Bind(m_Draw_Btn, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_Return_Btn, OnClick_Return_Btn);
    }

    /// <summary>The first position whose running weight is above <paramref name="num"/>; −1 when none is.</summary>
    public int GetEquipDicKey(int num, List<KeyValuePair<int, int>> equipDic) => UI_Config.GetDicKey(num, equipDic);

    public void OnClick_FreeBuy_Btn()
    {
        if (isTaken || id < 0) return;
        GameAdvert.ShowRequestRewardBasedVideo("BigGift/giftType_" + type.ToString(CultureInfo.InvariantCulture), OnBuy);
    }

    /// <summary>Takes the gift for its jewel price; with too few jewels the top bar says so and the gift stays.</summary>
    public void OnClick_JewelBuy_Btn()
    {
        if (isTaken || id < 0 || !UI_Top.instance.SubJewel(jewelNum)) return;
        StatisticData.OnStatistic_UseJewelSum("FreeBigGift", jewelNum);
        OnBuy();
    }

    public void OnClick_Draw_Btn() => OnBuy();

    /// <summary>Leaves the panel.</summary>
    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    /// <summary>The gift is paid for: it is granted once, as the panel grants it.</summary>
    public void OnBuy()
    {
        if (isTaken || id < 0) return;
        isTaken = true;
        GrantTaken();
    }

    /// <summary>
    /// Draws this opening's gift from <paramref name="table"/> by the weights in <see cref="itemDic"/>
    /// and shows it with the ways to take it; null (and only the return button) when there is none to offer.
    /// </summary>
    protected FreeGiftData? OfferGift(FreeGiftData[] table, string tableName)
    {
        isTaken = false;
        id = GiftOffer.Draw(itemDic, odds);
        FreeGiftData? gift = GiftOffer.Offered(table, id, tableName);
        if (gift is null) id = -1;
        type = gift?.type ?? -1;
        num = gift?.num ?? "";
        jewelNum = gift?.jewelPrice ?? 0;
        GiftOffer.ShowButtons(gift, m_Draw_Btn, m_FreeBuy_Btn, m_JewelBuy_Btn);
        GiftOffer.ShowAward(gift, m_Item_Img_Obj, m_Info_Obj);
        return gift;
    }

    /// <summary>Grants the taken gift's award and leaves the panel.</summary>
    protected abstract void GrantTaken();
}
