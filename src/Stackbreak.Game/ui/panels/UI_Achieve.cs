using System.Collections;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The goals: the daily tasks, which start again every day, and the permanent achievements, each
/// on its own page. Claimable goals come first on opening; a claimed goal's award goes to the
/// reward display and its row slides out and back in showing the next threshold.
/// </summary>
public sealed class UI_Achieve : UIParent
{
    private static readonly SingletonSlot<UI_Achieve> Slot = new(nameof(instance));

    // How far a claimed row slides out to either side, and how long each way takes.
    private const float SlideDistance = 1200f;
    private const float SlideSeconds = 0.5f;

    public static UI_Achieve instance => Slot.Value;

    /// <summary>The row containers; each stacks its rows and takes their height.</summary>
    public Transform m_Task_Content_Tra = null!;
    public Transform m_Achieve_Content_Tra = null!;

    /// <summary>What every row beyond the first is built from.</summary>
    public Template m_Item_Prefab = null!;

    /// <summary>Over the panel while a claimed row slides, so nothing else is tapped meanwhile.</summary>
    public GameObject m_Panel_Obj = null!;

    /// <summary>The two pages and the tabs between them; child 0 of each tab is its red dot, child 1 its highlight.</summary>
    public GameObject m_Task_Page_Obj = null!;
    public GameObject m_Achieve_Page_Obj = null!;
    public GameObject m_TaskPage_Btn_Obj = null!;
    public GameObject m_AchievePage_Btn_Obj = null!;

