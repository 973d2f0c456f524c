using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The screen that stays open over the battle from the end of loading: the four boost buttons
/// with their remaining times, the online-award countdown, the award-box, lucky-wheel and
/// festival buttons, and the level banner. It is also the clock of the boosts, runs the daily
/// start-up chain each time it opens, and stamps the leave time on pause and quit.
/// </summary>
public sealed partial class UI_Main : UIParent
{
    private static readonly SingletonSlot<UI_Main> Slot = new(nameof(instance));

    public static UI_Main instance => Slot.Value;

    /// <summary>The main screen, or null before it exists.</summary>
    public static UI_Main? Existing => Slot.Existing;

    // Boost buttons: child 1 holds the remaining time and shows only while the boost runs.
    public GameObject m_SpeedUp_Btn_Obj = null!;
    public GameObject m_AutoMode_Btn_Obj = null!;
    public GameObject m_DoubleGold_Btn_Obj = null!;
    public GameObject m_DoubleHarm_Btn_Obj = null!;

    /// <summary>Child 0 is the ready marker, child 1 the countdown.</summary>
    public GameObject m_OnlineAward_Btn_Obj = null!;

    public GameObject m_AwardBox_Btn_Obj = null!;

    /// <summary>Child 1 is the red dot.</summary>
    public GameObject m_Tunetable_Btn_Obj = null!;

    /// <summary>Child 2 is the festival-award marker.</summary>
    public GameObject m_Festival_Btn_Obj = null!;

    public GameObject m_LevelPrompt_Obj = null!;
    public GameObject m_PromptDeleteAll_Obj = null!;

    public bool isDrawFestival;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_SpeedUp_Btn_Obj, OnClick_Open_SpeedUp_Btn);
        ButtonBinding.Bind(m_AutoMode_Btn_Obj, OnClick_Open_AutoMode_Btn);
        ButtonBinding.Bind(m_DoubleGold_Btn_Obj, OnClick_Open_DoubleGold_Btn);
        ButtonBinding.Bind(m_DoubleHarm_Btn_Obj, OnClick_Open_DoubleHarm_Btn);
        ButtonBinding.Bind(m_OnlineAward_Btn_Obj, OnClick_OnlineAward_Btn);
        ButtonBinding.Bind(m_AwardBox_Btn_Obj, OnClick_AwardBox_Btn);
        ButtonBinding.Bind(m_Tunetable_Btn_Obj, OnClick_Tunetable_Btn);
        ButtonBinding.Bind(m_Festival_Btn_Obj, OnClick_Festival_Btn);
        m_LevelPrompt_Obj.SetActive(false);
        m_PromptDeleteAll_Obj.SetActive(StaticData.deleteall == 1);
        OnShow_OnlineAward_Init();
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        if (Game.Existing is { } game) game.isMain = true;
        OnInit_Festival_Btn();
        StartCoroutine(IOnOpenGameGain());
    }

    protected override void FixedUpdate()
    {
        float step = Time.DeltaTime;
        OnFixedUpdate_AutoMode(step);
        OnFixedUpdate_SpeedUp(step);
        OnFixedUpdate_DoubleGold(step);
        OnFixedUpdate_DoubleHarm(step);
        OnFixedUpdate_OnlineAward(step);
        OnFixedUpdate_RedDot(step);
    }

    public void OnClick_Open_SpeedUp_Btn() => OpenAddTime(0);

    public void OnClick_Open_AutoMode_Btn() => OpenAddTime(1);

    public void OnClick_Open_DoubleGold_Btn() => OpenAddTime(2);

    public void OnClick_Open_DoubleHarm_Btn() => OpenAddTime(3);

    public void OnClick_OnlineAward_Btn()
    {
        OnShow_OnlineAward_Init();
        UIManager.OpenUI(UI_Config.UIID.UI_OnlineAward, UI_Config.UIID.UI_None);
    }

    public void OnClick_AwardBox_Btn() => UIManager.OpenUI(UI_Config.UIID.UI_AwardBox, UI_Config.UIID.UI_None);

    public void OnClick_Tunetable_Btn() => UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);

    private static void OpenAddTime(int type) =>
        UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None)?.GetComponent<UI_AddTime>()?.Init(type);

    private IEnumerator IOnOpenGameGain()
    {
        yield return new WaitForSeconds(0.5f);
        OnEveryDayFirstGame();
    }
}
