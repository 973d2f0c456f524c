using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// One reward per calendar day along a repeating seven-day ladder. Closing the panel claims
/// today's reward when it is still unclaimed, and always hands control back to the daily chain.
/// </summary>
public sealed class UI_SignIn : UIParent
{
    private static readonly SingletonSlot<UI_SignIn> Slot = new(nameof(instance));

    public static UI_SignIn instance => Slot.Value;

    /// <summary>The seven day rows, in day order.</summary>
    public GameObject m_SignIn_List_Obj = null!;

    public GameObject m_SignIn_Btn_Obj = null!;
    public GameObject m_SignedIn_Text_Obj = null!;
    public GameObject m_Return_Btn_Obj = null!;

    // Decoration only.
    public GameObject? m_Top_Img_Obj;
    public GameObject? m_Title_Text_Obj;
    public GameObject? m_AlreadyReceived_Obj;

    /// <summary>The position (0 to 6) of the next day to claim in the current week.</summary>
    public int signInNum;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_SignIn_Btn_Obj, OnClick_SignIn_Btn);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_SignIn_Btn);
    }

    public override void OpenPanel()
    {
        OnShowSignIn_List();
        base.OpenPanel();
    }

    public void Init() => OnShowSignIn_List();

    public void OnShowSignIn_List()
    {
        signInNum = UserData.GetSignIndex() % 7;
        for (int i = 0; i < m_SignIn_List_Obj.Transform.ChildCount; i++)
            Row(i)?.Init(i + 1);
        OnShowIsReceive();
    }

    public void OnShowIsReceive()
    {
        signInNum = UserData.GetSignIndex() % 7;
        OnIsShowSignIn_Btn();
        for (int i = 0; i < m_SignIn_List_Obj.Transform.ChildCount; i++)
            Row(i)?.OnIsShowReceive(i < signInNum);
        if (!UserData.IsSign()) Row(signInNum)?.OnShowToday();
    }

    public void OnIsShowSignIn_Btn()
    {
        bool signed = UserData.IsSign();
        m_SignedIn_Text_Obj.SetActive(signed);
        m_SignIn_Btn_Obj.SetActive(!signed);
    }

    /// <summary>Claims today's day when it is unclaimed, then closes; both buttons run this.</summary>
    public void OnClick_SignIn_Btn()
    {
        if (!UserData.IsSign())
        {
            int day = signInNum;
            UserData.AddSignIndex();
            if (UI_Config.GetSignInData(day + 1) is { } record && record.itemType.Length > 0 && record.num.Length > 0)
                Game.instance.OnAddAwardAnim(record.itemType[0], record.num[0], RowPosition(day));
        }
        OnClick_Return_Btn();
    }

    public void OnClick_Return_Btn()
    {
        UIManager.CloseUI(GameObject);
        UI_Main.instance.OnEveryDayFirstGame();
    }

    public void OnSignIn(int itemID) => OnClick_Return_Btn();

    private Vector3 RowPosition(int day) =>
        Game.PositionOf(day < m_SignIn_List_Obj.Transform.ChildCount ? m_SignIn_List_Obj.Transform.GetChild(day).GameObject : GameObject);

    private UI_SignIn_Item? Row(int position) =>
        position < m_SignIn_List_Obj.Transform.ChildCount ? m_SignIn_List_Obj.Transform.GetChild(position).GameObject.GetComponent<UI_SignIn_Item>() : null;
}
