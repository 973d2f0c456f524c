using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// One threshold of the festival ladder: the festival level it asks for, the way there from the
/// threshold before it, its award, and whether it waits, can be claimed or was claimed.
/// </summary>
public sealed class UI_FestivalTask_Item : Component
{
    public enum DrawState
    {
        NoDraw = 0,
        CanDraw = 1,
        AlreadyDraw = 2,
    }

    /// <summary>The captions; rows are made while the game runs, so the row writes them itself.</summary>
    public const string ClaimKey = "lab_festival_claim";
    public const string ClaimedKey = "lab_festival_claimed";
    public const string LevelKey = "txt_unit_level";

    /// <summary>The threshold's index in the ladder.</summary>
    public int itemid;

    public AchieveData? achieveData;
    public int achiveid;
    public int curTarget;
    public int lastTarget;

    /// <summary>The festival level less the threshold before this one.</summary>
    public int progress;

    public string reward = "";
    public string rewardnum = "";
    public DrawState drawState;

    public Text m_Level_Text = null!;
    public Slider m_Achieve_Slider = null!;
    public Image m_Award_Img = null!;
    public Text m_AwardNum_Text = null!;
    public GameObject m_Draw_Btn_Obj = null!;
    public Text m_Draw_Text = null!;
    public GameObject m_PromptDraw_Obj = null!;
    public GameObject m_Tick_Img_Obj = null!;
    public Text m_Tick_Text = null!;

    /// <summary>How far along the bar is, in levels, over the bar.</summary>
    public Text m_Progress_Text = null!;

    private bool wellFormed;

    public void Init(AchieveData _achieveData, int _itemid)
    {
        drawState = DrawState.NoDraw;
        m_PromptDraw_Obj.SetActive(false);
        SetButton(false);
        achieveData = _achieveData;
        itemid = _itemid;
        m_Draw_Text.Content = UI_Config.GetTxt(ClaimKey);
        m_Tick_Text.Content = UI_Config.GetTxt(ClaimedKey);
        OnRefresh();
    }

    public void OnRefresh()
    {
        if (achieveData is not { } record) return;
        achiveid = record.id;
        // The panel has logged a faulty ladder once for all its rows.
        wellFormed = AchieveLadder.FaultOf(record) is null;
        string[] targets = record.target.Split('/');
        curTarget = wellFormed ? AchieveLadder.Whole(targets[itemid]) : 0;
        m_Level_Text.Content = UI_Config.GetTxt(LevelKey).Replace("%", curTarget.ToString(CultureInfo.InvariantCulture));
        bool first = itemid == 0;
        m_Achieve_Slider.GameObject.SetActive(!first && wellFormed);
        lastTarget = first || !wellFormed ? 0 : AchieveLadder.Whole(targets[itemid - 1]);
        m_Award_Img.GameObject.SetActive(wellFormed);
        m_AwardNum_Text.GameObject.SetActive(wellFormed);
        if (!wellFormed)
        {
            reward = rewardnum = "";
            m_Level_Text.Content = "";
            OnShowIsDraw();
            return;
        }
        reward = record.reward.Split('/')[itemid];
        rewardnum = record.rewardnum.Split('/')[itemid];
        Game.instance.OnShowAward_0(m_Award_Img.GameObject, m_AwardNum_Text.GameObject, AchieveLadder.Whole(reward), rewardnum);
        progress = UserData.GetRecentLevel() - lastTarget;
        OnShowSlider(curTarget - lastTarget, progress);
        OnShowIsDraw();
    }

    /// <summary>The bar shows the way from the threshold before to this one; it stops at either end.</summary>
    public void OnShowSlider(int target, int _progress)
    {
        m_Achieve_Slider.MaxValue = target;
        m_Achieve_Slider.Value = _progress;
        int shown = Math.Clamp(_progress, 0, Math.Max(0, target));
        m_Progress_Text.Content = shown.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
    }

    public void OnShowIsDraw()
    {
        if (!wellFormed) drawState = DrawState.NoDraw;
        else if (UserData.IsDrawFestivalAward(itemid)) drawState = DrawState.AlreadyDraw;
        else
        {
            progress = UserData.GetRecentLevel() - lastTarget;
            drawState = UserData.GetRecentLevel() >= curTarget ? DrawState.CanDraw : DrawState.NoDraw;
        }
        m_PromptDraw_Obj.SetActive(drawState == DrawState.CanDraw);
        SetButton(drawState == DrawState.CanDraw);
        // A claimed threshold shows its tick in place of the button.
        m_Draw_Btn_Obj.SetActive(wellFormed && drawState != DrawState.AlreadyDraw);
        m_Tick_Img_Obj.SetActive(drawState == DrawState.AlreadyDraw);
    }

    public void OnClick_Draw_Btn()
    {
        if (drawState != DrawState.CanDraw) return;
        OnDrawAward(rewardnum);
    }

    public void OnDrawAward(string rewardNum) =>
        UI_FestivalTask.instance.OnDraw(0, itemid, AchieveLadder.Whole(reward), rewardNum, itemid);

    private void SetButton(bool interactable)
    {
        if (m_Draw_Btn_Obj.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
