using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The lucky wheel: six weighted segments, spun once a day for free, from a small stock of
/// advertisement spins that refills all at once after a wait, or for jewels. A spin turns the
/// wheel until the drawn segment rests under the pointer and hands its award to the reward
/// display. While the wheel turns an overlay over the whole panel takes every tap.
/// </summary>
public sealed partial class UI_Tunetable : UIParent
{
    private static readonly SingletonSlot<UI_Tunetable> Slot = new(nameof(instance));

    public static UI_Tunetable instance => Slot.Value;

    /// <summary>The time stamp from which the refill wait is measured.</summary>
    private const string RefillStamp = "tunetable";

    public GameObject m_Retrun_Btn_Obj = null!;

    /// <summary>The wheel with its rim, hub and pointer.</summary>
    public GameObject m_Tunetable_Obj = null!;

    /// <summary>The turning wheel; its first six children are the segments.</summary>
    public GameObject m_Award_List_Obj = null!;

    public GameObject m_Pointer_Obj = null!;
    public GameObject m_AwardNum_Text_Obj = null!;
    public GameObject m_FreeLotto_Btn_Obj_1 = null!;

    /// <summary>The jewel spin; child 0 shows the price.</summary>
    public GameObject m_JewelLotto_Btn_Obj = null!;

    public GameObject m_FreeLotto_Btn_Obj_2 = null!;
    public GameObject m_AwardInfo_Text_Obj = null!;

    /// <summary>Shown while the wheel turns; it lies over the whole panel.</summary>
    public GameObject m_TunetablePanel_Obj = null!;

    /// <summary>The advertisement stock as last read.</summary>
    public int curnum;

    /// <summary>The refill countdown runs.</summary>
    public bool isTime;

    /// <summary>Seconds left until the stock refills.</summary>
    public float time_1;

    /// <summary>The text after the countdown.</summary>
    public string Info_Text = "";

    // The whole second the countdown text shows, so the text is rebuilt only when it changes.
    private int shownSecond = int.MinValue;

    private static TunetableConfig Config => UI_Config.tunetableConfig;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_JewelLotto_Btn_Obj, OnClick_JewelLotto_Btn);
        ButtonBinding.Bind(m_FreeLotto_Btn_Obj_1, OnClick_FreeLotto_Btn_1);
        ButtonBinding.Bind(m_FreeLotto_Btn_Obj_2, OnClick_FreeLotto_Btn_2);
        ButtonBinding.Bind(m_Retrun_Btn_Obj, OnClick_Close_Btn);
    }

    public override void OpenPanel()
    {
        OnStrat();
        base.OpenPanel();
    }

    /// <summary>Each showing starts from a wheel at rest.</summary>
    public void OnStrat()
    {
        StopTurning();
        m_Retrun_Btn_Obj.SetActive(false);
        m_Tunetable_Obj.SetActive(false);
        m_TunetablePanel_Obj.SetActive(false);
        m_AwardInfo_Text_Obj.SetActive(false);
        Init();
    }

    public void Init()
    {
        m_Retrun_Btn_Obj.SetActive(true);
        m_Tunetable_Obj.SetActive(true);
        OnShowBtn();
        OnShowTunetableItem();
    }

    /// <summary>Only the daily free spin while it is unused; afterwards the advertisement and jewel spins with the stock.</summary>
    public void OnShowBtn()
    {
        m_FreeLotto_Btn_Obj_1.SetActive(false);
        m_FreeLotto_Btn_Obj_2.SetActive(false);
        m_JewelLotto_Btn_Obj.SetActive(false);
        m_AwardNum_Text_Obj.SetActive(false);
        m_AwardInfo_Text_Obj.SetActive(false);
        if (!UserData.GetIsLotto())
        {
            m_FreeLotto_Btn_Obj_2.SetActive(true);
            return;
        }
        m_JewelLotto_Btn_Obj.SetActive(true);
        m_AwardNum_Text_Obj.SetActive(true);
        m_FreeLotto_Btn_Obj_1.SetActive(true);
        m_AwardInfo_Text_Obj.SetActive(true);
        OnShowAwardNum();
    }

    /// <summary>The stock, and below it either the refill countdown or how the stock refills.</summary>
    public void OnShowAwardNum()
    {
        int max = Config.maxDialNum;
        curnum = UserData.GetTunetableNum();
        WidgetText.Set(m_AwardNum_Text_Obj, Plain(curnum) + "/" + Plain(max));
        OnShowLotto_BtnInit();
        if (curnum < max)
        {
            isTime = true;
            int since = UI_Config.GetTimeDifference(UserData.GetTodayTime(RefillStamp));
            if (since < 0)
            {
                // The clock was turned back past the start of the wait: it starts again from now,
                // so the wait is never longer than its own length.
                UserData.SetTodayTime(RefillStamp);
                since = 0;
            }
            time_1 = Config.dialTime - since;
            Info_Text = UI_Config.GetTxt("txt_tunetable_info_1");
            OnShowAwardInfo_Text();
            return;
        }
        isTime = false;
        WidgetText.Set(m_AwardInfo_Text_Obj, UI_Config.GetTxt("txt_tunetable_info_2")
            .Replace("%n", Plain(Config.dialTime / 3600))
            .Replace("%m", Plain(max)));
    }

    /// <summary>The jewel spin with its price, or no jewel spin when the price is not positive.</summary>
    public void OnShowLotto_BtnInit()
    {
        int price = Config.jewelLottoPrice;
        if (price <= 0)
        {
            m_JewelLotto_Btn_Obj.SetActive(false);
            return;
        }
        m_JewelLotto_Btn_Obj.SetActive(true);
        WidgetText.SetChild(m_JewelLotto_Btn_Obj, 0, UI_Config.OnNumConversions(price, 2));
    }

    /// <summary>The countdown; once it has run out the whole stock is back at once.</summary>
    public void OnShowAwardInfo_Text()
    {
        shownSecond = (int)time_1;
        WidgetText.Set(m_AwardInfo_Text_Obj, GetTimeText(time_1) + "  " + Info_Text);
        if (time_1 < 0f)
        {
            isTime = false;
            UserData.SetTunetableNum();
            OnShowBtn();
        }
    }

    /// <summary>Calls <see cref="UI_Tunetable_Item.Init"/> on the six segments.</summary>
    public void OnShowTunetableItem()
    {
        Transform wheel = m_Award_List_Obj.Transform;
        for (int i = 0; i < 6 && i < wheel.ChildCount; i++)
            wheel.GetChild(i).GameObject.GetComponent<UI_Tunetable_Item>()?.Init();
    }

    public void OnClick_Close_Btn()
    {
        UIManager.CloseUI(GameObject);
        UI_Main.instance.OnEveryDayFirstGame();
    }

    /// <summary>"hh:mm:ss" of a countdown; a countdown that has run out reads 00:00:00, never less.</summary>
    public static string GetTimeText(float time)
    {
        float t = Math.Max(0f, time);
        int h = (int)(t / 3600f);
        int m = (int)((t - 3600f * h) / 60f);
        int s = (int)(t - 3600f * h - 60f * m);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    // The countdown runs only while the panel is shown, on the panels' unscaled time.
    protected override void Update()
    {
        if (!isTime) return;
        time_1 -= Time.UnscaledDeltaTime;
        if (time_1 < 0f || (int)time_1 != shownSecond) OnShowAwardInfo_Text();
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
