using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The permanent upgrades, one row per record of the upgrade table; the row at position i is
/// the upgrade of kind i. Rows are made once and refreshed from the profile at every opening.
/// </summary>
public sealed class UI_Upgrade : UIParent
{
    private static readonly SingletonSlot<UI_Upgrade> Slot = new(nameof(instance));

    public static UI_Upgrade instance => Slot.Value;

    /// <summary>The list; its first child is the row the others are made like.</summary>
    public Transform m_UpgradeList_Tra = null!;

    /// <summary>The recipe of a row, for the rows beyond the first.</summary>
    public Template m_Item_Template = null!;

    /// <summary>The scroll view over the list.</summary>
    public ScrollRect m_Scroll_Rect = null!;

    /// <summary>The colour of the next-effect text once a row is at its maximum level.</summary>
    public Color m_MaxLevel_Color = Color.White;

    protected override void Awake() => Slot.Set(this);

    public override void OpenPanel()
    {
        OnUpgradeListInit();
        base.OpenPanel();
    }

    public void Init() => OnUpgradeListInit();

    // The rows are written again where they are; the list stays where the player scrolled it.
    public override void UpdateUi()
    {
        for (int i = 0; i < m_UpgradeList_Tra.ChildCount; i++)
            if (m_UpgradeList_Tra.GetChild(i).GameObject is { ActiveSelf: true } row) row.GetComponent<UI_Upgrade_Item>()?.Init(i);
    }

    public void OnUpgradeListInit()
    {
        int count = UI_Config.upgradeConfig.upgrades.Length;
        for (int i = 0; i < count; i++)
        {
            GameObject row = i < m_UpgradeList_Tra.ChildCount
                ? m_UpgradeList_Tra.GetChild(i).GameObject
                : m_Item_Template.Instantiate(m_UpgradeList_Tra);
            row.SetActive(true);
            row.GetComponent<UI_Upgrade_Item>()!.Init(i);
        }
        ListScroll.ShowStart(m_Scroll_Rect);
    }
}
