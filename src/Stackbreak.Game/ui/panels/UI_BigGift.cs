using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The big gift: one gift drawn by weight from the super table (the big field box, type 1) or the
/// UFO table (the UFO, type 2), taken for free, for an ad or for jewels as its record says. Taking
/// it closes the panel and hands the award to the reward display, which grants it on confirmation.
/// An extra item may be shown beside it; only the main award is granted.
/// </summary>
public sealed class UI_BigGift : UIParent
{
    private static readonly SingletonSlot<UI_BigGift> Slot = new(nameof(instance));

    public static UI_BigGift instance => Slot.Value;

    /// <summary>1 the big gift, 2 the UFO gift.</summary>
    public int UIType = 1;

    /// <summary>Position in the table → the running weight reached there, in table order.</summary>
    public List<KeyValuePair<int, int>> itemDic = [];

    /// <summary>The table's total weight.</summary>
    public int odds;

    /// <summary>The drawn position; −1 when no gift is offered.</summary>
    public int id = -1;

    public int type;
    public string num = "";
    public int jewelNum;
    public int freeType;
    public string freeNum = "";

    public GameObject m_Title_Obj = null!;
    public GameObject m_Item_Img_Obj = null!;
    public GameObject m_Info_Obj = null!;
    public GameObject m_FreeItem_Obj = null!;
    public GameObject m_FreeItem_Img_Obj = null!;
    public GameObject m_FreeItem_Num_Obj = null!;
    public GameObject m_Draw_Btn = null!;
    public GameObject m_FreeBuy_Btn = null!;

    /// <summary>Takes the gift for jewels; child 0 shows the price.</summary>
    public GameObject m_JewelBuy_Btn = null!;

    public GameObject m_Return_Btn = null!;

    // The gift of this opening has been paid for: a second tap or a late ad reward pays nothing more.
    private bool isTaken;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_FreeBuy_Btn, OnClick_FreeBuy_Btn);
        ButtonBinding.Bind(m_JewelBuy_Btn, OnClick_JewelBuy_Btn);
        ButtonBinding.Bind(m_Draw_Btn, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_Return_Btn, OnClick_Return_Btn);
    }

    /// <summary>Draws this opening's gift: from the UFO table for type 2, from the super table otherwise.</summary>
    public void Init(int uitype)
    {
        UIType = uitype;
        FreeGiftData[] table;
        if (uitype == 2)
        {
            OnStart_2();
            table = UI_Config.freeGiftConfig.freeGifts_UFO;
        }
        else
        {
            OnStart_1();
            table = UI_Config.freeGiftConfig.freeGifts_Super;
        }
        id = GiftOffer.Draw(itemDic, odds);
        FreeGiftData? gift = GiftOffer.Offered(table, id, uitype == 2 ? "UFO" : "super");
        if (gift is null) id = -1;
        isTaken = false;
        type = gift?.type ?? -1;
        num = gift?.num ?? "";
        jewelNum = gift?.jewelPrice ?? 0;
        freeType = gift?.freeType ?? -1;
        freeNum = gift?.freeNum ?? "";
        ShowFreeItem();
        GiftOffer.ShowButtons(gift, m_Draw_Btn, m_FreeBuy_Btn, m_JewelBuy_Btn);
        WidgetText.Set(m_Title_Obj, gift is null ? "" : UI_Config.GetTxt(gift.title));
        GiftOffer.ShowAward(gift, m_Item_Img_Obj, m_Info_Obj);
    }

    public void OnStart_1() => odds = GiftOffer.BuildWeights(UI_Config.freeGiftConfig.freeGifts_Super, itemDic);

    public void OnStart_2() => odds = GiftOffer.BuildWeights(UI_Config.freeGiftConfig.freeGifts_UFO, itemDic);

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

    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    /// <summary>
    /// The gift is paid for: the panel closes and the reward display shows the award, granting it
    /// on confirmation. Closing first leaves the reward display the current panel.
    /// </summary>
    public void OnBuy()
    {
        if (isTaken || id < 0) return;
        isTaken = true;
        if (GameObject.ActiveSelf) UIManager.CloseUI(GameObject);
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)?.GetComponent<UI_Gain>()?.Init(type, num, 0, 0, true);
    }

    // The extra item is shown only when it has a positive amount of a kind with an icon and a text.
    private void ShowFreeItem()
    {
        bool shown = id >= 0 && freeType is >= 0 and <= 7 && double.TryParse(freeNum, NumberStyles.Float, CultureInfo.InvariantCulture, out double amount) && amount > 0;
        m_FreeItem_Obj.SetActive(shown);
        if (shown) Game.instance.OnShowAward_0(m_FreeItem_Img_Obj, m_FreeItem_Num_Obj, freeType, freeNum);
    }
}
