using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Bottom
{
    /// <summary>Seconds the counter takes to count up to what a gain brings; another gain on the way starts the rest afresh.</summary>
    public float countUpTime = 0.5f;

    /// <summary>What the counter shows: it counts up to <see cref="curHasGold"/> after a gain, and drops to it at once after a spend.</summary>
    public double shownGold;

    private double countRate;
    private long shownKey = -1;
    private readonly char[] goldText = new char[ShortNumber.MaxLength];

    // The counter follows the mode's gold every frame, counting up rather than jumping, and
    // rewrites its text only when what it shows changes.
    private void OnUpdate_GoldCounter()
    {
        FollowModeGold();
        if (shownGold < curHasGold) shownGold = Math.Min(curHasGold, shownGold + countRate * Time.UnscaledDeltaTime);
        ShowGold();
    }

    /// <summary>Heads for the mode's gold: a gain is counted up to from what is shown, a spend shown at once.</summary>
    private void FollowModeGold()
    {
        ulong gold = ModeGold();
        if (gold == curHasGold) return;
        curHasGold = gold;
        if (gold < shownGold)
        {
            shownGold = gold;
            ShowGold();
        }
        else countRate = (gold - shownGold) / Math.Max(countUpTime, 1e-3f);
    }

    /// <summary>Shows the mode's gold at once, as on opening and on a mode change.</summary>
    private void SetGoldCounter()
    {
        curHasGold = ModeGold();
        shownGold = curHasGold;
        ShowGold();
    }

    private void ShowGold()
    {
        ulong shown = shownGold >= curHasGold ? curHasGold : (ulong)shownGold;
        long key = ShownAs(shown);
        if (key == shownKey) return;
        shownKey = key;
        m_GoldNum_Text.SetContent(goldText.AsSpan(0, ShortNumber.Format(shown, 2, goldText)));
    }

    // Two amounts with one key read the same in the short form: below a thousand the amount
    // itself, above it the unit and the two decimals the form keeps of it.
    private static long ShownAs(ulong amount)
    {
        if (amount < 1000) return (long)amount;
        ulong unit = 1;
        long units = 0;
        while (amount / unit >= 1000)
        {
            unit *= 1000;
            units++;
        }
        return units * 1_000_000L + (long)(amount / (unit / 100));
    }
}
