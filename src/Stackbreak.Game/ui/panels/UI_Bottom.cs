using System.Collections;
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The bottom bar: the gold counter of the mode being played with its gain notice, the
/// buy-turret button and the tabs of the upgrade, turret-shop, achievement and shop panels (in
/// the festival mode: the festival tasks and the way back). Every gold purchase goes through
/// <see cref="SubGold"/>, and gold won in the battle arrives through <see cref="AddGold"/>.
/// </summary>
public sealed partial class UI_Bottom : UIParent
{
    private static readonly SingletonSlot<UI_Bottom> Slot = new(nameof(instance));

    public static UI_Bottom instance => Slot.Value;

    /// <summary>The bottom bar, or null before it exists.</summary>
    public static UI_Bottom? Existing => Slot.Existing;

    /// <summary>The gold counter; gold award flights land here.</summary>
    public GameObject m_Gold_Obj = null!;
    public Image m_Gold_Img = null!;
    public Text m_GoldNum_Text = null!;

    /// <summary>The gain notice: "+" and the amount, for a second after gold arrives.</summary>
    public GameObject m_AddGold_Obj = null!;
    public Image m_AddGold_Img = null!;
    public Text m_AddGoldNum_Text = null!;

    public GameObject m_BuyTurret_Btn_Obj = null!;
    public Image m_BuyTurret_Img = null!;
    /// <summary>The coin beside the price: the price is in the gold of the mode being played.</summary>
    public Image m_Price_Img = null!;
    public Text m_BuyPrice_Text = null!;
    public Text m_BuyTurretLevel_Text = null!;

    /// <summary>Shown in place of the buy-turret button while a tab is open.</summary>
    public GameObject m_CloseUI_Btn_Obj = null!;

    /// <summary>The gold count the counter has last seen in the profile.</summary>
    public ulong curHasGold;

    public float showTime = 1f;
    public float show_time;

