using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Owns the table of every panel, one slot per panel identifier; opens and closes panels,
/// keeps the current panel that the battle and the bars consult, brings up the loading screen
/// once the hub has loaded, and raises the network screen when a required connection is lost.
/// </summary>
public sealed partial class UIManager : Component
{
    private static readonly SingletonSlot<UIManager> Slot = new(nameof(Instance));

    public static UIManager Instance => Slot.Value;

    /// <summary>The panel manager, or null before it exists.</summary>
    public static UIManager? Existing => Slot.Existing;

    /// <summary>The panels by identifier; an empty slot opens nothing.</summary>
    public GameObject?[] Uis = [];

    public UI_Config.UIID curUIID = UI_Config.UIID.UI_Main;

    protected override void Awake()
    {
        Slot.Set(this);
        StartCoroutine(IOpenLoadingWhenLoaded());
    }

    protected override void Update() => OnUpdate_Network();

    /// <summary>Opens panel <paramref name="id"/> over every other one, as opened from <paramref name="fromid"/>.</summary>
    public static GameObject? OpenUI(UI_Config.UIID id, UI_Config.UIID fromid)
    {
        GameObject? obj = GetUi(id);
        if (obj is null) return null;
        UIParent? panel = obj.GetComponent<UIParent>();
        if (panel is null) return null;
        SetCurUIID(id);
        panel.SetUiId(id);
        panel.SetFromUiId(fromid);
        obj.Transform.SetAsLastSibling();
        // Opening an open panel closes it first, so its show-time behaviour and set-up run again.
        if (obj.ActiveSelf) panel.ClosePanel();
        obj.SetActive(true);
        panel.OpenPanel();
        return obj;
    }

    /// <summary>
    /// Closes the panel and hands control back to the panel it was opened from; one opened from
    /// no particular panel, or from the main screen, hands it to the open panel in front.
    /// </summary>
    public static void CloseUI(GameObject obj)
    {
        UIParent? panel = obj.GetComponent<UIParent>();
        if (panel is null)
        {
            Log.Info("关闭的界面的名称:" + obj.Name);
            return;
        }
        panel.ClosePanel();
        UI_Config.UIID from = panel.GetFromUiId();
        SetCurUIID(from is UI_Config.UIID.UI_None or UI_Config.UIID.UI_Main ? FrontPanelOrMain() : from);
        ReturnBars(panel);
    }

    public static void CloseUIByID(UI_Config.UIID id)
    {
        GameObject? obj = GetUi(id);
        if (obj is not null) CloseUI(obj);
    }

    /// <summary>Closes every panel of the table, slot 0 first.</summary>
    public static void CloseAllUI()
    {
        if (Existing is not { } manager) return;
        foreach (GameObject? obj in manager.Uis)
            if (obj is not null) CloseUI(obj);
    }

    /// <summary>The panel in slot <paramref name="id"/>, open or not; null for an empty or unknown slot.</summary>
    public static GameObject? GetUi(UI_Config.UIID id)
    {
        if (Existing is not { } manager) return null;
        int slot = (int)id;
        return slot >= 0 && slot < manager.Uis.Length ? manager.Uis[slot] : null;
    }

    public static GameObject? findUi(UI_Config.UIID id) => GetUi(id);

    /// <summary>Has every open panel write its own texts again (after the language changed).</summary>
    public static void UpdateOpenUis()
    {
        if (Existing is not { } manager) return;
        foreach (GameObject? obj in manager.Uis)
            if (obj is { ActiveSelf: true }) obj.GetComponent<UIParent>()?.UpdateUi();
    }

    /// <summary>The top bar.</summary>
    public static GameObject? GetGoldPage() => GetUi(UI_Config.UIID.UI_Top);

    /// <summary>Makes a panel current, except the bars and the notices, which only lie over the current panel.</summary>
    public static void SetCurUIID(UI_Config.UIID id)
    {
        if (Existing is not { } manager || IsOverlay(id)) return;
        manager.curUIID = id;
    }

    // No panel opens before the tables are in. A broken table never raises the loaded flag, so
    // the loading screen is opened anyway to say why instead of leaving a blank window.
    private IEnumerator IOpenLoadingWhenLoaded()
    {
        do yield return null;
        while (!UI_Config.IsLoadedDone() && UI_Config.loadError is null);
        GameObject? loading = OpenUI(UI_Config.UIID.UI_Loading, UI_Config.UIID.UI_None);
        if (UI_Config.loadError is { } error) loading?.GetComponent<UI_Loading>()?.OnShowLoadError(error);
    }

    private void OnUpdate_Network()
    {
        if (StaticData.detectionNetwork != 1 || Device.IsInternetReachable) return;
        GameObject? network = GetUi(UI_Config.UIID.UI_Network);
        if (network is not null && !network.ActiveInHierarchy) OpenUI(UI_Config.UIID.UI_Network, UI_Config.UIID.UI_None);
    }
}
