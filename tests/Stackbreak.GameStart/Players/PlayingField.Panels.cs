using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Players;

public sealed partial class PlayingField
{
    /// <summary>
    /// The panel a player sees on top of the field, if any: the last opened of the panels still
    /// showing, the main screen, the bars and the notices that close by themselves aside. The
    /// current panel alone would miss one: a panel opened over another and then closed hands the
    /// field back to the main screen while the first still shows and covers the Buy button.
    /// </summary>
    private static UI_Config.UIID? PanelInFront()
    {
        UI_Config.UIID? front = null;
        int frontIndex = -1;
        GameObject?[] panels = UIManager.Instance.Uis;
        for (int slot = 0; slot < panels.Length; slot++)
        {
            var id = (UI_Config.UIID)slot;
            if (panels[slot] is not { ActiveSelf: true } panel || LiesUnderOrBeside(id)) continue;
            int index = panel.Transform.GetSiblingIndex();
            if (index > frontIndex) (front, frontIndex) = (id, index);
        }
        return front;
    }

    /// <summary>
    /// Answers whatever covers the field the way a player who never pays and never watches an ad
    /// does, with its own buttons: the store sheet is cancelled (it lies over every panel), the
    /// unlock award is confirmed and its award taken once, the free upgrade is declined, the big
    /// gift and the victory gift are left by their return (the latter then starts the next
    /// level). Any other panel is closed as its close button does. A panel still playing its
    /// opening waits for a later look. False when nothing covers the field.
    /// </summary>
    public bool AnswerPanelInFront()
    {
        if (LocalStore.Existing is { IsShowing: true } store)
        {
            TapShown(store.m_Cancel_Btn_Obj);
            return true;
        }
        if (PanelInFront() is not { } id) return false;
        switch (id)
        {
            case UI_Config.UIID.UI_UnLockAward:
                UI_UnlockAward award = UI_UnlockAward.instance;
                if (award.m_Award_Panel_Obj.ActiveSelf) TapShown(award.m_Draw_Btn_Obj);
                else TapShown(award.m_Confirm_Btn_Obj);
                break;
            case UI_Config.UIID.UI_FreeUpgradeTurret:
                TapShown(UI_FreeUpgradeTurret.instance.m_Return_Btn);
                break;
            case UI_Config.UIID.UI_BigGift:
                TapShown(UI_BigGift.instance.m_Return_Btn);
                break;
            case UI_Config.UIID.UI_SuccessGift:
                TapShown(UI_SuccessGift.instance.m_Return_Btn);
                break;
            default:
                UIManager.CloseUIByID(id);
                Host.RunFrames(1);
                CatchUpClock();
                break;
        }
        return true;
    }

    // The bars, and the notices that lie over the current panel and go by themselves.
    private static bool LiesUnderOrBeside(UI_Config.UIID id) => id is UI_Config.UIID.UI_Main or UI_Config.UIID.UI_Top
        or UI_Config.UIID.UI_Bottom or UI_Config.UIID.UI_Result or UI_Config.UIID.UI_Prompt or UI_Config.UIID.UI_AchievePrompt;

    // A button that is not shown yet (the panel is still opening) is left for the next look.
    private void TapShown(GameObject button)
    {
        if (!button.ActiveInHierarchy) return;
        Host.Tap(button.GetComponent<RectTransform>()!.GetScreenRect().Center);
        // The unlock award hands out its award a twentieth of a second after the tap.
        Host.RunSeconds(0.1);
        CatchUpClock();
    }
}