    // Gold on its way to the counter, each credited a tenth of a second after it arrived (see
    // ICreditGains), with room for the coins of a burst of kills so that the queue does not grow
    // in a battle; and the characters of the numbers shown, written in place.
    private readonly Queue<PendingGain> pending = new(64);
    private readonly char[] numberText = new char[ShortNumber.MaxLength + 1];

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Upgrade_Btn_Obj, OnClick_Upgrade_Btn);
        ButtonBinding.Bind(m_TurretShop_Btn_Obj, OnClick_TurretShop_Btn);
        ButtonBinding.Bind(m_Achieve_Btn_Obj, OnClick_Achieve_Btn);
        ButtonBinding.Bind(m_Shop_Btn_Obj, OnClick_Shop_Btn);
        ButtonBinding.Bind(m_FestivalTask_Btn_Obj, OnClick_FestivalTask_Btn);
        ButtonBinding.Bind(m_CloseFestival_Btn_Obj, OnClick_CloseFestival_Btn);
        ButtonBinding.Bind(m_BuyTurret_Btn_Obj, OnClick_BuyTurret_Btn);
        ButtonBinding.Bind(m_CloseUI_Btn_Obj, OnClick_CloseUI_Btn);
        m_CloseUI_Btn_Obj.SetActive(false);
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>Set-up on every opening and on every mode change.</summary>
    public void Init()
    {
        bool tabOpen = UIManager.Existing?.curUIID is UI_Config.UIID.UI_Upgrade or UI_Config.UIID.UI_TurretShop
            or UI_Config.UIID.UI_Achieve or UI_Config.UIID.UI_Shop or UI_Config.UIID.UI_FestivalTask;
        m_CloseUI_Btn_Obj.SetActive(tabOpen);
        m_BuyTurret_Btn_Obj.SetActive(!tabOpen);
        OnBuyPriceInit();
        SetGoldCounter();
        m_AddGold_Obj.SetActive(false);
        OnShowOpenType();
    }

    /// <summary>Shows the battle's current buy offer: the turret's sprite, its price in the mode's gold and its level.</summary>
    public void OnBuyPriceInit()
    {
        if (Game.Existing is not { } game) return;
        Sprite[] sprites = Game.IsFestival ? game.m_Award_Sprites_2 : game.m_Award_Sprites;
        if (sprites.Length > 0)
        {
            m_Gold_Img.Sprite = sprites[0];
            m_AddGold_Img.Sprite = sprites[0];
            m_Price_Img.Sprite = sprites[0];
        }
        m_BuyTurret_Img.Sprite = game.turretSprite;
        m_BuyTurret_Img.Enabled = game.turretSprite is not null;
        m_BuyPrice_Text.Content = UI_Config.OnNumConversions(game.buyPrice, 2);
        m_BuyTurretLevel_Text.Content = game.curBuyLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Spends gold of the mode being played; on a shortfall offers free gold for an ad, or says there is not enough.</summary>
    public bool SubGold(ulong num, string name = "")
    {
        bool festival = Game.IsFestival;
        if (festival ? UserData.SubGold_2(num) : UserData.SubGold(num))
        {
            Sounds.Play(Sounds.Purchase);
            return true;
        }
        if (Game.Existing is { isNewbie: true }) return false;
        if (GameAdvert.IsLookAD())
            UIManager.OpenUI(UI_Config.UIID.UI_PromptFreeBuy, UI_Config.UIID.UI_None)?.GetComponent<UI_PromptFreeBuy>()?.Init(0);
        else
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)?.GetComponent<UI_Prompt>()?.Init(festival ? 5 : 1);
        return false;
    }

    /// <summary>Adds gold to the mode being played a tenth of a second from now, with the gain notice.</summary>
    public void AddGold(ulong num, string name = "")
    {
        // The bar never closes once the main screen is up; should gold arrive before that, it
        // is credited at once rather than lost with a sequence that cannot run.
        if (!GameObject.ActiveInHierarchy)
        {
            AddModeGold(num);
            return;
        }
        m_AddGold_Obj.SetActive(false);
        show_time = 0f;
        pending.Enqueue(new PendingGain(num, Time.FrameCount, Time.TimeSinceStart + GainDelay));
    }

    public void OnClick_BuyTurret_Btn()
    {
        if (Game.Existing is not { } game) return;
        if (!game.OnIsBuyTurret() || !SubGold(game.buyPrice)) return;
        StatisticData.OnStatistic_BuyTurretLevel_Sum(game.curBuyLevel);
        game.OnBuyTurret(game.curBuyLevel, 0);
        game.OnInit_BuyPrice();
    }

    protected override void Update()
    {
        OnUpdate_GoldCounter();
        if (!m_AddGold_Obj.ActiveSelf) return;
        show_time += Time.UnscaledDeltaTime;
        if (show_time < showTime) return;
        m_AddGold_Obj.SetActive(false);
        show_time = 0f;
    }

    // The gains run as one timed sequence for the bar's whole life rather than one each, so a
    // battle's stream of coins makes no sequences: each gain is credited in the sequence phase
    // of the first frame after the one it arrived in that is a tenth of a second on, exactly
    // when a sequence waiting that long would go on. Hiding the bar stops it, and the gains
    // waiting go with it, as their sequences would.
    protected override void OnEnable()
    {
        pending.Clear();
        StartCoroutine(ICreditGains());
    }

    protected override void OnDisable() => pending.Clear();

    private IEnumerator ICreditGains()
    {
        while (true)
        {
            yield return null;
            while (pending.Count > 0 && pending.Peek().IsDue()) Credit(pending.Dequeue().Num);
        }
    }

    private void Credit(ulong num)
    {
        AddModeGold(num);
        numberText[0] = '+';
        int length = ShortNumber.Format(num, 2, numberText.AsSpan(1));
        m_AddGoldNum_Text.SetContent(numberText.AsSpan(0, length + 1));
        m_AddGold_Obj.SetActive(true);
        FollowModeGold();
    }

    private static void AddModeGold(ulong num)
    {
        if (Game.IsFestival) UserData.AddGold_2(num);
        else UserData.AddGold(num);
    }

    private const float GainDelay = 0.1f;

    private readonly record struct PendingGain(ulong Num, int ArrivedInFrame, double DueAt)
    {
        // A sequence's wait: never in the frame it began, and within a millionth of a second.
        public bool IsDue() => Time.FrameCount > ArrivedInFrame && Time.TimeSinceStart + 1e-6 >= DueAt;
    }

    private static ulong ModeGold() => Game.IsFestival ? UserData.GetGold_2() : UserData.GetGold();
}
