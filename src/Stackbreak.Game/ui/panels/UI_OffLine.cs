using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The offline earnings: gold for the time the game was away, capped at four hours, offered
/// once or doubled for a rewarded ad. Collecting hands the gold to the reward display, stamps
/// a new leave time and lets the daily chain go on.
/// </summary>
public sealed class UI_OffLine : UIParent
{
    private static readonly SingletonSlot<UI_OffLine> Slot = new(nameof(instance));

    public static UI_OffLine instance => Slot.Value;

    public GameObject m_Award_Obj_1 = null!;
    public Image m_GoldAward_Img_1 = null!;
    public Text m_AwardNum_Text_1 = null!;
    public GameObject m_Award_Obj_2 = null!;
    public Image m_GoldAward_Img_2 = null!;
    public Text m_AwardNum_Text_2 = null!;
    public GameObject m_Draw_Btn_Obj = null!;
    public GameObject m_DoubleDraw_Btn_Obj = null!;
    public GameObject m_Return_Btn_Obj = null!;

    /// <summary>How long the player was away, in words.</summary>
    public Text m_AwayTime_Text = null!;

    /// <summary>The away line's text; "%n" is the time away.</summary>
    public const string AwayKey = "lab_offline_away";

    /// <summary>The cap notice; its name is its language key, whose "%n" is the cap in hours.</summary>
    public GameObject m_Info_Obj = null!;

    public ulong offLineTime;
    public ulong createGold;
    public double goldNum;
    public int offlineType;
    public int offline_VIP_Var = 1;
    public int compoundMaxOffLine;

    // The offer waiting to be collected. A pause while it waits stamps a new leave time; the
    // seconds already offered are kept so that the next opening adds the new time away to them
    // instead of losing them, and collecting pays the whole once.
    private bool isPending;
    private string pendingStamp = "";
    private ulong pendingSeconds;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Draw_Btn_Obj, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_DoubleDraw_Btn_Obj, OnClick_DoubleDraw_Btn);
    }

    public void Init(int _type)
    {
        m_Award_Obj_1.SetActive(true);
        m_Award_Obj_2.SetActive(true);
        offlineType = _type;
        compoundMaxOffLine = offline_VIP_Var * StaticData.compoundMaxOffLine;
        createGold = UI_Config.GetOfflineGold();
        bool festival = Game.IsFestival;
        Sprite[] award = festival ? Game.instance.m_Award_Sprites_2 : Game.instance.m_Award_Sprites;
        Sprite[] pile = Game.instance.m_MaxGold_Sprites;
        if (award.Length > 2) m_GoldAward_Img_1.Sprite = award[2];
        if (pile.Length > 1) m_GoldAward_Img_2.Sprite = pile[festival ? 1 : 0];
        string key = UI_Main.LeaveTimeKey();
        offLineTime = AwaySeconds(UserData.GetTodayTime(key));
        m_AwayTime_Text.GameObject.SetActive(offLineTime > 0);
        m_AwayTime_Text.Content = UI_Config.GetTxt(AwayKey).Replace("%n", AwayText(offLineTime));
        if (offLineTime > (ulong)compoundMaxOffLine)
        {
            offLineTime = (ulong)compoundMaxOffLine;
            m_Info_Obj.SetActive(true);
            WidgetText.Set(m_Info_Obj, UI_Config.GetTxt(m_Info_Obj.Name)
                .Replace("%n", (compoundMaxOffLine / 3600).ToString(CultureInfo.InvariantCulture)));
        }
        else m_Info_Obj.SetActive(false);
        goldNum = Saturating.Multiply(offLineTime, createGold);
        m_AwardNum_Text_1.Content = "+" + UI_Config.OnNumConversions(goldNum, 2);
        m_AwardNum_Text_2.Content = "+" + UI_Config.OnNumConversions(goldNum * 2, 2);
        m_DoubleDraw_Btn_Obj.SetActive(true);
    }

    /// <summary>Collects the single amount; the return button does the same.</summary>
    public void OnClick_Draw_Btn() => Collect(goldNum);

    public void OnClick_DoubleDraw_Btn() => GameAdvert.ShowRequestRewardBasedVideo("offline_Double", OnDoubleDraw);

    /// <summary>The ad's reward: the doubled amount.</summary>
    public void OnDoubleDraw() => Collect(goldNum * 2);

    /// <summary>The closing step: a new leave time, the daily chain goes on, the panel closes.</summary>
    public void OnClick_Return_Btn()
    {
        isPending = false;
        UserData.SetTodayTime(UI_Main.LeaveTimeKey());
        UI_Main.instance.OnEveryDayFirstGame();
        UIManager.CloseUI(GameObject);
    }

    // An offer is paid once: the ad's reward may come after the player has already collected.
    private void Collect(double gold)
    {
        if (!isPending) return;
        OnClick_Return_Btn();
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)?.GetComponent<UI_Gain>()
            ?.Init(0, GoldText(gold), 0, 0, true);
    }

    private ulong AwaySeconds(string stamp)
    {
        ulong away = (ulong)Math.Max(0, UI_Config.GetTimeDifference(stamp));
        if (isPending && stamp != pendingStamp) away = Saturating.Add(pendingSeconds, away);
        isPending = true;
        pendingStamp = stamp;
        pendingSeconds = away;
        return away;
    }

    // The whole time away, past the cap too; from an hour on, to the minute.
    private static string AwayText(ulong seconds)
    {
        int shown = (int)Math.Min(seconds, int.MaxValue);
        if (shown >= 3600) shown -= shown % 60;
        return UI_Config.OnTimeText(shown).TrimEnd();
    }

    private static string GoldText(double gold) =>
        gold >= ulong.MaxValue ? ulong.MaxValue.ToString(CultureInfo.InvariantCulture) : ((ulong)gold).ToString(CultureInfo.InvariantCulture);
}
