using System.Collections;
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The free turret upgrade gift: now and then a purchase is followed by an offer to turn the
/// turret just bought into one up to five levels higher, for a rewarded ad or for jewels. Both
/// turrets turn side by side over their cards. Accepting puts a gift box holding the better
/// turret in the bought turret's cell; declining, possible after a second, keeps the turret.
/// </summary>
public sealed class UI_FreeUpgradeTurret : UIParent
{
    private static readonly SingletonSlot<UI_FreeUpgradeTurret> Slot = new(nameof(instance));

    public static UI_FreeUpgradeTurret instance => Slot.Value;

    /// <summary>The panel, or null before it exists.</summary>
    public static UI_FreeUpgradeTurret? Existing => Slot.Existing;

    public int nowLevel;
    public int nowTurretID;
    public int newLevel;
    public int newTurretID;

    /// <summary>The cell that holds the bought turret.</summary>
    public Compound_Item? Item_Obj;

    public double jewelPrice;
    public GameObject? nowTurretObj;
    public GameObject? newTurretObj;
    public float rotateSpeed = 50f;
    public bool isLookAD;

    // Layout values: where the two models stand on the panel's stage, and their size there.
    public Vector3 nowPos;
    public Vector3 newPos;
    public float modelScale = 1f;

    /// <summary>The panel's stage under the second camera, where its models stand.</summary>
    public Transform m_Model_Tra = null!;

    /// <summary>Child 1 shows the bought turret's name; child 2 holds its level text.</summary>
    public GameObject m_Now_Turret_Obj = null!;

    /// <summary>Child 2 shows the offered turret's name; child 3 holds its level text.</summary>
    public GameObject m_New_Turret_Obj = null!;

    public GameObject m_FreeUpdate_Btn = null!;

    /// <summary>Child 0 shows the price.</summary>
    public GameObject m_JewelUpdate_Btn = null!;

    public GameObject m_Return_Btn = null!;

