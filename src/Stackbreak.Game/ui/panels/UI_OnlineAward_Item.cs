using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// One mark of the online award: a free award once the day's online time reaches the mark, and
/// a second one for a rewarded ad after the same mark, each claimed once a day.
/// </summary>
public sealed class UI_OnlineAward_Item : Component
{
    // The marks the seven rows stand for, whatever their records say.
    private static readonly string[] Captions = ["60 SEC", "5 MIN", "10 MIN", "15 MIN", "25 MIN", "40 MIN", "60 MIN"];

    /// <summary>The row's position in the table.</summary>
    public int itemId;

    public int awardType_0;
    public string awardNum_0 = "";
    public int awardType_1;
    public string awardNum_1 = "";

    /// <summary>The online seconds that unlock the row.</summary>
    public float targetTime;

    /// <summary>The online time last given.</summary>
    public float curTime;

    public bool isUnlock;
    public bool isDraw_0;
    public bool isDraw_1;

    // Award 0, the free one; the tile is its button.
    public GameObject m_Award_Obj_0 = null!;
    public GameObject m_Award_Img_Obj_0 = null!;
    public GameObject m_AwardNum_Text_Obj_0 = null!;
    public GameObject m_Effect_Img_Obj_0 = null!;
    public GameObject m_Unlock_Img_Obj_0 = null!;
    public GameObject m_AlreadyDraw_Info_Obj_0 = null!;

    // Award 1, paid for by a rewarded ad.
    public GameObject m_Award_Obj_1 = null!;
    public GameObject m_Award_Img_Obj_1 = null!;
    public GameObject m_AwardNum_Text_Obj_1 = null!;
    public GameObject m_Effect_Img_Obj_1 = null!;
    public GameObject m_Unlock_Img_Obj_1 = null!;
    public GameObject m_AlreadyDraw_Info_Obj_1 = null!;

    /// <summary>The free claim marker on tile 0.</summary>
    public GameObject m_Draw_Btn_Obj = null!;

    /// <summary>The ad claim marker on tile 1.</summary>
    public GameObject m_FreeDraw_Btn_Obj = null!;

    /// <summary>The time caption.</summary>
    public GameObject m_Award_Info_Obj = null!;

    /// <summary>The row's unlocked notice.</summary>
    public GameObject m_CanDraw_Info_Obj = null!;

    // An award the game cannot grant (a faulty table row) is shown without its offer.
    private bool isOffer_0;
    private bool isOffer_1;

    protected override void Awake()
    {
        ButtonBinding.Bind(m_Award_Obj_0, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_Award_Obj_1, OnClick_FreeDraw_Btn);
    }

    public void Init(int _itemId, OnlineAwardData data, float _curTime)
    {
        itemId = _itemId;
        // Rows past the seventh show their own mark in the same words.
        WidgetText.Set(m_Award_Info_Obj, _itemId < Captions.Length ? Captions[_itemId] : Caption(data.time));
        targetTime = data.time;
        awardType_0 = data.awardType_0;
        awardNum_0 = data.awardNum_0;
        awardType_1 = data.awardType_1;
        awardNum_1 = data.awardNum_1;
        isOffer_0 = ShowAward(0, m_Award_Img_Obj_0, m_AwardNum_Text_Obj_0, awardType_0, awardNum_0);
        isOffer_1 = ShowAward(1, m_Award_Img_Obj_1, m_AwardNum_Text_Obj_1, awardType_1, awardNum_1);
        IsUnlockAward(_curTime);
    }

    public void IsUnlockAward(float _curTime)
    {
        curTime = _curTime;
        isUnlock = curTime >= targetTime;
        m_CanDraw_Info_Obj.SetActive(isUnlock);
        OnInit_Award_0();
        OnInit_Award_1();
    }

    public void OnInit_Award_0()
    {
        isDraw_0 = ShowTile(0, isOffer_0, m_Unlock_Img_Obj_0, m_Draw_Btn_Obj, m_AlreadyDraw_Info_Obj_0, isDraw_0);
        ShowContent(isOffer_0 && !(isUnlock && isDraw_0), m_Award_Img_Obj_0, m_AwardNum_Text_Obj_0, m_Effect_Img_Obj_0);
    }

