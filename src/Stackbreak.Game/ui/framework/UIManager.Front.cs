using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UIManager
{
    /// <summary>
    /// The panel that takes over when a panel opened from no particular panel closes: the open
    /// panel drawn over the others, or the main screen when none is open. The bars and the
    /// notices never take over, since they only lie over the current panel. Handing back to the
    /// main screen while a dialog is still open would let the field behind that dialog take
    /// drags and taps.
    /// </summary>
    public static UI_Config.UIID FrontPanelOrMain()
    {
        if (Existing is not { } manager) return UI_Config.UIID.UI_Main;
        UI_Config.UIID front = UI_Config.UIID.UI_Main;
        int frontPlace = -1;
        for (int slot = 0; slot < manager.Uis.Length; slot++)
        {
            var id = (UI_Config.UIID)slot;
            if (id == UI_Config.UIID.UI_Main || IsOverlay(id)) continue;
            if (manager.Uis[slot] is not { ActiveSelf: true } panel) continue;
            int place = panel.Transform.GetSiblingIndex();
            if (place <= frontPlace) continue;
            front = id;
            frontPlace = place;
        }
        return front;
    }

    /// <summary>Whether an open panel other than the main screen, the bars and the notices lies over the field.</summary>
    public static bool IsPanelOverField() => FrontPanelOrMain() != UI_Config.UIID.UI_Main;

    /// <summary>
    /// Puts a banner (the level result) directly under the lowest open panel over the field, so
    /// that it shows over the main screen and the bars but never over a dialog's content. With
    /// no such panel open it stays where it is, over everything.
    /// </summary>
    public static void PutUnderOpenPanels(GameObject banner)
    {
        if (Existing is not { } manager) return;
        int lowest = int.MaxValue;
        for (int slot = 0; slot < manager.Uis.Length; slot++)
        {
            var id = (UI_Config.UIID)slot;
            if (id == UI_Config.UIID.UI_Main || IsOverlay(id)) continue;
            if (manager.Uis[slot] is { ActiveSelf: true } panel) lowest = Math.Min(lowest, panel.Transform.GetSiblingIndex());
        }
        if (lowest < banner.Transform.GetSiblingIndex()) banner.Transform.SetSiblingIndex(lowest);
    }

    /// <summary>The bars and the notices: they lie over the current panel and never become current.</summary>
    public static bool IsOverlay(UI_Config.UIID id) => id is
        UI_Config.UIID.UI_Top or UI_Config.UIID.UI_Bottom or UI_Config.UIID.UI_AchievePrompt or UI_Config.UIID.UI_Prompt or UI_Config.UIID.UI_Result;
}
