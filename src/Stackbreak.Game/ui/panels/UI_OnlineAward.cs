using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Awards for time played today: one row per mark of the table, each with a free award and an
/// ad-paid one. While the panel is open the time line counts up and a row whose mark is passed
/// becomes claimable, one row per physics step when several marks pass at once.
/// </summary>
public sealed class UI_OnlineAward : UIParent
{
    /// <summary>The value of <see cref="curUnlockID"/> while no row is unlocked.</summary>
    public const int NoneUnlocked = -1;

    private static readonly SingletonSlot<UI_OnlineAward> Slot = new(nameof(instance));

    public static UI_OnlineAward instance => Slot.Value;

    /// <summary>The online-time line; its object's name is the language key of its prefix.</summary>
    public Text m_CurTime_Text = null!;

    /// <summary>The container of the rows, one per table row in order.</summary>
    public Transform m_Item_List_Tra = null!;

    /// <summary>Builds a row like the first one, for a table longer than the layout.</summary>
    public Template? m_Item_Template;

    public GameObject m_Return_Btn_Obj = null!;

    /// <summary>The localized prefix of the time line.</summary>
    public string timeInfo = "";

    /// <summary>The online time last read.</summary>
    public float curTime;

    /// <summary>The rows' unlock times, in row order.</summary>
    public List<float> timeList = [];

    /// <summary>
    /// The last row known to be unlocked, or <see cref="NoneUnlocked"/>: with nothing unlocked
    /// the live check starts at the first row, so the first mark unlocks while the panel is open too.
    /// </summary>
    public int curUnlockID = NoneUnlocked;

    // The whole seconds the time line shows, so its text is rebuilt only when it changes.
    private int shownSeconds = -1;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        StatisticData.OnStatistic_OnClick("OnlineAward");
        curTime = OnlineSeconds();
        timeInfo = UI_Config.GetTxt(m_CurTime_Text.Name);
        shownSeconds = -1;
        ShowTime();
        OnShowRows();
    }

    protected override void FixedUpdate() => OnUpdate_ShowTime();

    /// <summary>Every physics step while the panel is open: the time line, and at most one more row unlocked.</summary>
    public void OnUpdate_ShowTime()
    {
        float now = OnlineSeconds();
        bool newDay = now < curTime;
        curTime = now;
        ShowTime();
        if (newDay)
        {
            // The day turned while the panel was open: its time and flags start again from nothing.
            OnShowRows();
            return;
        }
        int next = curUnlockID + 1;
        if (next >= timeList.Count || curTime < timeList[next]) return;
        curUnlockID = next;
        Row(next)?.IsUnlockAward(curTime);
    }

    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    // Every table row on its own row, built when the layout has too few; rows without a table
    // row are hidden.
    private void OnShowRows()
    {
        OnlineAwardData[] records = UI_Config.onlineAwardConfig.awardDatas;
        timeList.Clear();
        curUnlockID = NoneUnlocked;
        for (int i = 0; i < records.Length; i++)
        {
            UI_OnlineAward_Item? row = Row(i) ?? NewRow();
            if (row is null) break;
            row.GameObject.SetActive(true);
            row.Init(i, records[i], curTime);
            timeList.Add(records[i].time);
            if (curTime >= records[i].time) curUnlockID = i;
        }
        for (int i = records.Length; i < m_Item_List_Tra.ChildCount; i++) m_Item_List_Tra.GetChild(i).GameObject.SetActive(false);
    }

    private UI_OnlineAward_Item? NewRow()
    {
        if (m_Item_Template?.Instantiate(m_Item_List_Tra) is not { } row)
        {
            Log.Warn("online award: the layout has no row template; the table's further rows are not shown");
            return null;
        }
        var labels = new List<TextNode>();
        row.GetComponentsInChildren(labels, includeInactive: true);
        foreach (TextNode label in labels) label.UpdateText();
        return row.GetComponent<UI_OnlineAward_Item>();
    }

    private void ShowTime()
    {
        int whole = (int)curTime;
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        m_CurTime_Text.Content = timeInfo + UI_Config.GetTimeText_Hour(curTime);
    }

    private UI_OnlineAward_Item? Row(int position) =>
        position < m_Item_List_Tra.ChildCount ? m_Item_List_Tra.GetChild(position).GameObject.GetComponent<UI_OnlineAward_Item>() : null;

    // A hand-edited profile may hold a negative or broken time; it counts as nothing played, and
    // the time line never runs below zero.
    private static float OnlineSeconds()
    {
        float seconds = UserData.GetOnlineTime();
        return float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }
}
