/*
 * Hands the player's answer to Game through OnPromptDelete_OK or OnPromptDelete_NO and then
 * closes; the panel holds no turret itself, so what happens to it is decided there.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Asks before a turret dropped on the bin is removed.</summary>
public sealed class UI_PromptDelete : UIParent
{
    private static readonly SingletonSlot<UI_PromptDelete> Slot = new(nameof(instance));

    public static UI_PromptDelete instance => Slot.Value;

    public GameObject m_OK_Btn_Obj = null!;
    public GameObject m_NO_Btn_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_OK_Btn_Obj, OnClick_OK_Btn);
        ButtonBinding.Bind(m_NO_Btn_Obj, OnClick_NO_Btn);
    }

    public void OnClick_OK_Btn()
    {
        // Without a Game the answer is dropped, yet the panel still closes.
        Game.Existing?.OnPromptDelete_OK();
        UIManager.CloseUI(GameObject);
    }

    public void OnClick_NO_Btn()
    {
        Game.Existing?.OnPromptDelete_NO();
        UIManager.CloseUI(GameObject);
    }
}
