using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// A card for one goal that lies over the game for five seconds: what the goal counts, its text
/// and its progress. Tapping the card opens the goals. The game has no flow that shows it yet.
/// </summary>
public sealed class UI_AchievePrompt : UIParent
{
    private static readonly SingletonSlot<UI_AchievePrompt> Slot = new(nameof(instance));

    public static UI_AchievePrompt instance => Slot.Value;

    public float showTime = 5f;
    public float time;
    public bool isStart;

    /// <summary>The tappable card.</summary>
    public GameObject m_AchievePrompt_Item_Obj = null!;

    public Image m_Tag_Img = null!;
    public Image m_TagNum_Img = null!;
    public Text m_Achieve_Info_Text = null!;
    public Slider m_Achieve_Slider = null!;
    public Text m_AchieveProgress_Text = null!;
    public GameObject m_Tick_Img_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_AchievePrompt_Item_Obj, OnClick_AchievePrompt_Btn);
    }

    /// <summary>Shows one goal's progress; <paramref name="tagetID"/> is the threshold's index and is not shown.</summary>
    public void Init(AchieveData data, int tagetID, int progress, int target)
    {
        isStart = false;
        time = 0f;
        m_Tag_Img.Sprite = UI_Config.LoadSprite(data.tagSprite);
        m_Tag_Img.Enabled = m_Tag_Img.Sprite is not null;
        m_Achieve_Info_Text.Content = UI_Config.GetTxt(data.info);
        m_AchieveProgress_Text.Content = progress.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
        m_Achieve_Slider.MaxValue = target;
        m_Achieve_Slider.Value = progress;
        m_Tick_Img_Obj.SetActive(true);
        m_AchievePrompt_Item_Obj.SetActive(true);
        Transform.SetAsLastSibling();
        isStart = true;
    }

    public void IsStart_True() => isStart = true;

    public void IsStart_False() => isStart = false;

    /// <summary>The card closes the pop-up and opens the goals.</summary>
    public void OnClick_AchievePrompt_Btn()
    {
        if (!GameObject.ActiveSelf) return;
        isStart = false;
        UIManager.CloseUI(GameObject);
        UIManager.OpenUI(UI_Config.UIID.UI_Achieve, UI_Config.UIID.UI_None);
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