    public GameObject m_Return_Btn_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
        ButtonBinding.Bind(m_TaskPage_Btn_Obj, OnClick_TaskPage_Btn);
        ButtonBinding.Bind(m_AchievePage_Btn_Obj, OnClick_AchievePage_Btn);
    }

    public override void OpenPanel()
    {
        // A slide that was under way when the panel closed stopped with it: the rows are laid out afresh.
        EndSlide(m_Task_Content_Tra);
        EndSlide(m_Achieve_Content_Tra);
        OnCreateList_Task();
        OnCreateList_Achieves();
        // The page with something to claim, the daily tasks first.
        ShowPage(UI_Config.IsDrawAchieve_Task() || !UI_Config.IsDrawAchieve_Achieve() ? 0 : 1);
        base.OpenPanel();
    }

    public void Init()
    {
        OnCreateList_Task();
        OnCreateList_Achieves();
    }

    // Each shown row is written again in its place; the order and the page stay as they were.
    public override void UpdateUi()
    {
        foreach (Transform content in (ReadOnlySpan<Transform>)[m_Task_Content_Tra, m_Achieve_Content_Tra])
            for (int i = 0; i < content.ChildCount; i++)
                if (content.GetChild(i).GameObject is { ActiveSelf: true } row && row.GetComponent<UI_Achieve_Item>() is { achieveData: { } record } item)
                    item.Init(record, item.id, item.itemType);
    }

    public void OnCreateList_Task()
    {
        BuildList(m_Task_Content_Tra, UI_Config.taskList, 0);
        StartCoroutine(IOnCreateList_Task());
    }

    public void OnCreateList_Achieves()
    {
        BuildList(m_Achieve_Content_Tra, UI_Config.achievesList, 1);
        StartCoroutine(IOnCreateList_Achiever());
    }

    public IEnumerator IOnCreateList_Task() => ISortClaimableFirst(m_Task_Content_Tra, UI_Config.taskList.Count);

    public IEnumerator IOnCreateList_Achiever() => ISortClaimableFirst(m_Achieve_Content_Tra, UI_Config.achievesList.Count);

    /// <summary>Claims threshold <paramref name="targetid"/> of goal <paramref name="itemid"/>, once.</summary>
    public void OnDraw(int itemid, int targetid, int rewardid, string rewardNum, int id, int itemType)
    {
        if (targetid < 0 || UserData.IsDrawAchive(itemid, targetid)) return;
        UserData.SetAchiveIsDraw(itemid, targetid, 1);
        OnOpenGain(rewardid, rewardNum, 0);
        StartCoroutine(IOnRefreshList(id, itemType));
    }

    /// <summary>The reward display grants the award when the player confirms it, then hands back to this panel.</summary>
    public void OnOpenGain(int type, string num, int ishave) =>
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_Achieve)?.GetComponent<UI_Gain>()?.Init(type, num, 0, 0, true);

    public void OnRefreshList(int id, int itemType) => StartCoroutine(IOnRefreshList(id, itemType));

    public IEnumerator IOnRefreshList(int id, int itemType)
    {
        m_Panel_Obj.SetActive(true);
        Transform content = itemType == 0 ? m_Task_Content_Tra : m_Achieve_Content_Tra;
        SetLayout(content, false);
        UI_Achieve_Item? row = RowWithId(content, id);
        if (row is not null)
        {
            Transform slid = row.Transform;
            float restX = slid.LocalPosition.X;
            slid.DoLocalMoveX(restX + SlideDistance, SlideSeconds);
            yield return new WaitForSeconds(SlideSeconds);
            row.GameObject.SetActive(false);
            slid.LocalPosition = slid.LocalPosition with { X = restX - SlideDistance };
            row.GameObject.SetActive(true);
            row.OnRefresh();
            slid.DoLocalMoveX(restX, SlideSeconds);
            yield return new WaitForSeconds(SlideSeconds);
        }
        SetLayout(content, true);
        m_Panel_Obj.SetActive(false);
        RefreshPageDots();
    }

    public void OnClick_Return_Btn()
    {
        // Opened from the bottom bar, the bar puts its buy button back as it closes the panel.
        if (UI_Bottom.Existing is { openType: UI_Bottom.OpenType.Achieve } bar) bar.OnClick_CloseUI_Btn();
        else UIManager.CloseUI(GameObject);
    }

    public void OnClick_TaskPage_Btn() => ShowPage(0);

    public void OnClick_AchievePage_Btn() => ShowPage(1);

    private void ShowPage(int page)
    {
        m_Task_Page_Obj.SetActive(page == 0);
        m_Achieve_Page_Obj.SetActive(page == 1);
        m_TaskPage_Btn_Obj.Transform.GetChild(1).GameObject.SetActive(page == 0);
        m_AchievePage_Btn_Obj.Transform.GetChild(1).GameObject.SetActive(page == 1);
        TopOfPage(page == 0 ? m_Task_Content_Tra : m_Achieve_Content_Tra);
        RefreshPageDots();
    }

    private void RefreshPageDots()
    {
        m_TaskPage_Btn_Obj.Transform.GetChild(0).GameObject.SetActive(UI_Config.IsDrawAchieve_Task());
        m_AchievePage_Btn_Obj.Transform.GetChild(0).GameObject.SetActive(UI_Config.IsDrawAchieve_Achieve());
    }

    // Every child hidden, then one row per record, in table order; a finished goal hides itself again.
    private void BuildList(Transform content, List<AchieveData> records, int itemType)
    {
        for (int i = 0; i < content.ChildCount; i++) content.GetChild(i).GameObject.SetActive(false);
        for (int i = 0; i < records.Count; i++)
        {
            GameObject child = i < content.ChildCount ? content.GetChild(i).GameObject : m_Item_Prefab.Instantiate(content);
            child.SetActive(true);
            child.GetComponent<UI_Achieve_Item>()?.Init(records[i], i, itemType);
        }
    }

    // In one pass, each claimable row in turn goes to the top, so that they end above the others
    // in reverse list order; then the container is hidden and shown to lay it out again.
    private static IEnumerator ISortClaimableFirst(Transform content, int count)
    {
        yield return new WaitForSeconds(0.1f);
        for (int index = 0; index < count && index < content.ChildCount; index++)
        {
            Transform child = content.GetChild(index);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<UI_Achieve_Item>() is { isDraw: true }) child.SetAsFirstSibling();
        }
        content.GameObject.SetActive(false);
        content.GameObject.SetActive(true);
    }

    private static UI_Achieve_Item? RowWithId(Transform content, int id)
    {
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject.GetComponent<UI_Achieve_Item>() is { } row && row.id == id) return row;
        return null;
    }

    private static void SetLayout(Transform content, bool on)
    {
        if (content.GameObject.GetComponent<VerticalLayoutGroup>() is { } layout) layout.Enabled = on;
        if (content.GameObject.GetComponent<ContentSizeFitter>() is { } fitter) fitter.Enabled = on;
    }

    private void EndSlide(Transform content)
    {
        for (int i = 0; i < content.ChildCount; i++) content.GetChild(i).DoKill();
        SetLayout(content, true);
        m_Panel_Obj.SetActive(false);
    }

    private static void TopOfPage(Transform content)
    {
        if (content.GameObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0f };
    }
}
