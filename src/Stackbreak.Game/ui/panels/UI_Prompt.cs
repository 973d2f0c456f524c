using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The short notice that closes itself after a second and a half: no free cell (0), not enough
/// gold (1), jewels (2), no video (3), free jewels recharging (4), not enough festival gold (5),
/// or a text of the caller's own.
/// </summary>
public sealed class UI_Prompt : UIParent
{
    private static readonly SingletonSlot<UI_Prompt> Slot = new(nameof(instance));

    public static UI_Prompt instance => Slot.Value;

    public Text m_Prompt_Info_Text = null!;

    public float showTime = 1.5f;
    public float time;
    public bool isStart;

    protected override void Awake() => Slot.Set(this);

    public override void OpenPanel()
    {
        isStart = false;
        time = 0f;
        base.OpenPanel();
    }

    public void Init(int _type) => Init(UI_Config.GetTxt("txt_prompt_info_" + _type.ToString(CultureInfo.InvariantCulture)));

    public void Init(string _text)
    {
        m_Prompt_Info_Text.Content = _text;
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart) return;
        time += Time.UnscaledDeltaTime;
        if (time < showTime) return;
        isStart = false;
        UIManager.CloseUI(GameObject);
    }
}
