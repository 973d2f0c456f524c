using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The top bar: the jewel counter, the strip of the current level and its neighbours, the
/// sound switch and the settings gear, the sign-in button and the free-jewel button with its
/// cool-down. Every jewel purchase goes through <see cref="SubJewel"/>, which shows the
/// shortfall prompt itself.
/// </summary>
public sealed partial class UI_Top : UIParent
{
    private static readonly SingletonSlot<UI_Top> Slot = new(nameof(instance));

    public static UI_Top instance => Slot.Value;

    /// <summary>The jewel counter; jewel award flights land here.</summary>
    public GameObject m_Jewel_Obj = null!;
    public Text m_Jewel_Num_Text = null!;

    /// <summary>The jewel count last written to the counter.</summary>
    public double jewelSum;

    public GameObject m_CurLevel_Obj = null!;

    /// <summary>Previous, current, next and the one after; each number sits at child 1 of child 0 of its entry.</summary>
    public GameObject m_CurLevel_List = null!;

    public GameObject m_Sound_Btn_Obj = null!;

    /// <summary>Sprite 0 while the sound is on, sprite 1 while it is off.</summary>
    public Sprite[] m_Sound_Btn_Sprites = [];

    public GameObject m_SignIn_Btn_Obj = null!;

    /// <summary>The gear that opens the settings (the language).</summary>
    public GameObject m_Settings_Btn_Obj = null!;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Sound_Btn_Obj, OnClick_Sound_Btn);
        ButtonBinding.Bind(m_SignIn_Btn_Obj, OnClick_SignIn_Btn);
        ButtonBinding.Bind(m_Settings_Btn_Obj, OnClick_Settings_Btn);
        ButtonBinding.Bind(m_AddJewel_Btn_Obj, OnClick_AddJewel_Btn);
        isDraw = false;
        CurCoolTime = 0f;
        m_AddJewel_CoolTime_Text.GameObject.SetActive(false);
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>Set-up on every opening and on every mode change.</summary>
    public void Init()
    {
        OnSoundInit();
        m_CurLevel_Obj.SetActive(!IsTabPanelCurrent());
        m_Jewel_Obj.SetActive(true);
        OnAddJewel(0);
        OnCurLevelInit();
    }

    /// <summary>Adds jewels to the profile and rewrites the counter.</summary>
    public void OnAddJewel(double n)
    {
        UserData.AddJewel(n);
        if (m_Jewel_Obj.ActiveInHierarchy) WriteJewels();
    }

    /// <summary>Spends jewels; on a shortfall offers free jewels for an ad, or says there are not enough.</summary>
    public bool SubJewel(double n)
    {
        if (UserData.SubJewel(n))
        {
            Sounds.Play(Sounds.Purchase);
            if (m_Jewel_Obj.ActiveInHierarchy) WriteJewels();
            return true;
        }
        if (Game.Existing is { isNewbie: true }) return false;
        if (GameAdvert.IsLookAD())
            UIManager.OpenUI(UI_Config.UIID.UI_PromptFreeBuy, UI_Config.UIID.UI_None)?.GetComponent<UI_PromptFreeBuy>()?.Init(1);
        else
            Prompt(2);
        return false;
    }

    /// <summary>Rewrites the level strip around the level being played, or the one whose result is showing.</summary>
    public void OnCurLevelInit()
    {
        int level = Game.Existing?.StripLevel() ?? UserData.GetRecentLevel();
        Transform list = m_CurLevel_List.Transform;
        list.GetChild(0).GameObject.SetActive(level != 1);
        list.GetChild(1).GameObject.SetActive(true);
        list.GetChild(2).GameObject.SetActive(true);
        list.GetChild(3).GameObject.SetActive(false);
        for (int i = 0; i < 4; i++)
            WidgetText.Set(list.GetChild(i).GetChild(0).GetChild(1).GameObject, (level - 1 + i).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick_Sound_Btn()
    {
        if (UserData.IsOpenSound()) UserData.CloseSound();
        else UserData.OpenSound();
        OnSoundInit();
    }

    public void OnClick_SignIn_Btn() => UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);

    // The settings hand back to the panel they were opened over: a tab stays the current panel.
    public void OnClick_Settings_Btn() =>
        UIManager.OpenUI(UI_Config.UIID.UI_Settings, UIManager.Existing?.curUIID ?? UI_Config.UIID.UI_None);

    protected override void FixedUpdate()
    {
        float step = Time.DeltaTime;
        OnFixedUpdate_Jewel();
        OnFixedUpdate_AddJewel(step);
        m_CurLevel_Obj.SetActive(UIManager.Existing?.curUIID == UI_Config.UIID.UI_Main);
    }

    private void OnSoundInit()
    {
        bool on = Sounds.ApplySwitch();
        if (m_Sound_Btn_Sprites.Length > 1 && m_Sound_Btn_Obj.GetComponent<Image>() is { } image)
            image.Sprite = m_Sound_Btn_Sprites[on ? 0 : 1];
    }

    private void OnFixedUpdate_Jewel()
    {
        if (Game.Existing is not { isMain: true }) return;
        double jewels = CurrentJewels();
        if (jewels != jewelSum) WriteJewels();
    }

    private void WriteJewels()
    {
        jewelSum = CurrentJewels();
        m_Jewel_Num_Text.Content = UI_Config.OnNumConversions(jewelSum, 2);
    }

    private static double CurrentJewels() =>
        double.TryParse(UserData.GetJewel(), NumberStyles.Float, CultureInfo.InvariantCulture, out double jewels) ? jewels : 0d;

    private static bool IsTabPanelCurrent() => UIManager.Existing?.curUIID is
        UI_Config.UIID.UI_Upgrade or UI_Config.UIID.UI_TurretShop or UI_Config.UIID.UI_Achieve or UI_Config.UIID.UI_Shop;
}
