using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// One goal of the achievements panel: its title, the counter against the first threshold not
/// yet claimed, that threshold's award and the claim button, live while the counter has reached
/// the threshold. A goal whose every threshold is claimed hides its row.
/// </summary>
public sealed class UI_Achieve_Item : Component
{
    /// <summary>The claim caption; rows are made while the game runs, so the row writes it itself.</summary>
    public const string ClaimKey = "lab_achieve_claim";

    /// <summary>The row's position in its list when the list was built.</summary>
    public int id;

    /// <summary>0 a daily task, 1 an achievement.</summary>
    public int itemType;

    public AchieveData? achieveData;
    public int itemid;
    public int daily;

    /// <summary>The first threshold not yet claimed; −1 when every one is.</summary>
    public int targetID = -1;

    public string target = "";
    public string reward = "";
    public string rewardnum = "";
    public int progress;

    /// <summary>The counter has reached the threshold shown.</summary>
    public bool isDraw;

    public Text m_Achieve_Name_Text = null!;
    public Slider m_Achieve_Slider = null!;
    public Text m_Achieve_Progress_Text = null!;
    public GameObject m_Draw_Btn_Obj = null!;
    public Text m_Draw_Text = null!;
    public Image m_Award_Img = null!;
    public Text m_AwardNum_Text = null!;
    public GameObject m_PromptDraw_Obj = null!;

    /// <summary>The picture of what the goal counts.</summary>
    public Image m_Tag_Img = null!;

    private int threshold;
    private bool wellFormed;

    public void Init(AchieveData _achieveData, int _id, int _itemType)
    {
        m_PromptDraw_Obj.SetActive(false);
        SetButton(false);
        isDraw = false;
        achieveData = _achieveData;
        id = _id;
        itemType = _itemType;
        m_Draw_Text.Content = UI_Config.GetTxt(ClaimKey);
        m_Tag_Img.Sprite = UI_Config.LoadSprite(_achieveData.tagSprite);
        m_Tag_Img.Enabled = m_Tag_Img.Sprite is not null;
        OnRefresh();
    }

    public void OnRefresh()
    {
        if (achieveData is not { } record) return;
        itemid = record.id;
        string[] targets = record.target.Split('/');
        targetID = -1;
        for (int stage = 0; stage < targets.Length; stage++)
        {
            if (UserData.IsDrawAchive(itemid, stage)) continue;
            targetID = stage;
            break;
        }
        if (targetID < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        daily = record.daily;
        m_Achieve_Name_Text.Content = UI_Config.GetTxt(record.name);
        progress = UserData.GetAchiveProgress(itemid);
        wellFormed = AchieveLadder.IsWellFormed(record, "goals");
        m_Award_Img.GameObject.SetActive(wellFormed);
        m_AwardNum_Text.GameObject.SetActive(wellFormed);
        m_Draw_Btn_Obj.SetActive(wellFormed);
        if (!wellFormed)
        {
            // The counter still shows; there is no threshold to measure it against or award to claim.
            target = reward = rewardnum = "";
            m_Achieve_Slider.MaxValue = 1f;
            m_Achieve_Slider.Value = 0f;
            m_Achieve_Progress_Text.Content = progress.ToString(CultureInfo.InvariantCulture);
            OnShowIsDraw();
            return;
        }
        target = targets[targetID];
        reward = record.reward.Split('/')[targetID];
        rewardnum = record.rewardnum.Split('/')[targetID];
        threshold = AchieveLadder.Whole(target);
        OnShowSlider(threshold, progress);
        Game.instance.OnShowAward_0(m_Award_Img.GameObject, m_AwardNum_Text.GameObject, AchieveLadder.Whole(reward), rewardnum);
        OnShowIsDraw();
    }

    /// <summary>The bar fills towards the threshold; the text may run past it ("12 / 10").</summary>
    public void OnShowSlider(int _target, int _progress)
    {
        m_Achieve_Slider.MaxValue = _target;
        m_Achieve_Slider.Value = _progress;
        m_Achieve_Progress_Text.Content = _progress.ToString(CultureInfo.InvariantCulture) + " / " + _target.ToString(CultureInfo.InvariantCulture);
    }

    public void OnShowIsDraw()
    {
        progress = achieveData is null ? 0 : UserData.GetAchiveProgress(achieveData.id);
        isDraw = wellFormed && targetID >= 0 && progress >= threshold;
        m_PromptDraw_Obj.SetActive(isDraw);
        SetButton(isDraw);
    }

    public void OnClick_Draw_Btn()
    {
        if (!isDraw) return;
        OnDrawAward(rewardnum);
    }

    public void OnDrawAward(string rewardNum)
    {
        // A second tap before the row has slid out finds the threshold claimed and the button off.
        isDraw = false;
        SetButton(false);
        UI_Achieve.instance.OnDraw(itemid, targetID, AchieveLadder.Whole(reward), rewardNum, id, itemType);
    }

    private void SetButton(bool interactable)
    {
        if (m_Draw_Btn_Obj.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
