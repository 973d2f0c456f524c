using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// What the three gold rows of the shop share: a pack worth <see cref="addOfflineTime"/> seconds
/// of the offline rate at the player's current level, worked out again each time the row is
/// shown, in the gold of the mode being played, and the burst that pays it.
/// </summary>
public abstract class UI_Shop_GoldItem : Component
{
    /// <summary>The row's position in the shop's gold list.</summary>
    public int id;

    /// <summary>Seconds of offline earnings the pack is worth.</summary>
    public ulong addOfflineTime;

    /// <summary>The pack's gold at the last display, as decimal text.</summary>
    public string goldNum = "0";

    public Text m_Add_GoldNum_Text = null!;
    public Image m_GoldAward_Img = null!;
    public Image m_AddGold_Img = null!;

    /// <summary>The pack's picture: 0 normal mode, 1 festival mode.</summary>
    public Sprite[] m_GoldAward_Sprites = [];

    protected override void OnEnable() => Init();

    public virtual void Init()
    {
        goldNum = Saturating.Multiply(addOfflineTime, UI_Config.GetOfflineGold()).ToString(CultureInfo.InvariantCulture);
        m_Add_GoldNum_Text.Content = UI_Config.OnNumConversions(goldNum, 2);
        int picture = Game.IsFestival ? 1 : 0;
        if (picture < m_GoldAward_Sprites.Length) m_GoldAward_Img.Sprite = m_GoldAward_Sprites[picture];
        Sprite[] award = Game.IsFestival ? Game.instance.m_Award_Sprites_2 : Game.instance.m_Award_Sprites;
        if (award.Length > 0) m_AddGold_Img.Sprite = award[0];
    }

    /// <summary>The pack is paid for: its gold bursts from the row to the gold counter.</summary>
    public void OnSuccessBuy() => UI_Shop.instance.OnShop_BuyFreeGold(id, goldNum);
}
