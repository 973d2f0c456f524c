/*
 * Runs the tabs of the bottom bar, with openType as the shared record of which panel is open. A
 * tab click goes through OpenTab, which first closes the previous panel through
 * OnClick_CloseUI_Btn, then records the new tab, redraws the highlights and opens its panel.
 * OnShowOpenType picks the set of buttons by game mode, so it has to run again after openType or
 * the mode changes. Leaving the festival is a timed sequence instead of a tab, and FixedUpdate
 * refreshes two of the red dots on countdowns.
 */
using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Bottom
{
    /// <summary>The bar's open tab.</summary>
    public enum OpenType
    {
        None = 0,
        Upgrade = 1,
        TurretShop = 2,
        Achieve = 3,
        Shop = 4,
        FestivalTask = 5,
    }

    // Tabs of the normal mode; child 0 of the first three is a red dot.
    public GameObject m_Upgrade_Btn_Obj = null!;
    public GameObject m_TurretShop_Btn_Obj = null!;
    public GameObject m_Achieve_Btn_Obj = null!;
    public GameObject m_Shop_Btn_Obj = null!;

    // Tabs of the festival mode.
    public GameObject m_FestivalTask_Btn_Obj = null!;
    public GameObject m_CloseFestival_Btn_Obj = null!;

    // Tab labels; child 0 of each is the "selected" highlight.
    public GameObject m_Upgrade_Info_Obj = null!;
    public GameObject m_TurretShop_Info_Obj = null!;
    public GameObject m_Achieve_Info_Obj = null!;
    public GameObject m_Shop_Info_Obj = null!;
    public GameObject m_FestivalTask_Info_Obj = null!;
    public GameObject m_CloseFestival_Info_Obj = null!;

    /// <summary>
    /// Seconds left to the next refresh of each dot. Starting at 0, both run out on the first fixed
    /// step and then restart at 2; a negative value would stop the countdown, since FixedUpdate
    /// skips it.
    /// </summary>
    public float redDotTime_TurretShop;
    public float redDotTime_Achieve;

    /// <summary>
    /// UI_FestivalTask reads this too, to decide whether the bar or the panel itself does the
    /// closing.
    /// </summary>
    public OpenType openType = OpenType.None;

    public void OnShowRedDot_Upgrade_True() => RedDot(m_Upgrade_Btn_Obj).SetActive(true);

    public void OnShowRedDot_Upgrade_False() => RedDot(m_Upgrade_Btn_Obj).SetActive(false);

    public void OnClick_Upgrade_Btn()
    {
        // Opening the tab counts as seeing the notice; this dot has no countdown, so it stays off
        // until OnShowRedDot_Upgrade_True is called.
        OnShowRedDot_Upgrade_False();
        OpenTab(OpenType.Upgrade, UI_Config.UIID.UI_Upgrade);
    }

    public void OnClick_TurretShop_Btn() => OpenTab(OpenType.TurretShop, UI_Config.UIID.UI_TurretShop);

    public void OnClick_Achieve_Btn() => OpenTab(OpenType.Achieve, UI_Config.UIID.UI_Achieve);

    public void OnClick_Shop_Btn() => OpenTab(OpenType.Shop, UI_Config.UIID.UI_Shop);

    public void OnClick_FestivalTask_Btn() => OpenTab(OpenType.FestivalTask, UI_Config.UIID.UI_FestivalTask);

    public void OnClick_CloseFestival_Btn() => StartCoroutine(IOnClick_CloseFestival_Btn());

    /// <summary>Closes the tab that is open, if any, and puts the buy-turret button back.</summary>
    public void OnClick_CloseUI_Btn()
    {
        // The panel is looked up from openType, so this must come before the reset below. With
        // None no panel is closed and only the buttons are put back, so a repeated call does no
        // harm.
        if (openType != OpenType.None) UIManager.CloseUIByID(TabPanel(openType));
        openType = OpenType.None;
        OnShowOpenType();
        m_CloseUI_Btn_Obj.SetActive(false);
        m_BuyTurret_Btn_Obj.SetActive(true);
    }

    /// <summary>Shows the tabs of the mode being played and highlights the open one.</summary>
    public void OnShowOpenType()
    {
        bool festival = Game.IsFestival;
        m_Upgrade_Btn_Obj.SetActive(!festival);
        m_TurretShop_Btn_Obj.SetActive(!festival);
        m_Achieve_Btn_Obj.SetActive(!festival);
        m_Shop_Btn_Obj.SetActive(!festival);
        m_FestivalTask_Btn_Obj.SetActive(festival);
        m_CloseFestival_Btn_Obj.SetActive(festival);
        if (festival)
        {
            // Only the labels of the mode being played are cleared, and this comes before the open
            // one is lit, so a switch from Shop to Achieve leaves just Achieve highlighted.
            Highlight(m_FestivalTask_Info_Obj).SetActive(false);
            Highlight(m_CloseFestival_Info_Obj).SetActive(false);
        }
        else
        {
            Highlight(m_Upgrade_Info_Obj).SetActive(false);
            Highlight(m_TurretShop_Info_Obj).SetActive(false);
            Highlight(m_Achieve_Info_Obj).SetActive(false);
            Highlight(m_Shop_Info_Obj).SetActive(false);
        }
        GameObject? open = openType switch
        {
            OpenType.Upgrade => m_Upgrade_Info_Obj,
            OpenType.TurretShop => m_TurretShop_Info_Obj,
            OpenType.Achieve => m_Achieve_Info_Obj,
            OpenType.Shop => m_Shop_Info_Obj,
            OpenType.FestivalTask => m_FestivalTask_Info_Obj,
            _ => null,
        };
        if (open is not null) Highlight(open).SetActive(true);
    }

    protected override void FixedUpdate()
    {
        float step = Time.DeltaTime;
        if (redDotTime_TurretShop >= 0f)
        {
            redDotTime_TurretShop -= step;
            if (redDotTime_TurretShop <= 0f)
            {
                RedDot(m_TurretShop_Btn_Obj).SetActive(false);
                redDotTime_TurretShop = 2f;
            }
        }
        if (redDotTime_Achieve >= 0f)
        {
            redDotTime_Achieve -= step;
            if (redDotTime_Achieve <= 0f)
            {
                // Asked anew at each run-out, so the dot can lag a change in claimable
                // achievements by up to about two seconds.
                RedDot(m_Achieve_Btn_Obj).SetActive(UI_Config.IsDrawAchieve());
                redDotTime_Achieve = 2f;
            }
        }
    }

    private void OpenTab(OpenType type, UI_Config.UIID panel)
    {
        // Needs openType to still name the old tab, and resets it to None, so the new type is
        // assigned only afterwards.
        OnClick_CloseUI_Btn();
        openType = type;
        OnShowOpenType();
        UIManager.OpenUI(panel, UI_Config.UIID.UI_None);
    }

    private IEnumerator IOnClick_CloseFestival_Btn()
    {
        // With None set first, the call below only resets the bar; the festival panel is then
        // closed by its ID, whatever tab was recorded.
        openType = OpenType.None;
        OnClick_CloseUI_Btn();
        UIManager.CloseUIByID(UI_Config.UIID.UI_FestivalTask);
        UIManager.OpenUI(UI_Config.UIID.UI_SwitchMode, UI_Config.UIID.UI_None);
        yield return new WaitForSeconds(0.5f);
        m_CloseFestival_Btn_Obj.SetActive(false);
        m_FestivalTask_Btn_Obj.SetActive(false);
        // The game is looked up after the wait, and the mode change is skipped if none exists by
        // then.
        Game.Existing?.OnGameMode(1);
    }

    /// <summary>
    /// None would also fall to the last arm, so the caller rules it out first.
    /// </summary>
    private static UI_Config.UIID TabPanel(OpenType type) => type switch
    {
        OpenType.Upgrade => UI_Config.UIID.UI_Upgrade,
        OpenType.TurretShop => UI_Config.UIID.UI_TurretShop,
        OpenType.Achieve => UI_Config.UIID.UI_Achieve,
        OpenType.Shop => UI_Config.UIID.UI_Shop,
        _ => UI_Config.UIID.UI_FestivalTask,
    };

    private static GameObject RedDot(GameObject tab) => tab.Transform.GetChild(0).GameObject;

    private static GameObject Highlight(GameObject label) => label.Transform.GetChild(0).GameObject;
}
