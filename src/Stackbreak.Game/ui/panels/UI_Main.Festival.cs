using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Main
{
    /// <summary>
    /// Whether the festival is open in this game: as the build sets it, unless the host opens it
    /// (the desktop's --festival).
    /// </summary>
    public int isOpenFestival = StaticData.isOpenFestival;

    /// <summary>Shows the festival button while the festival is open and the normal mode is played.</summary>
    public void OnInit_Festival_Btn()
    {
        if (isOpenFestival == 0)
        {
            m_Festival_Btn_Obj.SetActive(false);
            return;
        }
        if (!Game.IsFestival)
        {
            m_Festival_Btn_Obj.SetActive(true);
            isDrawFestival = UserData.GetModeAndLevel() >= StaticData.festivalAwardStage && !UserData.IsDrawFestival();
            m_Festival_Btn_Obj.Transform.GetChild(2).GameObject.SetActive(isDrawFestival);
            m_OnlineAward_Btn_Obj.SetActive(true);
        }
        else
        {
            m_Festival_Btn_Obj.SetActive(false);
            m_OnlineAward_Btn_Obj.SetActive(false);
        }
    }

    public void OnClick_Festival_Btn()
    {
        if (isDrawFestival) OnDrawFestivalAward();
        else UIManager.OpenUI(UI_Config.UIID.UI_PromptFestival, UI_Config.UIID.UI_None);
    }

    /// <summary>Hands out the festival turret, which needs a free cell of the grid.</summary>
    public void OnDrawFestivalAward()
    {
        if (Game.Existing is not { } game) return;
        if (game.m_NoHasTurretItem_List.Count == 0)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)?.GetComponent<UI_Prompt>()?.Init(0);
            return;
        }
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_Main)?.GetComponent<UI_Gain>()
            ?.Init(8, StaticData.festivalAwardID.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, true);
        UserData.SetDrawFestival(1);
        OnInit_Festival_Btn();
    }

    public void OnGoFestival() => StartCoroutine(IOnClick_Festival_Btn());

    public IEnumerator IOnClick_Festival_Btn()
    {
        UIManager.OpenUI(UI_Config.UIID.UI_SwitchMode, UI_Config.UIID.UI_None);
        yield return new WaitForSeconds(0.5f);
        m_Festival_Btn_Obj.SetActive(false);
        Game.Existing?.OnGameMode(StaticData.festivalID);
    }
}
