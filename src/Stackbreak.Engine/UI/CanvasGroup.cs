namespace Stackbreak.Engine.UI;

/// <summary>
/// Fades a whole widget subtree (its alpha multiplies into every widget below it) and can make
/// the subtree let the pointer through or stop its buttons from reacting.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, no widget below catches the pointer; taps go to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons below still catch the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every enabled group from this object up lets its buttons react.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable) return false;
        }
        return true;
    }
}
