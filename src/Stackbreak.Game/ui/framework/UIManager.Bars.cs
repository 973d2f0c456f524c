using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UIManager
{
    // A panel that showed the bars (a tab over the main screen) hands them back, once it is
    // closed, to the open panel below it that shows them too. Left where they were, they would
    // lie over the dialogs opened before the tab, and the bottom bar would keep the tab's close
    // button.
    private static void ReturnBars(UIParent closed)
    {
        if ((closed.UI_Top_Obj is null && closed.UI_Bottom_Obj is null) || Existing is not { } manager) return;
        UIParent? owner = null;
        foreach (GameObject? slot in manager.Uis)
        {
            if (slot is not { ActiveSelf: true } || slot.GetComponent<UIParent>() is not { } panel) continue;
            if (panel.UI_Top_Obj is null && panel.UI_Bottom_Obj is null) continue;
            if (owner is null || slot.Transform.GetSiblingIndex() > owner.Transform.GetSiblingIndex()) owner = panel;
        }
        owner?.TakeBarsBack();
    }
}
