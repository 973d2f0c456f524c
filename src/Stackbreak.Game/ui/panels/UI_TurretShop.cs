using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The turret levels of the merge chain for sale, from level 1 to one beyond the highest level
/// ever merged in the normal game, that last one shown locked. Rows are made as the highest
/// level rises and refreshed at every opening; the newest levels are in view when it opens.
/// </summary>
public sealed class UI_TurretShop : UIParent
{
    private static readonly SingletonSlot<UI_TurretShop> Slot = new(nameof(instance));

    public static UI_TurretShop instance => Slot.Value;

    /// <summary>The list; its first child is the row the others are made like.</summary>
    public Transform m_Content_Tra = null!;

    /// <summary>The recipe of a row, for the rows beyond the first.</summary>
    public Template m_Item_Template = null!;

    /// <summary>The scroll view over the list.</summary>
    public ScrollRect m_Scroll_Rect = null!;

    protected override void Awake() => Slot.Set(this);

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    // The rows are written again where they are; the list stays where the player scrolled it.
    public override void UpdateUi()
    {
        for (int i = 0; i < m_Content_Tra.ChildCount; i++)
            if (m_Content_Tra.GetChild(i).GameObject is { ActiveSelf: true } row) row.GetComponent<UI_TurretShop_Item>()?.Init(i, i + 1);
    }

    public void Init()
    {
        int highest = UserData.GetTurretCompoundLevel();
        int levels = UI_Config.compoundLevelConfig.maxLevel;
        if (UI_Config.GetCompoundLevelData(highest) is null)
            Log.Warn($"turret shop: the highest merged level {highest.ToString(CultureInfo.InvariantCulture)} has no record; nothing is sold");
        for (int i = 0; i < levels; i++)
        {
            if (i > highest) continue;
            GameObject row = i < m_Content_Tra.ChildCount
                ? m_Content_Tra.GetChild(i).GameObject
                : m_Item_Template.Instantiate(m_Content_Tra);
            row.SetActive(true);
            row.GetComponent<UI_TurretShop_Item>()!.Init(i, i + 1);
        }
        ListScroll.ShowEnd(m_Scroll_Rect);
    }
}
