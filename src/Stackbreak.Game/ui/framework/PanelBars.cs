using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The top and bottom bar lie directly over the last-opened panel that shows them. When such a
/// panel closes (a tab's panel), they go back over the open one in front of the rest that shows
/// them (the main screen), as they lay when that one opened.
/// </summary>
public static class PanelBars
{
    public static void SeatOverFront()
    {
        if (UIManager.Existing is not { } manager) return;
        UIParent? front = null;
        foreach (GameObject? slot in manager.Uis)
        {
            if (slot is not { ActiveSelf: true } || slot.GetComponent<UIParent>() is not { UI_Top_Obj: not null } panel) continue;
            if (front is null || slot.Transform.GetSiblingIndex() > front.Transform.GetSiblingIndex()) front = panel;
        }
        if (front is null) return;
        Transform above = front.Transform;
        if (front.UI_Top_Obj is { } top) above = MoveAfter(top.Transform, above);
        if (front.UI_Bottom_Obj is { } bottom) MoveAfter(bottom.Transform, above);
    }

    private static Transform MoveAfter(Transform moved, Transform anchor)
    {
        int at = anchor.GetSiblingIndex();
        moved.SetSiblingIndex(moved.GetSiblingIndex() < at ? at : at + 1);
        return moved;
    }
}
