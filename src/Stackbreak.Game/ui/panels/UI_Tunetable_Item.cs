using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>One segment of the lucky wheel: the icon and amount of its award.</summary>
public sealed class UI_Tunetable_Item : Component
{
    /// <summary>The segment's row, 0 to 5; set in the layout, where segment n sits under the pointer when the wheel stands at 60·n degrees.</summary>
    public int id;

    public TunetableData? itemData;
    public int itemType;

    public GameObject m_Gold_Img_Obj = null!;
    public GameObject m_Text_Obj = null!;

    // Nothing shows until the segment's row has been read.
    protected override void OnEnable()
    {
        m_Gold_Img_Obj.SetActive(false);
        m_Text_Obj.SetActive(false);
    }

    /// <summary>Shows the segment's award; a row that cannot pay leaves the segment empty.</summary>
    public void Init()
    {
        itemData = UI_Config.GetTunetableData(id);
        if (TunetablePrize.Fault(itemData) is { } fault)
        {
            Log.Warn($"lucky wheel: segment {id} {fault}; it is shown empty and never drawn");
            m_Gold_Img_Obj.SetActive(false);
            m_Text_Obj.SetActive(false);
            return;
        }
        TunetableData row = itemData!;
        itemType = row.itemType;
        m_Gold_Img_Obj.SetActive(true);
        m_Text_Obj.SetActive(true);
        Game.instance.OnShowAward_0(m_Gold_Img_Obj, m_Text_Obj, itemType, TunetablePrize.ShownAmount(row));
    }
}
