using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The base of every panel: its own identifier, the panel it was opened from, and the top and
/// bottom bars that open together with it. Panels live in the scene from the start and are only
/// shown and hidden, so a panel keeps its fields from one opening to the next.
/// </summary>
public abstract class UIParent : Component
{
    /// <summary>The top bar to show with this panel; never set on a bar itself.</summary>
    public GameObject? UI_Top_Obj;

    /// <summary>The bottom bar to show with this panel; never set on a bar itself.</summary>
    public GameObject? UI_Bottom_Obj;

    public UI_Config.UIID siruiid = UI_Config.UIID.UI_None;
    public UI_Config.UIID fromuiid = UI_Config.UIID.UI_None;

    public void SetUiId(UI_Config.UIID id) => siruiid = id;

    public UI_Config.UIID GetUiId() => siruiid;

    public void SetFromUiId(UI_Config.UIID id) => fromuiid = id;

    public UI_Config.UIID GetFromUiId() => fromuiid;

    /// <summary>
    /// Shows the bars of this panel directly over it: panel, top bar, bottom bar. The bars are
    /// opened directly, not through the manager, so they keep their own from-panel and do not
    /// become current. Overrides do their own set-up first and call this last.
    /// </summary>
    public virtual void OpenPanel()
    {
        if (UI_Top_Obj is not null) ShowBarOverThis(UI_Top_Obj);
        if (UI_Bottom_Obj is not null) ShowBarOverThis(UI_Bottom_Obj);
    }

    public virtual void ClosePanel() => GameObject.SetActive(false);

    /// <summary>
    /// Writes again, in the language now loaded, the texts this panel's code wrote while it is
    /// open. Labels are the hub's; only panels that write words from the language files override it.
    /// </summary>
    public virtual void UpdateUi()
    {
    }

    /// <summary>
    /// Puts this panel's bars back directly over it, top bar then bottom bar, under whatever was
    /// opened over this panel since, and sets them up again for the panel now current.
    /// </summary>
    public void TakeBarsBack()
    {
        int at = 1;
        foreach (GameObject? bar in (ReadOnlySpan<GameObject?>)[UI_Top_Obj, UI_Bottom_Obj])
        {
            if (bar is null) continue;
            // Moved to the end first, so this panel's place does not shift when the bar leaves its own.
            bar.Transform.SetAsLastSibling();
            bar.Transform.SetSiblingIndex(Transform.GetSiblingIndex() + at++);
            bar.SetActive(true);
            bar.GetComponent<UIParent>()?.OpenPanel();
        }
    }

    /// <summary>The first direct child of the panel with this name, or null.</summary>
    public GameObject? FindObj(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            if (child.Name == name) return child.GameObject;
        }
        return null;
    }

    private void ShowBarOverThis(GameObject bar)
    {
        bar.SetActive(true);
        bar.GetComponent<UIParent>()?.OpenPanel();
        bar.Transform.SetSiblingIndex(Transform.GetSiblingIndex() + 1);
    }
}
