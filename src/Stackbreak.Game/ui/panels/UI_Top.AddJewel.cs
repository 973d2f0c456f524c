using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class UI_Top
{
    public GameObject m_AddJewel_Btn_Obj = null!;

    /// <summary>Glow shown while an advertisement is ready.</summary>
    public GameObject m_AddJewel_Effect_Img_Obj = null!;

    /// <summary>Advertisement icon, hidden during the cool-down.</summary>
    public GameObject m_AddJewel_ADs_Img_Obj = null!;

    public Text m_AddJewel_CoolTime_Text = null!;

    /// <summary>Seconds since the last look for a ready advertisement; the first look is on the first step.</summary>
    public float refreshTime = 5f;

    /// <summary>Seconds of cool-down elapsed.</summary>
    public float CurCoolTime;

    /// <summary>The free jewels were granted and the cool-down runs.</summary>
    public bool isDraw;

    /// <summary>A ready advertisement was seen since the last grant; no more looks until the next one.</summary>
    public bool isCanLook;

    private int shownCoolSeconds = -1;

    public void OnClick_AddJewel_Btn()
    {
        StatisticData.OnStatistic_OnClick_Button("MainAddJewel");
        if (isDraw)
        {
            Prompt(4);
            return;
        }
        if (GameAdvert.IsLookAD()) GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", OnAddJewel);
        else Prompt(3);
    }

    /// <summary>The advertisement's reward: the free jewels through the reward display, then the cool-down.</summary>
    public void OnAddJewel()
    {
        CurCoolTime = 0f;
        isDraw = true;
        isCanLook = false;
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)?.GetComponent<UI_Gain>()
            ?.Init(1, StaticData.mainAddJewelNum.ToString(CultureInfo.InvariantCulture), 0, 0, true);
    }

    private void OnFixedUpdate_AddJewel(float step)
    {
        if (isDraw)
        {
            m_AddJewel_Effect_Img_Obj.SetActive(false);
            CurCoolTime += step;
            float left = StaticData.mainAddJewelCoolTime - CurCoolTime;
            if (left <= 0f)
            {
                m_AddJewel_ADs_Img_Obj.SetActive(true);
                m_AddJewel_CoolTime_Text.GameObject.SetActive(false);
                isDraw = false;
                CurCoolTime = 0f;
            }
            else
            {
                m_AddJewel_ADs_Img_Obj.SetActive(false);
                m_AddJewel_CoolTime_Text.GameObject.SetActive(true);
                int whole = (int)MathF.Floor(left);
                if (whole != shownCoolSeconds)
                {
                    shownCoolSeconds = whole;
                    Span<char> countdown = stackalloc char[UI_Config.CountdownLength];
                    m_AddJewel_CoolTime_Text.SetContent(countdown[..UI_Config.FormatTimeMinute(left, countdown)]);
                }
            }
        }
        if (isDraw || isCanLook) return;
        refreshTime += step;
        if (refreshTime < 5f) return;
        refreshTime = 0f;
        isCanLook = GameAdvert.IsLookAD();
        m_AddJewel_Effect_Img_Obj.SetActive(isCanLook);
    }

    private static void Prompt(int type) =>
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)?.GetComponent<UI_Prompt>()?.Init(type);
}