    // The offer can be taken or declined once; an ad's reward that comes after either pays nothing.
    private bool isPending;
    // The mode the turret was bought in: the cell belongs to that mode's grid.
    private int boughtMode;
    // Where the layout put the ad button beside the jewel button; alone, it stands in the middle.
    private float freeButtonX;
    private Coroutine? reveal;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_FreeUpdate_Btn, OnClick_FreeUpdate_Btn);
        ButtonBinding.Bind(m_JewelUpdate_Btn, OnClick_JewelUpdate_Btn);
        ButtonBinding.Bind(m_Return_Btn, OnClick_Retrun_Btn);
        freeButtonX = m_FreeUpdate_Btn.GetComponent<RectTransform>()!.AnchoredPosition.X;
    }

    /// <summary>Whether an offer is waiting for the player's answer (the automatic mode leaves its turret alone meanwhile).</summary>
    public static bool IsOffering => Existing is { isPending: true } panel && panel.GameObject.ActiveSelf;

    public void Init(int _nowLevel, Compound_Item item)
    {
        m_Return_Btn.SetActive(false);
        m_FreeUpdate_Btn.SetActive(false);
        m_JewelUpdate_Btn.SetActive(false);
        Item_Obj = item;
        nowLevel = _nowLevel;
        boughtMode = Game.instance.mode;
        isLookAD = false;
        DestroyModels();

        CompoundLevelData? bought = UI_Config.GetCompoundLevelData(nowLevel);
        nowTurretID = bought?.turretId ?? 0;
        ShowCard(m_Now_Turret_Obj, 1, nowTurretID, nowLevel);
        nowTurretObj = PanelTurretModel.Create(nowLevel, m_Model_Tra, nowPos, modelScale);

        newLevel = UI_Config.GetFreeUpdateGiftLevel(nowLevel);
        CompoundLevelData? offered = UI_Config.GetCompoundLevelData(newLevel);
        isPending = offered is not null;
        m_New_Turret_Obj.SetActive(isPending);
        if (offered is null)
        {
            // No turret above the bought one: the panel shows no offer and can only be closed.
            Log.Warn("free upgrade: no level " + newLevel.ToString(CultureInfo.InvariantCulture) + " to offer");
            newTurretID = 0;
            jewelPrice = 0;
        }
        else
        {
            newTurretID = offered.turretId;
            jewelPrice = offered.freeUpdatePrice;
            ShowCard(m_New_Turret_Obj, 2, newTurretID, newLevel);
            newTurretObj = PanelTurretModel.Create(newLevel, m_Model_Tra, newPos, modelScale);
        }
        if (jewelPrice > 0) WidgetText.SetChild(m_JewelUpdate_Btn, 0, UI_Config.OnNumConversions(jewelPrice, 2));
        StopCoroutine(reveal);
        reveal = StartCoroutine(IInit());
    }

    /// <summary>The accept buttons at once, the way out only a second later.</summary>
    public IEnumerator IInit()
    {
        bool byJewels = isPending && jewelPrice > 0;
        m_FreeUpdate_Btn.SetActive(isPending);
        m_JewelUpdate_Btn.SetActive(byJewels);
        RectTransform free = m_FreeUpdate_Btn.GetComponent<RectTransform>()!;
        free.AnchoredPosition = new Vector2(byJewels ? freeButtonX : 0f, free.AnchoredPosition.Y);
        yield return new WaitForSeconds(1f);
        m_Return_Btn.SetActive(true);
    }

    public void OnClick_FreeUpdate_Btn() => GameAdvert.ShowRequestRewardBasedVideo("UpdateEquip", OnUpdateEquip_1);

    public void OnClick_JewelUpdate_Btn()
    {
        if (!IsStillOffered() || jewelPrice <= 0) return;
        if (!UI_Top.instance.SubJewel(jewelPrice)) return;
        StatisticData.OnStatistic_UseJewelSum("FreeUpdateEquip", jewelPrice);
        OnUpdateEquip_2();
    }

    /// <summary>The ad's reward: the upgrade.</summary>
    public void OnUpdateEquip_1()
    {
        if (!IsStillOffered()) return;
        isLookAD = true;
        Accept();
    }

    /// <summary>The jewels are paid: the upgrade.</summary>
    public void OnUpdateEquip_2()
    {
        if (!isPending) return;
        Accept();
    }

    public void OnClick_Retrun_Btn()
    {
        isPending = false;
        DestroyModels();
        if (GameObject.ActiveSelf) UIManager.CloseUI(GameObject);
    }

    /// <summary>The level padded to two digits.</summary>
    public static string GetLevelText(int level) => level.ToString("D2", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        float turn = rotateSpeed * Time.UnscaledDeltaTime;
        PanelTurretModel.Turn(nowTurretObj, turn);
        PanelTurretModel.Turn(newTurretObj, turn);
    }

    // However the panel is hidden, its models go with it.
    protected override void OnDisable()
    {
        isPending = false;
        DestroyModels();
    }

    private void Accept()
    {
        Item_Obj!.OnCreateGift(newLevel.ToString(CultureInfo.InvariantCulture), 3);
        OnClick_Retrun_Btn();
    }

    // The box replaces the bought turret only while that turret still stands in its cell, in the
    // grid of the mode it was bought in; otherwise the offer is withdrawn and nothing is paid.
    private bool IsStillOffered()
    {
        if (!isPending) return false;
        if (Item_Obj is { itemState: Compound_Item.CompoundState.Has } && Game.instance.mode == boughtMode) return true;
        Log.Warn("free upgrade: the bought turret has left its cell; the offer is withdrawn");
        OnClick_Retrun_Btn();
        return false;
    }

    private static void ShowCard(GameObject card, int nameChild, int turretId, int level)
    {
        TurretData? turret = UI_Config.GetTurretData(turretId);
        WidgetText.SetChild(card, nameChild, turret is null ? "" : UI_Config.GetTxt(turret.name));
        WidgetText.Set(card.Transform.GetChild(nameChild + 1).GameObject.GetComponentInChildren<Text>()?.GameObject, GetLevelText(level));
    }

    private void DestroyModels()
    {
        PanelTurretModel.Destroy(ref nowTurretObj);
        PanelTurretModel.Destroy(ref newTurretObj);
    }
}
