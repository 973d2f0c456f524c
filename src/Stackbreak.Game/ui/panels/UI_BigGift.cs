using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The big gift: one gift drawn by weight from the super table (the big field box, type 1) or the
/// UFO table (the UFO, type 2), taken for free, for an ad or for jewels as its record says. Taking
/// it closes the panel and hands the award to the reward display, which grants it on confirmation.
/// An extra item may be shown beside it; only the main award is granted.
/// </summary>
public sealed class UI_BigGift : GiftPanel
{
    private static readonly SingletonSlot<UI_BigGift> Slot = new(nameof(instance));

    public static UI_BigGift instance => Slot.Value;

    /// <summary>1 the big gift, 2 the UFO gift.</summary>
    public int UIType = 1;

    public int freeType;
    public string freeNum = "";

    public GameObject m_Title_Obj = null!;
    public GameObject m_FreeItem_Obj = null!;
    public GameObject m_FreeItem_Img_Obj = null!;
    public GameObject m_FreeItem_Num_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        base.Awake();
    }

    /// <summary>Draws this opening's gift: from the UFO table for type 2, from the super table otherwise.</summary>
    public void Init(int uitype)
    {
        UIType = uitype;
        FreeGiftData? gift;
        if (uitype == 2)
        {
            OnStart_2();
            gift = OfferGift(UI_Config.freeGiftConfig.freeGifts_UFO, "UFO");
        }
        else
        {
            OnStart_1();
            gift = OfferGift(UI_Config.freeGiftConfig.freeGifts_Super, "super");
        }
        freeType = gift?.freeType ?? -1;
        freeNum = gift?.freeNum ?? "";
        ShowFreeItem();
        WidgetText.Set(m_Title_Obj, gift is null ? "" : UI_Config.GetTxt(gift.title));
    }

    public void OnStart_1() => odds = GiftOffer.BuildWeights(UI_Config.freeGiftConfig.freeGifts_Super, itemDic);

    public void OnStart_2() => odds = GiftOffer.BuildWeights(UI_Config.freeGiftConfig.freeGifts_UFO, itemDic);

    /// <summary>
    /// The panel closes and the reward display shows the award, granting it on confirmation.
    /// Closing first leaves the reward display the current panel.
    /// </summary>
    protected override void GrantTaken()
    {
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
