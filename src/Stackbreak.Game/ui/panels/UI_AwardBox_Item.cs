using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>One slot of the award box: the award stored in it, or nothing.</summary>
public sealed class UI_AwardBox_Item : Component
{
    public int itemID;

    /// <summary>The slot holds an award the game can grant.</summary>
    public bool isHas;

    /// <summary>The stored award kind; −1 for an empty slot.</summary>
    public int awardType = -1;

    public string awardNum = "";

    /// <summary>Child 0 of the row.</summary>
    public GameObject m_Award_Img_Obj = null!;

    /// <summary>Child 1 of the row.</summary>
    public GameObject m_AwardNum_Text_Obj = null!;

    protected override void Awake()
    {
        m_Award_Img_Obj = Transform.GetChild(0).GameObject;
        m_AwardNum_Text_Obj = Transform.GetChild(1).GameObject;
    }

    /// <summary>Reads slot <paramref name="itemId"/> and shows its award, if it holds one.</summary>
    public void Init(int itemId)
    {
        itemID = itemId;
        m_Award_Img_Obj.SetActive(false);
        m_AwardNum_Text_Obj.SetActive(false);
        string slot = UserData.GetAwardBox(itemId);
        int slash = slot.IndexOf('/');
        bool parsed = int.TryParse(slash < 0 ? "" : slot[..slash], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type);
        awardType = parsed ? type : -1;
        awardNum = slash < 0 ? "" : slot[(slash + 1)..];
        isHas = awardType >= 0;
        // A slot text the game did not write (a hand-edited save) holds nothing it can pay.
        string? fault = !parsed ? "no award" : isHas ? AwardValidity.Fault(awardType, awardNum) : null;
        if (fault is not null)
        {
            Log.Warn($"award box: slot {itemId} holds \"{slot}\" ({fault}); it is shown empty");
            isHas = false;
            return;
        }
        if (!isHas) return;
        m_Award_Img_Obj.SetActive(true);
        m_AwardNum_Text_Obj.SetActive(true);
        AwardTile.Show(m_Award_Img_Obj, m_AwardNum_Text_Obj, awardType, awardNum);
    }
}
