using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The award box: the prizes that won levels stored, one slot per row, all paid out together for
/// one rewarded ad, which empties the box. Slots without a row are neither shown nor paid nor
/// emptied.
/// </summary>
public sealed class UI_AwardBox : UIParent
{
    private static readonly SingletonSlot<UI_AwardBox> Slot = new(nameof(instance));

    public static UI_AwardBox instance => Slot.Value;

    /// <summary>The slot rows; child i shows slot i.</summary>
    public Transform m_Award_List_Tra = null!;

    /// <summary>Claims everything for a rewarded ad.</summary>
    public GameObject m_FreeDraw_Btn_Obj = null!;

    public GameObject m_Return_Btn_Obj = null!;

    // The filled slots, in slot order, with where each row sits on the screen.
    public List<int> awardTypes = [];
    public List<string> awardNums = [];
    public List<Vector3> awardPos = [];

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_FreeDraw_Btn_Obj, OnClick_FreeDraw_Btn);
        ButtonBinding.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        StatisticData.OnStatistic_OnClick("AwardBox");
        OnCollect();
    }

    public void OnClick_FreeDraw_Btn() => GameAdvert.ShowRequestRewardBasedVideo("AwardBoxDraw", OnDraw);

    /// <summary>
    /// The ad's reward: every filled slot is granted, each award flying from its row, and every
    /// slot that has a row is emptied. The slots are read again first, so a prize stored by a
    /// level won while the ad played is paid with the others rather than emptied unpaid, and a
    /// second reward finds nothing left to pay.
    /// </summary>
    public void OnDraw()
    {
        OnCollect();
        // The flights read their lists after a wait; the panel's own lists are refilled at the next opening.
        Game.instance.OnAddAwardAnim_4([.. awardTypes], [.. awardNums], [.. awardPos]);
        for (int slot = 0; slot < m_Award_List_Tra.ChildCount; slot++) UserData.ResetAwardBox(slot);
        awardTypes.Clear();
        awardNums.Clear();
        awardPos.Clear();
        // The player may have closed the panel while the reward was on its way.
        if (GameObject.ActiveSelf) UIManager.CloseUI(GameObject);
    }

    /// <summary>Closes the panel; the stored awards stay.</summary>
    public void OnClick_Return_Btn() => UIManager.CloseUI(GameObject);

    private void OnCollect()
    {
        awardTypes.Clear();
        awardNums.Clear();
        awardPos.Clear();
        for (int i = 0; i < m_Award_List_Tra.ChildCount; i++)
        {
            if (m_Award_List_Tra.GetChild(i).GameObject.GetComponent<UI_AwardBox_Item>() is not { } row) continue;
            row.Init(i);
            if (!row.isHas) continue;
            awardTypes.Add(row.awardType);
            awardNums.Add(row.awardNum);
            awardPos.Add(Game.PositionOf(row.GameObject));
        }
    }
}
