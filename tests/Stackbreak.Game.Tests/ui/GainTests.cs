/*
 * Tests the panel that presents an award and grants it when confirmed. Open shows it for one kind
 * and amount, Init starts a timed reveal of icon, amount and confirm button, and the tests read
 * the result through AmountText and Icon. Nothing is credited before the confirm button is tapped,
 * so a test has to let the reveal finish first. The kind decides how the amount is read: as a
 * plain number, a duration in seconds or a turret level.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class GainTests
{
    /// <summary>
    /// Init follows the opening and restarts the reveal with the given award. The fourth argument,
    /// the type of gain that picks the title, stays 0 here.
    /// </summary>
    private static UI_Gain Open(int kind, string amount)
    {
        var gain = UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)!.GetComponent<UI_Gain>()!;
        gain.Init(kind, amount, 0, 0, true);
        return gain;
    }

    private static string AmountText() => WidgetText.Get(UI_Gain.instance.m_GoldNum_Text_Obj);

    private static Sprite? Icon() => UI_Gain.instance.m_Gold_Img_Obj.GetComponent<Image>()!.Sprite;

    /// <summary>
    /// The same 300 reads as seconds for kind 4 but as 5 min for kinds 5 and 9, and 3660 s splits
    /// into 1 h 1 min. Kinds 3 and 7 show 4 and 8 for an amount of 1, with the same icon.
    /// </summary>
    [Theory]
    [InlineData(0, "1500", " + 1.5K", 0)]
    [InlineData(1, "25", " + 25", 1)]
    [InlineData(3, "1", " + 4", 3)]
    [InlineData(7, "1", " + 8", 3)]
    [InlineData(4, "300", " + 300 s ", 4)]
    [InlineData(5, "300", " + 5 min ", 5)]
    [InlineData(6, "3660", " + 1 h 1 min ", 6)]
    [InlineData(9, "300", " + 5 min ", 8)]
    public void Each_award_kind_reveals_its_icon_then_its_amount_then_the_confirm_button(int kind, string amount, string text, int icon)
    {
        var game = GameWorld.Settled();
        Open(kind, amount);
        Assert.True(UI_Gain.instance.m_BG_Obj.ActiveSelf);
        Assert.True(UI_Gain.instance.m_Gold_Img_Obj.ActiveSelf);
        Assert.False(UI_Gain.instance.m_GoldNum_Text_Obj.ActiveSelf);
        Assert.Same(Game.instance.m_Award_Sprites[icon], Icon());

        // Each 0.12 s run passes one step of the reveal: the amount first, then the confirm
        // button.
        game.RunSeconds(0.12);
        Assert.True(UI_Gain.instance.m_GoldNum_Text_Obj.ActiveSelf);
        Assert.False(UI_Gain.instance.m_Confirm_Btn_Obj.ActiveSelf);
        Assert.Equal(text, AmountText());
        game.RunSeconds(0.12);
        Assert.True(UI_Gain.instance.m_Confirm_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Offline_seconds_show_and_grant_their_worth_in_gold()
    {
        var game = GameWorld.Settled();
        ulong rate = UI_Config.GetOfflineGold();
        Open(2, "3600");
        game.RunSeconds(0.3);
        // Kind 2 gives its amount in seconds away, so 3600 is worth 3600 times the offline gold
        // rate.
        Assert.Equal(" + " + UI_Config.OnNumConversions(3600 * rate, 2), AmountText());
        Assert.Same(Game.instance.m_Award_Sprites[0], Icon());
        ulong gold = UserData.GetGold();

        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);

        // A lower bound, since gold can also come in from play during the second that the flight
        // takes.
        Assert.True(UserData.GetGold() >= gold + 3600 * rate);
    }

    [Fact]
    public void The_festival_turret_shows_its_name()
    {
        var game = GameWorld.Settled();
        Open(8, "10");
        game.RunSeconds(0.3);
        // For kind 8 the amount is a compound level: 10 leads to that level's turretId, and from
        // there to the name and the sprite.
        TurretData turret = UI_Config.GetTurretData(UI_Config.GetCompoundLevelData(10)!.turretId)!;
        Assert.Equal(UI_Config.GetTxt(turret.name), AmountText());
        Assert.Same(UI_Config.LoadSprite(turret.sprite), Icon());
    }

    [Fact]
    public void Confirming_grants_the_award_with_its_flight_and_closes()
    {
        var game = GameWorld.Settled();
        double jewels = double.Parse(UserData.GetJewel(), System.Globalization.CultureInfo.InvariantCulture);
        Open(1, "25");
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        // The panel closes within the tap, while the jewels are only counted after the flight has
        // had its second.
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        game.RunSeconds(1);
        Assert.Equal(jewels + 25, double.Parse(UserData.GetJewel(), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_new_award_while_one_waits_replaces_it_and_the_first_is_never_granted()
    {
        var game = GameWorld.Settled();
        Open(1, "500");
        game.RunSeconds(0.3);
        // The second opening takes over the same panel. The 500 jewels still waiting for
        // confirmation are dropped, so the balance stays at 0.
        Open(4, "120");
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal("0", UserData.GetJewel());
        // The 120 s of speed-up already run down during the second after the confirmation, hence a
        // range and not an exact value.
        Assert.InRange(UserData.GetSteedUpTime(), 118f, 120f);
    }

    [Fact]
    public void An_unknown_kind_shows_no_award_but_can_still_be_closed()
    {
        var game = GameWorld.Settled();
        // No award belongs to kind 12, so the icon stays hidden. The confirm button must still
        // appear, or the player would be stuck in the panel.
        Open(12, "5");
        game.RunSeconds(1);
        Assert.False(UI_Gain.instance.m_Gold_Img_Obj.ActiveSelf);
        Assert.True(UI_Gain.instance.m_Confirm_Btn_Obj.ActiveSelf);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
    }

    [Theory]
    [InlineData(0, "lab_gain_title")]
    [InlineData(1, "txt_gain_vip_everyday_awary_title")]
    [InlineData(2, "txt_gain_finish_gametask_title")]
    public void The_title_follows_the_kind_of_gain(int gainType, string key)
    {
        GameWorld.Started();
        var gain = UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)!.GetComponent<UI_Gain>()!;
        // The award is the same in all three cases and only the gain type changes, so the title
        // cannot depend on the kind of award.
        gain.Init(0, "1", 0, gainType, true);
        Assert.Equal(UI_Config.GetTxt(key), WidgetText.Get(gain.m_Gain_Title_Obj));
    }
}
