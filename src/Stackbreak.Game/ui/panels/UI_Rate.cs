using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Asks for a star rating now and then in place of the big gift. One to three stars only thank
/// the player; four or five open the game's store listing and pay one batch of gift boxes. Any
/// confirmed rating ends the offers for good.
/// </summary>
public sealed class UI_Rate : UIParent
{
    private static readonly SingletonSlot<UI_Rate> Slot = new(nameof(instance));

    public static UI_Rate instance => Slot.Value;

    /// <summary>The star page.</summary>
    public GameObject m_Panel_Obj_1 = null!;

    /// <summary>The stars, in order.</summary>
    public Transform m_Start_List_Tra = null!;

    public GameObject m_Confirm_Btn_Obj = null!;

    /// <summary>The thank-you page.</summary>
    public GameObject m_Panel_Obj_2 = null!;

    public GameObject m_Close_Btn_Obj_1 = null!;
    public GameObject m_Close_Btn_Obj_2 = null!;

    /// <summary>A star was chosen.</summary>
    public bool isClick;

    /// <summary>The chosen star's index, 0 for the first star.</summary>
    public int starNum;

    // A rating counts once per showing, however quickly the confirm button is tapped again.
    private bool isConfirmed;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Confirm_Btn_Obj, OnClick_Confirm_Btn);
        ButtonBinding.Bind(m_Close_Btn_Obj_1, OnClick_Close_Btn_1);
        ButtonBinding.Bind(m_Close_Btn_Obj_2, OnClick_Close_Btn_2);
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>The star page with no star lit and no confirm button yet.</summary>
    public void Init()
    {
        m_Confirm_Btn_Obj.SetActive(false);
        isClick = false;
        isConfirmed = false;
        starNum = 0;
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        OnShow_Panel_1_True();
        for (int star = 0; star < m_Start_List_Tra.ChildCount; star++) Star(star)?.Init(star);
    }

    public void OnShow_Panel_1_True() => m_Panel_Obj_1.SetActive(true);

    public void OnShow_Panel_1_False() => m_Panel_Obj_1.SetActive(false);

    public void OnShow_Panel_2_True() => m_Panel_Obj_2.SetActive(true);

    public void OnShow_Panel_2_False() => m_Panel_Obj_2.SetActive(false);

    /// <summary>Lights the stars up to <paramref name="id"/> and offers the confirm button.</summary>
    public void OnClickStarItem(int id)
    {
        if (isConfirmed) return;
        isClick = true;
        m_Confirm_Btn_Obj.SetActive(true);
        starNum = id;
        for (int star = 0; star < m_Start_List_Tra.ChildCount; star++) Star(star)?.OnShowLight(star <= id);
    }

    /// <summary>Low ratings are thanked; high ones go on to the store listing and the reward.</summary>
    public void OnClick_Confirm_Btn()
    {
        if (isConfirmed) return;
        isConfirmed = true;
        if (isClick) StatisticData.OnStatistic_OnClick_Rate(starNum);
        else StatisticData.OnStatistic_NoClickStar();
        if (starNum < 3)
        {
            UserData.SetIsRate(1);
            OnShow_Panel_1_False();
            OnShow_Panel_2_True();
            return;
        }
        // Closed before the reward display opens, so that the display is the panel in front.
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        UIManager.CloseUI(GameObject);
        OnClick_Evaluate_Btn();
    }

    /// <summary>The store listing, the first time only, and the reward for rating: one batch of gift boxes.</summary>
    public void OnClick_Evaluate_Btn()
    {
        if (!UserData.IsRated()) StoreListing.Open(StaticData.rateUrl);
        StatisticData.OnStatistic_OnClick_Rate();
        UserData.SetIsRate(1);
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)?.GetComponent<UI_Gain>()?.Init(3, "1", 0, 0, true);
    }

    public void OnClick_Close_Btn_1() => UIManager.CloseUI(GameObject);

    public void OnClick_Close_Btn_2()
    {
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        UIManager.CloseUI(GameObject);
    }

    public void OnClick_Retrun_Btn() => UIManager.CloseUI(GameObject);

    private UI_Rate_Star_Item? Star(int index) => m_Start_List_Tra.GetChild(index).GameObject.GetComponent<UI_Rate_Star_Item>();
}
