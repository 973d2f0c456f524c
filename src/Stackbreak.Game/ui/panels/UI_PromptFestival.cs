using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The invitation into the festival mode, with its own grid, candy and levels.</summary>
public sealed class UI_PromptFestival : UIParent
{
    private static readonly SingletonSlot<UI_PromptFestival> Slot = new(nameof(instance));

    public static UI_PromptFestival instance => Slot.Value;

    public GameObject m_GoFestival_Btn_Obj = null!;
    public GameObject m_Return_Btn_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_GoFestival_Btn_Obj, OnClick_GoFestival_Btn);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
    }

    /// <summary>Closes the invitation and lets the main screen switch into the festival, once.</summary>
    public void OnClick_GoFestival_Btn()
    {
        if (!GameObject.ActiveSelf) return;
        UIManager.CloseUI(GameObject);
        if (!Game.IsFestival) UI_Main.instance.OnGoFestival();
    }

    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);
}