    public void OnInit_Award_1()
    {
        isDraw_1 = ShowTile(1, isOffer_1, m_Unlock_Img_Obj_1, m_FreeDraw_Btn_Obj, m_AlreadyDraw_Info_Obj_1, isDraw_1);
        ShowContent(isOffer_1 && !(isUnlock && isDraw_1), m_Award_Img_Obj_1, m_AwardNum_Text_Obj_1, m_Effect_Img_Obj_1);
    }

    /// <summary>The free award: its flag is stored before the reward display, which grants it, opens.</summary>
    public void OnClick_Draw_Btn()
    {
        if (!IsClaimable(0, isOffer_0)) return;
        UserData.SetDrawOnlineAward(itemId, 0, 1);
        isDraw_0 = true;
        OnInit_Award_0();
        OpenGain(awardType_0, awardNum_0);
    }

    public void OnClick_FreeDraw_Btn()
    {
        if (!IsClaimable(1, isOffer_1)) return;
        GameAdvert.ShowRequestRewardBasedVideo("OnlineAward_" + itemId.ToString(CultureInfo.InvariantCulture), OnFreeDraw);
    }

    /// <summary>The ad's reward. It pays only what is still claimable: the day may have turned while the ad played.</summary>
    public void OnFreeDraw()
    {
        if (!IsClaimable(1, isOffer_1)) return;
        UserData.SetDrawOnlineAward(itemId, 1, 1);
        isDraw_1 = true;
        OnInit_Award_1();
        OpenGain(awardType_1, awardNum_1);
    }

    // Locked, claimable or claimed; returns the claim flag as read.
    private bool ShowTile(int award, bool isOffer, GameObject lockMark, GameObject marker, GameObject claimed, bool isDraw)
    {
        if (!isOffer)
        {
            lockMark.SetActive(false);
            marker.SetActive(false);
            claimed.SetActive(false);
            return isDraw;
        }
        if (!isUnlock)
        {
            claimed.SetActive(false);
            marker.SetActive(false);
            lockMark.SetActive(true);
            return isDraw;
        }
        lockMark.SetActive(false);
        isDraw = UserData.IsDrawOnlineAward(itemId, award);
        marker.SetActive(!isDraw);
        claimed.SetActive(isDraw);
        return isDraw;
    }

    // The profile decides, not what the row showed last: a day that turned while the panel was
    // open has cleared the flags and the online time.
    private bool IsClaimable(int award, bool isOffer) =>
        isOffer && isUnlock && UserData.GetOnlineTime() >= targetTime && !UserData.IsDrawOnlineAward(itemId, award);

    // Whether the award can be offered; the tile's state decides afterwards whether it shows.
    private bool ShowAward(int award, GameObject icon, GameObject amount, int type, string num)
    {
        if (AwardValidity.Fault(type, num) is { } fault)
        {
            Log.Warn($"online award: row {itemId}, award {award}: {fault}; the row is shown without it");
            return false;
        }
        AwardTile.Show(icon, amount, type, num);
        return true;
    }

    // The award shows while it is still to come (under the lock's veil) or to be claimed; a
    // claimed tile shows only its notice, so no amount reads through it as if still on offer.
    private static void ShowContent(bool shown, GameObject icon, GameObject amount, GameObject glow)
    {
        icon.SetActive(shown);
        amount.SetActive(shown);
        glow.SetActive(shown);
    }

    private static void OpenGain(int type, string num) =>
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)?.GetComponent<UI_Gain>()?.Init(type, num, 0, 0, true);

    private static string Caption(int seconds) =>
        seconds >= 60 && seconds % 60 == 0
            ? (seconds / 60).ToString(CultureInfo.InvariantCulture) + " MIN"
            : seconds.ToString(CultureInfo.InvariantCulture) + " SEC";
}
