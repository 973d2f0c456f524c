using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// What the big gift and the success gift share: the weighted draw over a gift table, the ways
/// to take the drawn gift that its record offers, and how its award is shown. A table without a
/// positive weight, or a drawn record the game cannot show or grant, offers no gift: one log line
/// says why and only the return button is left.
/// </summary>
internal static class GiftOffer
{
    // Centre distance of two take buttons side by side.
    private const float ButtonSpacing = 290f;

    /// <summary>Fills <paramref name="itemDic"/> with each position's running weight, in table order; returns the total.</summary>
    public static int BuildWeights(FreeGiftData[] table, List<KeyValuePair<int, int>> itemDic)
    {
        itemDic.Clear();
        int total = 0;
        for (int i = 0; i < table.Length; i++)
        {
            // A negative weight is a fault in the table; it counts as 0, so its record is never drawn.
            if (table[i].odds > 0) total = total > int.MaxValue - table[i].odds ? int.MaxValue : total + table[i].odds;
            itemDic.Add(new KeyValuePair<int, int>(i, total));
        }
        return total;
    }

    /// <summary>A position drawn by weight, or −1 when no record has a positive weight.</summary>
    public static int Draw(List<KeyValuePair<int, int>> itemDic, int odds) =>
        odds > 0 ? UI_Config.GetDicKey(Rng.Range(0, odds), itemDic) : -1;

    /// <summary>The drawn record, or null (with one log line) when there is none the game can offer.</summary>
    public static FreeGiftData? Offered(FreeGiftData[] table, int position, string tableName)
    {
        if (position < 0 || position >= table.Length)
        {
            Log.Warn($"gift: the {tableName} table has no gift with a weight above 0; none is offered");
            return null;
        }
        FreeGiftData gift = table[position];
        if (!CanGrant(gift.type, gift.num))
        {
            Log.Warn($"gift: {tableName} gift {position} has award kind {gift.type} with amount \"{gift.num}\", which cannot be granted; it is not offered");
            return null;
        }
        return gift;
    }

    /// <summary>Shows the buttons the gift's draw type offers, side by side in the middle; none without a gift.</summary>
    public static void ShowButtons(FreeGiftData? gift, GameObject draw, GameObject ad, GameObject jewel)
    {
        int drawType = gift?.drawType ?? -1;
        bool jewelShown = drawType is 2 or 3 && gift!.jewelPrice > 0;
        draw.SetActive(drawType == 0);
        ad.SetActive(drawType is 1 or 3);
        jewel.SetActive(jewelShown);
        // Child 0 of the jewel button shows the price.
        if (jewelShown) WidgetText.SetChild(jewel, 0, UI_Config.OnNumConversions((double)gift!.jewelPrice, 2));
        Arrange(draw, ad, jewel);
    }

    /// <summary>The award's icon from the current mode's award set and its text, "%n" filled; the icon hidden without a gift.</summary>
    public static void ShowAward(FreeGiftData? gift, GameObject icon, GameObject info)
    {
        icon.SetActive(false);
        if (gift is null)
        {
            WidgetText.Set(info, "");
            return;
        }
        Sprite[] sprites = Game.IsFestival ? Game.instance.m_Award_Sprites_2 : Game.instance.m_Award_Sprites;
        // The award set holds one icon per kind in kind order, double damage last, so each kind shows its own.
        int element = gift.type == 9 ? 8 : gift.type;
        if (element < sprites.Length && icon.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprites[element];
            icon.SetActive(true);
        }
        WidgetText.Set(info, UI_Config.GetTxt(gift.info).Replace("%n", Amount(gift.type, gift.num), StringComparison.Ordinal));
    }

    private static string Amount(int type, string num) => type switch
    {
        0 or 1 => UI_Config.OnNumConversions(num, 2),
        2 => UI_Config.OnNumConversions(Saturating.Multiply(UI_Config.GetOfflineGold(), ulong.Parse(num, NumberStyles.None, CultureInfo.InvariantCulture)), 2),
        3 => "4",
        7 => "8",
        _ => UI_Config.OnTimeText_1((int)float.Parse(num, NumberStyles.Float, CultureInfo.InvariantCulture)),
    };

    // The kinds these panels can show and grant, with an amount of the kind's own type; the
    // gift-box kinds ignore their amount. A turret (kind 8) needs a free cell that a gift panel
    // cannot promise, so it is not offered.
    private static bool CanGrant(int type, string num) => type switch
    {
        0 or 2 => ulong.TryParse(num, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        1 => double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double jewels) && double.IsFinite(jewels) && jewels >= 0,
        3 or 7 => true,
        4 or 5 or 6 or 9 => float.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0 && seconds <= int.MaxValue,
        _ => false,
    };

    private static void Arrange(params GameObject[] buttons)
    {
        int shown = 0;
        foreach (GameObject button in buttons)
            if (button.ActiveSelf) shown++;
        int slot = 0;
        foreach (GameObject button in buttons)
        {
            if (!button.ActiveSelf || button.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = new Vector2((slot - (shown - 1) / 2f) * ButtonSpacing, rect.AnchoredPosition.Y);
            slot++;
        }
    }
}
