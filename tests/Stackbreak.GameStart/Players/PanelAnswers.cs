using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Players;

/// <summary>
/// How both balance players answer the dialog in front of the field, as a player would with a
/// finger: the unlock award is taken once (never for an ad), the free upgrade is declined (it costs
/// an ad or jewels), the gifts are left by their return button (which also starts the level after
/// a victory gift), and anything else is closed.
/// </summary>
public static class PanelAnswers
{
    /// <summary>Answers the topmost open dialog; false when none holds the field.</summary>
    public static bool Answer(PlayingField field)
    {
        switch (PlayingField.PanelInFront())
        {
            case null:
                return false;
            case UI_Config.UIID.UI_UnLockAward:
                UI_UnlockAward award = UI_UnlockAward.instance;
                if (award.m_Award_Panel_Obj.ActiveSelf) Tap(field, award.m_Draw_Btn_Obj);
                else if (award.m_Confirm_Btn_Obj.ActiveInHierarchy) Tap(field, award.m_Confirm_Btn_Obj);
                return true;
            case UI_Config.UIID.UI_FreeUpgradeTurret:
                // Its way out shows only after a second: until then he waits.
                if (UI_FreeUpgradeTurret.instance.m_Return_Btn.ActiveInHierarchy) Tap(field, UI_FreeUpgradeTurret.instance.m_Return_Btn);
                return true;
            case UI_Config.UIID.UI_BigGift:
                Tap(field, UI_BigGift.instance.m_Return_Btn);
                return true;
            case UI_Config.UIID.UI_SuccessGift:
                Tap(field, UI_SuccessGift.instance.m_Return_Btn);
                return true;
            case { } other:
                field.ClosePanel(other);
                return true;
        }
    }

    private static void Tap(PlayingField field, GameObject widget) =>
        field.Host.Tap(widget.GetComponent<RectTransform>()!.GetScreenRect().Center);
}
