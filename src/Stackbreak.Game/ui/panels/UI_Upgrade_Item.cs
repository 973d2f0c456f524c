using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// One permanent upgrade: its name, its level, the effect now and at the next level, and the
/// next level for gold, jewels or a rewarded ad. The level lives in the profile; this row is
/// the only place where it rises.
/// </summary>
public sealed partial class UI_Upgrade_Item : Component
{
    /// <summary>The kind: 0 attack, 1 turret price, 2 kill gold, 3 crit rate, 4 crit damage.</summary>
    public int id;

    public int level;
    public int maxLevel;
    public ulong goldNum;
    public ulong jewelNum;

    /// <summary>How many jewel levels lie below the current level; kept from one refresh to the next.</summary>
    public int curLevelInterval;

    public Text m_Name_Text = null!;
    public Text m_Level_Text = null!;
    public Text m_CurForce_Text = null!;
    public Text m_NextForce_Text = null!;

    /// <summary>The arrow from the current to the next effect.</summary>
    public GameObject m_Next_Obj = null!;

    public GameObject m_MaxLevel_Prompt_Obj = null!;

    /// <summary>Child 0 of the gold and of the jewel button shows its price.</summary>
    public GameObject m_GoldUpgrade_Btn_Obj = null!;
    public GameObject m_JewelUpgrade_Btn_Obj = null!;
    public GameObject m_FreeUpgrade_Btn_Obj = null!;

    // Rows made after the hub collected the labels fill their own.
    private readonly List<TextNode> labels = [];

    protected override void Awake()
    {
        ButtonBinding.Bind(m_GoldUpgrade_Btn_Obj, OnClick_GoldUpgrade_Btn);
        ButtonBinding.Bind(m_JewelUpgrade_Btn_Obj, OnClick_JewelUpgrade_Btn);
        ButtonBinding.Bind(m_FreeUpgrade_Btn_Obj, OnClick_FreeUpgrade_Btn);
        GameObject.GetComponentsInChildren(labels, includeInactive: true);
    }

    public void Init(int _id)
    {
        id = _id;
        foreach (TextNode label in labels) label.UpdateText();
        UpgradeData? record = UI_Config.GetUpgradeData(_id);
        ReadRecord(record);
        m_Name_Text.Content = record is null ? "" : UI_Config.GetTxt(record.name);
        OnLevelInit();
    }

    public void OnLevelInit()
    {
        OnShowBtn(GetKindLevel());
        OnForceInit();
    }

    public void OnShowBtn(int _level)
    {
        level = _level;
        m_Level_Text.Content = IsKnownKind ? "Lv." + GetLevelText(level) : "";
        if (!hasOffer || level >= maxLevel)
        {
            m_GoldUpgrade_Btn_Obj.SetActive(false);
            m_JewelUpgrade_Btn_Obj.SetActive(false);
            m_FreeUpgrade_Btn_Obj.SetActive(false);
            m_MaxLevel_Prompt_Obj.SetActive(hasOffer);
            return;
        }
        m_MaxLevel_Prompt_Obj.SetActive(false);
        for (int i = 0; i < jewelLevels.Length; i++)
        {
            if (jewelLevels[i] < (ulong)level) curLevelInterval = i + 1;
            else if (jewelLevels[i] == (ulong)level)
            {
                ShowGoldPrice(goldPrices[i]);
                jewelNum = jewelPrices[i];
                ShowJewelPrice(jewelNum > 0);
                m_FreeUpgrade_Btn_Obj.SetActive(true);
                return;
            }
        }
        OnGoddNumInit(basicsPrices, level);
    }

    public void OnGoddNumInit(ulong _basicsPrices, int _level)
    {
        ShowGoldPrice(UI_Config.GetUpgradePrice(_basicsPrices, _level, var_1, var_2, var_3, var_4, var_5));
        jewelNum = otherJewelPrices[curLevelInterval];
        // A level whose interval asks no jewels has no other offer than gold, not even the ad.
        ShowJewelPrice(jewelNum > 0);
        m_FreeUpgrade_Btn_Obj.SetActive(jewelNum > 0);
    }

