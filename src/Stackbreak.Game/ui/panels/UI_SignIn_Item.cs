using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>One day of the sign-in ladder: its caption, its award, the claimed mark and today's highlight.</summary>
public sealed class UI_SignIn_Item : Component
{
    /// <summary>The day number, 1 to 7.</summary>
    public int id;

    public int awardType;
    public string awardNum = "";

    /// <summary>The caption; its name followed by "_" and the day number is its language key.</summary>
    public GameObject m_Daily_Text = null!;

    public GameObject m_Award_Img_Obj = null!;
    public GameObject m_AwardNum_Text_Obj = null!;
    public GameObject m_Prompt_Obj = null!;
    public GameObject m_Today_Img_Obj = null!;

    public void Init(int _id)
    {
        id = _id;
        WidgetText.Set(m_Daily_Text, UI_Config.GetTxt(m_Daily_Text.Name + "_" + _id.ToString(CultureInfo.InvariantCulture)));
        if (UI_Config.GetSignInData(_id) is not { } record || record.itemType.Length == 0 || record.num.Length == 0) return;
        awardType = record.itemType[0];
        awardNum = record.num[0];
        Game.instance.OnShowAward_0(m_Award_Img_Obj, m_AwardNum_Text_Obj, awardType, awardNum);
        // A day that gives boost time names the boost above its minutes, by the title of its panel.
        if (BoostOfAward(awardType) is int boost)
            WidgetText.Set(m_AwardNum_Text_Obj, UI_Config.GetTxt("lab_addtime_title_" + boost.ToString(CultureInfo.InvariantCulture)) + "\n" + WidgetText.Get(m_AwardNum_Text_Obj));
    }

    /// <summary>The boost (0 speed-up, 1 automatic mode, 2 double gold, 3 double damage) whose time an award kind gives, or null.</summary>
    public static int? BoostOfAward(int kind) => kind switch
    {
        4 => 0,
        5 => 1,
        6 => 2,
        9 => 3,
        _ => null,
    };

    public void OnIsShowReceive(bool isShow)
    {
        m_Prompt_Obj.SetActive(isShow);
        m_Today_Img_Obj.SetActive(false);
    }

    public void OnShowToday() => m_Today_Img_Obj.SetActive(true);

    public void OnStart()
    {
        m_Prompt_Obj.SetActive(false);
        m_Today_Img_Obj.SetActive(false);
    }
}
