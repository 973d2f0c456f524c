using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The festival's ladder of level goals, one row per threshold, each with its award: a row can
/// be claimed once the festival level reaches it, and stays ticked for good. Only the first
/// festival record of the goal table is the ladder.
/// </summary>
public sealed class UI_FestivalTask : UIParent
{
    private static readonly SingletonSlot<UI_FestivalTask> Slot = new(nameof(instance));

    public static UI_FestivalTask instance => Slot.Value;

    /// <summary>The row container; it stacks its rows and takes their height.</summary>
    public Transform m_Task_Content_Tra = null!;

    /// <summary>What every row beyond the first is built from.</summary>
    public Template m_Item_Prefab = null!;

    /// <summary>The ladder's title and what it counts.</summary>
    public Text m_Name_Text = null!;
    public Text m_Info_Text = null!;

    public GameObject m_Return_Btn_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
    }

    public override void OpenPanel()
    {
        OnCreateList_Task();
        if (m_Task_Content_Tra.GameObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0f };
        base.OpenPanel();
    }

    public void Init() => OnCreateList_Task();

    public override void UpdateUi() => OnCreateList_Task();

    public void OnCreateList_Task()
    {
        for (int i = 0; i < m_Task_Content_Tra.ChildCount; i++) m_Task_Content_Tra.GetChild(i).GameObject.SetActive(false);
        if (UI_Config.festivalTaskList.Count == 0)
        {
            Log.Warn("festival goals: the goal table has no festival ladder");
            m_Name_Text.Content = m_Info_Text.Content = "";
            return;
        }
        AchieveData ladder = UI_Config.festivalTaskList[0];
        m_Name_Text.Content = UI_Config.GetTxt(ladder.name);
        m_Info_Text.Content = UI_Config.GetTxt(ladder.info);
        // A faulty ladder is named once; its rows show without their awards.
        AchieveLadder.IsWellFormed(ladder, "festival goals");
        int thresholds = TableText.Count(ladder.target);
        for (int i = 0; i < thresholds; i++)
        {
            GameObject child = i < m_Task_Content_Tra.ChildCount ? m_Task_Content_Tra.GetChild(i).GameObject : m_Item_Prefab.Instantiate(m_Task_Content_Tra);
            child.SetActive(true);
            child.GetComponent<UI_FestivalTask_Item>()?.Init(ladder, i);
        }
    }

    /// <summary>Claims threshold <paramref name="targetid"/> once; a turret needs a free cell of the grid.</summary>
    public void OnDraw(int achiveid, int targetid, int rewardid, string rewardNum, int itemid)
    {
        if (UserData.IsDrawFestivalAward(targetid)) return;
        if (rewardid == 8 && Game.instance.m_NoHasTurretItem_List.Count == 0)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)?.GetComponent<UI_Prompt>()?.Init(0);
            return;
        }
        UserData.SetDrawFestivalAward(targetid, 1);
        OnOpenGain(rewardid, rewardNum, 0);
        if (itemid < m_Task_Content_Tra.ChildCount) m_Task_Content_Tra.GetChild(itemid).GameObject.GetComponent<UI_FestivalTask_Item>()?.OnShowIsDraw();
    }

    /// <summary>The reward display grants the award when the player confirms it, then hands back to this panel.</summary>
    public void OnOpenGain(int type, string num, int ishave) =>
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_FestivalTask)?.GetComponent<UI_Gain>()?.Init(type, num, 0, 0, true);

    public void OnClick_Return_Btn()
    {
        // Opened from the bottom bar, the bar puts its buy button back as it closes the panel.
        if (UI_Bottom.Existing is { openType: UI_Bottom.OpenType.FestivalTask } bar) bar.OnClick_CloseUI_Btn();
        else UIManager.CloseUI(GameObject);
    }
}
