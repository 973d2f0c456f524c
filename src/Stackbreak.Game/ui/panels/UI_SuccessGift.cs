using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The victory gift after a won level: one gift drawn by weight from the win table, taken for
/// free, for an ad or for jewels, and store packs beside it. The award is granted at once with
/// its flight. However the panel is left (a taken gift, a bought pack, the return button, or
/// anything else that closes it) the next level starts, once per opening.
/// </summary>
public sealed class UI_SuccessGift : GiftPanel
{
    private static readonly SingletonSlot<UI_SuccessGift> Slot = new(nameof(instance));

    public static UI_SuccessGift instance => Slot.Value;

    // Set while the panel is open: closing it starts the next level, and clears it.
    private bool startsNextLevel;

    protected override void Awake()
    {
        Slot.Set(this);
        base.Awake();
        OnStart();
    }

    /// <summary>Builds the weight map of the win table, once.</summary>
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
        OfferGift(Table, "win");
    }

    /// <summary>The award flies from the icon and is granted, and the panel is left.</summary>
    protected override void GrantTaken()
    {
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
