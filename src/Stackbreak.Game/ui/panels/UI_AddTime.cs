using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Sells more time for one boost: a fixed number of seconds for a fixed number of jewels, or the
/// same seconds for a rewarded ad. The time flies to the boost's button on the main screen.
/// </summary>
public sealed class UI_AddTime : UIParent
{
    private static readonly SingletonSlot<UI_AddTime> Slot = new(nameof(instance));

    public static UI_AddTime instance => Slot.Value;

    /// <summary>Title and description; each object's name is the stem of its language key.</summary>
    public Text m_Title_Text = null!;
    public Text m_Award_Info_Text = null!;

    public Image m_Award_Img = null!;
    public GameObject m_Time_Obj = null!;
    public GameObject m_FreeAddTime_Btn_Obj = null!;

    /// <summary>Child 0 shows the price.</summary>
    public GameObject m_JewelAddTime_Btn_Obj = null!;

    public GameObject m_Return_Btn_Obj = null!;

    public float jewelPrice;

    /// <summary>0 speed-up, 1 automatic mode, 2 double gold, 3 double damage.</summary>
    public int awardType;

    // By boost: its icon in the normal award set and the award kind that grants its time.
    private static readonly int[] Icons = [4, 5, 6, 8];
    private static readonly int[] Kinds = [4, 5, 6, 9];

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_FreeAddTime_Btn_Obj, OnCLick_FreeAddTime_Btn);
        ButtonBinding.Bind(m_JewelAddTime_Btn_Obj, OnClick_JewelAddTime_Btn);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
    }

    public void Init(int _type)
    {
        awardType = _type;
        string number = "_" + _type.ToString(CultureInfo.InvariantCulture);
        m_Title_Text.Content = UI_Config.GetTxt(m_Title_Text.Name + number);
        m_Award_Info_Text.Content = UI_Config.GetTxt(m_Award_Info_Text.Name + number);
        if (_type is < 0 or > 3) return;
        m_Time_Obj.SetActive(false);
        Sprite[] sprites = Game.instance.m_Award_Sprites;
        if (Icons[_type] < sprites.Length) m_Award_Img.Sprite = sprites[Icons[_type]];
        jewelPrice = JewelPrice(_type);
        WidgetText.SetChild(m_JewelAddTime_Btn_Obj, 0, jewelPrice.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick_JewelAddTime_Btn()
    {
        if (UI_Top.instance.SubJewel(jewelPrice)) OnAddTime();
    }

    public void OnCLick_FreeAddTime_Btn() =>
        GameAdvert.ShowRequestRewardBasedVideo("AddTime_" + awardType.ToString(CultureInfo.InvariantCulture), OnAddTime);

    /// <summary>Flies the boost's time to its button, where it is added 0.7 s later up to the cap, and closes.</summary>
    public void OnAddTime()
    {
        if (awardType is >= 0 and <= 3)
            Game.instance.OnAddAwardAnim(Kinds[awardType], AddSeconds(awardType).ToString(CultureInfo.InvariantCulture), Game.PositionOf(GameObject));
        if (GameObject.ActiveSelf) UIManager.CloseUI(GameObject);
    }

    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    private static int JewelPrice(int type) => type switch
    {
        0 => StaticData.steedUpJewelPrice,
        1 => StaticData.autoModeJewelPrice,
        2 => StaticData.doubleGoldJewelPrice,
        _ => StaticData.doubleHarmJewelPrice,
    };

    private static int AddSeconds(int type) => type switch
    {
        0 => StaticData.steedUpAddTime,
        1 => StaticData.autoModeAddTime,
        2 => StaticData.doubleGoldAddTime,
        _ => StaticData.doubleHarmAddTime,
    };
}