    public void OnForceInit()
    {
        level = GetKindLevel();
        if (!IsKnownKind)
        {
            m_CurForce_Text.Content = "";
            m_NextForce_Text.Content = "";
            m_Next_Obj.SetActive(false);
            return;
        }
        m_CurForce_Text.Content = Percent(Effect(level - 1));
        if (level < maxLevel)
        {
            m_NextForce_Text.Content = Percent(Effect(level));
            m_NextForce_Text.Color = Color.White;
            if (!m_NextForce_Text.GameObject.ActiveSelf) m_NextForce_Text.GameObject.SetActive(true);
            if (!m_Next_Obj.ActiveSelf) m_Next_Obj.SetActive(true);
        }
        else
        {
            m_NextForce_Text.Color = UI_Upgrade.instance.m_MaxLevel_Color;
            if (m_NextForce_Text.GameObject.ActiveSelf) m_NextForce_Text.GameObject.SetActive(false);
            if (m_Next_Obj.ActiveSelf) m_Next_Obj.SetActive(false);
        }
    }

    /// <summary>The level with at least two digits: 1 is "01", 12 is "12", 105 is "105".</summary>
    public string GetLevelText(int _level)
    {
        string text = _level.ToString(CultureInfo.InvariantCulture);
        return text.Length > 1 ? text : _level.ToString("D2", CultureInfo.InvariantCulture);
    }

    public void OnClick_GoldUpgrade_Btn()
    {
        if (UI_Bottom.instance.SubGold(goldNum, "Game")) OnUpgrade();
    }

    public void OnClick_JewelUpgrade_Btn()
    {
        if (UI_Top.instance.SubJewel(jewelNum)) OnUpgrade();
    }

    public void OnClick_FreeUpgrade_Btn() =>
        GameAdvert.ShowRequestRewardBasedVideo("FreeUpgrade_" + id.ToString(CultureInfo.InvariantCulture), OnUpgrade);

    /// <summary>One level more, written to the profile; a cheaper turret shows in the bottom bar at once.</summary>
    public void OnUpgrade()
    {
        // An ad's reward comes a moment after the ad closes, when gold may already have bought
        // the last level: the maximum holds whichever way the level was paid.
        level = GetKindLevel();
        if (!hasOffer || level >= maxLevel) return;
        level++;
        SetKindLevel(level);
        if (id == 1) Game.instance.OnInit_BuyPrice();
        OnLevelInit();
    }

    private void ShowGoldPrice(ulong price)
    {
        goldNum = price;
        WidgetText.SetChild(m_GoldUpgrade_Btn_Obj, 0, UI_Config.OnNumConversions(goldNum, 2));
        m_GoldUpgrade_Btn_Obj.SetActive(true);
    }

    private void ShowJewelPrice(bool offered)
    {
        if (offered) WidgetText.SetChild(m_JewelUpgrade_Btn_Obj, 0, UI_Config.OnNumConversions(jewelNum, 2));
        m_JewelUpgrade_Btn_Obj.SetActive(offered);
    }

    // Single precision, as the battle computes the same factors.
    private float Effect(int steps) => id switch
    {
        0 => (float)(StaticData.upgrade_TurretAttack * steps) * 100f,
        1 => (float)(1f - (float)(StaticData.upgrade_TurretPrice * steps)) * 100f,
        2 => (float)(StaticData.upgrade_Award * steps) * 100f,
        3 => (StaticData.startCritRate + StaticData.upgrade_AttackCritRate * steps) * 0.01f,
        _ => (float)(StaticData.startCritVar + (float)(StaticData.upgrade_AttackCritVar * steps)) * 100f,
    };

    private static string Percent(float value) => value.ToString("G7", CultureInfo.InvariantCulture) + "%";
}
