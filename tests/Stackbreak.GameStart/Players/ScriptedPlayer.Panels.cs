using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Players;

public sealed partial class ScriptedPlayer
{
    // The panels the battle opens in front of the field: he takes the unlock award once, never
    // for an ad, declines the free upgrade, which costs an ad or jewels, and leaves the gifts.
    // True while one of them still holds the field.
    private bool AnswerPanels()
    {
        if (UIManager.GetUi(UI_Config.UIID.UI_UnLockAward) is { ActiveSelf: true })
        {
            UI_UnlockAward award = UI_UnlockAward.instance;
            if (award.m_Award_Panel_Obj.ActiveSelf) Tap(award.m_Draw_Btn_Obj);
            else if (award.m_Confirm_Btn_Obj.ActiveInHierarchy) Tap(award.m_Confirm_Btn_Obj);
            return true;
        }
        if (UIManager.GetUi(UI_Config.UIID.UI_FreeUpgradeTurret) is { ActiveSelf: true })
        {
            UI_FreeUpgradeTurret offer = UI_FreeUpgradeTurret.instance;
            if (offer.m_Return_Btn.ActiveInHierarchy) Tap(offer.m_Return_Btn);
            return true;
        }
        // The big gift and the victory gift are left by their return button, which also starts
        // the level after a victory gift.
        if (UIManager.GetUi(UI_Config.UIID.UI_BigGift) is { ActiveSelf: true })
        {
            Tap(UI_BigGift.instance.m_Return_Btn);
            return true;
        }
        if (UIManager.GetUi(UI_Config.UIID.UI_SuccessGift) is { ActiveSelf: true })
        {
            Tap(UI_SuccessGift.instance.m_Return_Btn);
            return true;
        }
        return false;
    }

    private void Tap(GameObject widget) => field.Host.Tap(widget.GetComponent<RectTransform>()!.GetScreenRect().Center);
}
