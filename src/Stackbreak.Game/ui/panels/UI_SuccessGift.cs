using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The victory gift after a won level: one gift drawn by weight from the win table, taken for
/// free, for an ad or for jewels, and store packs beside it. The award is granted at once with
/// its flight. However the panel is left (a taken gift, a bought pack, the return button, or
/// anything else that closes it) the next level starts, once per opening.
/// </summary>
public sealed class UI_SuccessGift : UIParent
{
    private static readonly SingletonSlot<UI_SuccessGift> Slot = new(nameof(instance));

    public static UI_SuccessGift instance => Slot.Value;

    /// <summary>Position in the win table → the running weight reached there, in table order; built once.</summary>
    public List<KeyValuePair<int, int>> itemDic = [];

    /// <summary>The win table's total weight.</summary>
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

    // Set while the panel is open: closing it starts the next level, and clears it.
    private bool startsNextLevel;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_FreeBuy_Btn, OnClick_FreeBuy_Btn);
        ButtonBinding.Bind(m_JewelBuy_Btn, OnClick_JewelBuy_Btn);
        ButtonBinding.Bind(m_Draw_Btn, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_Return_Btn, OnClick_Return_Btn);
        OnStart();
    }

    /// <summary>Builds the weight map of the win table.</summary>
    public void OnStart() => odds = GiftOffer.BuildWeights(Table, itemDic);

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>Draws this opening's gift.</summary>
    public void Init()
    {
        startsNextLevel = true;
        isTaken = false;
        id = GiftOffer.Draw(itemDic, odds);
        FreeGiftData? gift = GiftOffer.Offered(Table, id, "win");
        if (gift is null) id = -1;
        type = gift?.type ?? -1;
        num = gift?.num ?? "";
        jewelNum = gift?.jewelPrice ?? 0;
        GiftOffer.ShowButtons(gift, m_Draw_Btn, m_FreeBuy_Btn, m_JewelBuy_Btn);
        GiftOffer.ShowAward(gift, m_Item_Img_Obj, m_Info_Obj);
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

    /// <summary>Leaves the panel; the next level starts.</summary>
    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    /// <summary>The gift is paid for: its award flies from the icon and is granted, and the panel is left.</summary>
    public void OnBuy()
    {
        if (isTaken || id < 0) return;
        isTaken = true;
        Game.instance.OnAddAwardAnim(type, num, Game.PositionOf(m_Item_Img_Obj));
        if (GameObject.ActiveSelf) OnClick_Return_Btn();
    }

    protected override void OnDisable()
    {
        if (!startsNextLevel) return;
        startsNextLevel = false;
        Game.Existing?.OnStartGame();
    }

    private static FreeGiftData[] Table => UI_Config.freeGiftConfig?.freeGifts_Win ?? [];
}
