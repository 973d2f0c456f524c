/*
 * Checks how awards are paid out and shown: flying icons, lists of awards, award rows and the
 * coins dropped on the field. The tests call the game's award methods directly on a fresh battle,
 * run simulated time and compare UserData before and after. Timing matters, because an award may
 * be credited while its icon is still in the air. FlyingIcons reads the icons now in flight, and
 * Row builds a bare icon and label to be filled in.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class AwardTests
{
    /// <summary>
    /// Holds getters and not values, because the remaining time is read both before and after the
    /// award, once the battle is running.
    /// </summary>
    public static TheoryData<int, string, Func<float>> TimedKinds => new()
    {
        { 4, "120", UserData.GetSteedUpTime },
        { 5, "300", UserData.GetAutomaticMode },
        { 6, "90", UserData.GetDoubleGoldTime },
        { 9, "45", UserData.GetDoubleHarmTime },
    };

    [Theory]
    [MemberData(nameof(TimedKinds))]
    public void Boost_awards_add_their_seconds_when_the_flight_is_nearly_home(int kind, string seconds, Func<float> remaining)
    {
        var battle = BattleDriver.Start();
        float before = remaining();

        BattleDriver.Game.OnAddAwardAnim(kind, seconds, new Vector3(360f, 640f, 0f));
        battle.Host.RunSeconds(0.6);
        // Nothing may be credited yet at 0.6 s; the seconds arrive by 0.75 s, while the icon still
        // exists.
        Assert.Equal(before, remaining());
        battle.Host.RunSeconds(0.15);

        // The range does not add the earlier value, so the boost must start at zero. The second of
        // slack covers the countdown: an award of 120 may read 119 to 120.
        Assert.InRange(remaining(), float.Parse(seconds) - 1f, float.Parse(seconds));
        Assert.Single(FlyingIcons());
    }

    [Fact]
    public void Offline_gold_pays_the_offline_rate_for_its_seconds_and_flies_five_to_nine_coins()
    {
        var battle = BattleDriver.Start();
        ulong gold = UserData.GetGold();
        ulong rate = UI_Config.GetOfflineGold();

        BattleDriver.Game.OnAddAwardAnim(2, "60", new Vector3(360f, 640f, 0f));
        battle.Host.RunFrames(1);
        // The number of coins varies, so a range is checked, one frame in, before any has landed.
        // The total paid does not depend on it.
        Assert.InRange(FlyingIcons().Count, 5, 9);
        battle.Host.RunSeconds(1);

        Assert.Equal(gold + 60 * rate, UserData.GetGold());
    }

    [Fact]
    public void Gold_icons_pop_up_where_the_award_was_won_and_land_on_the_gold_counter()
    {
        var battle = BattleDriver.Start();
        var from = new Vector3(360f, 640f, 0f);
        Vector3 counter = Game.PositionOf(UI_Bottom.instance.m_Gold_Obj);
        // Makes sure the target is a screen point inside the counter, since the icons' positions
        // are compared with it below.
        Assert.True(UI_Bottom.instance.m_Gold_Obj.GetComponent<RectTransform>()!.ContainsScreenPoint(new Vector2(counter.X, counter.Y)));

        BattleDriver.Game.OnAddAwardAnim(0, "100", from);
        battle.Host.RunSeconds(0.3);
        List<AddItem_Anim> icons = FlyingIcons();
        foreach (AddItem_Anim icon in icons)
        {
            Vector2 scattered = new(icon.Transform.LocalPosition.X - from.X, icon.Transform.LocalPosition.Y - from.Y);
            // The scatter is measured per axis, so it fills a square: an offset of (140, -140)
            // counts as 140.
            Assert.InRange(MathF.Max(MathF.Abs(scattered.X), MathF.Abs(scattered.Y)), 0f, 200f);
        }
        // At 0.88 s the icons are within 15 units of the counter, and by 0.98 s they are gone. The
        // list taken at 0.3 s is reused here.
        battle.Host.RunSeconds(0.58);
        foreach (AddItem_Anim icon in icons)
            Assert.True(Vector2.Distance(new Vector2(icon.Transform.LocalPosition.X, icon.Transform.LocalPosition.Y), new Vector2(counter.X, counter.Y)) < 15f);
        battle.Host.RunSeconds(0.1);
        Assert.Empty(FlyingIcons());
    }

    [Fact]
    public void A_list_grants_gold_once_and_jewels_and_skips_the_turret()
    {
        var battle = BattleDriver.Start();
        // Empties the storage so that a gift box would have room; its absence then means the
        // turret was skipped, not that the grid was full.
        battle.SetGrid();
        ulong gold = UserData.GetGold();

        BattleDriver.Game.OnAddAwardAnim_4([0, 8, 1], ["500", "7", "25"], [new(100f, 600f, 0f), new(360f, 600f, 0f), new(600f, 600f, 0f)]);
        battle.Host.RunSeconds(1);

        Assert.Equal(gold + 500, UserData.GetGold());
        // Compares the whole balance, so it relies on a fresh profile without jewels.
        Assert.Equal("25", UserData.GetJewel());
        Assert.DoesNotContain(BattleDriver.Game.m_HasTurretItem_List, c => c.itemState == Compound_Item.CompoundState.Gift);
    }

    [Fact]
    public void A_turret_award_puts_a_box_in_the_first_free_cell_at_once()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();

        BattleDriver.Game.OnAddAwardAnim(8, "10000", Vector3.Zero);

        // Cell 6 and not 5, because cell 5 was occupied until SetGrid emptied it and so went to
        // the end of the free list. No frame is run first: the box must be there when the call
        // returns.
        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(6).itemState);
        Assert.Equal(["10000"], BattleDriver.Cell(6).boxObj!.GetComponent<GameBox_Anim>()!.levelIDs);
        Assert.Empty(FlyingIcons());
    }

    /// <summary>
    /// Kinds 3 and 7 do not show the number passed in: "9" gives 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(0, "2500", 0, "+ 2.5K")]
    [InlineData(1, "25", 1, "+ 25")]
    [InlineData(3, "9", 3, "+ 4")]
    [InlineData(7, "9", 7, "+ 8")]
    public void An_award_row_shows_the_icon_and_text_of_its_kind(int kind, string num, int icon, string text)
    {
        BattleDriver.Start();
        var (image, label) = Row();

        BattleDriver.Game.OnShowAward_0(image.GameObject, label.GameObject, kind, num);

        Assert.Same(BattleDriver.Game.m_Award_Sprites[icon], image.Sprite);
        Assert.Equal(text, label.Content);
    }

    [Fact]
    public void Offline_gold_shows_as_gold_worth_the_offline_rate_for_its_seconds()
    {
        BattleDriver.Start();
        var (image, label) = Row();

        BattleDriver.Game.OnShowAward_0(image.GameObject, label.GameObject, 2, "60");

        Assert.Same(BattleDriver.Game.m_Award_Sprites[0], image.Sprite);
        Assert.Equal("+ " + UI_Config.OnNumConversions(60 * UI_Config.GetOfflineGold(), 2), label.Content);
    }

    [Fact]
    public void Double_damage_has_no_row_of_its_own()
    {
        BattleDriver.Start();
        var (image, label) = Row();
        // A known text tells a label left alone from one that was cleared.
        label.Content = "before";

        BattleDriver.Game.OnShowAward_0(image.GameObject, label.GameObject, 9, "300");

        Assert.Null(image.Sprite);
        Assert.Equal("before", label.Content);
    }

    [Fact]
    public void In_the_festival_a_coin_pays_twice_its_gold_in_festival_gold()
    {
        var battle = BattleDriver.Start();
        BattleDriver.Game.OnGameMode(StaticData.festivalID);
        battle.Host.RunFrames(1);
        // Read after the switch of mode, so that only what comes in from here on counts. The coin
        // of 10 must add 20.
        ulong gold = UserData.GetGold_2();
        GameObject coin = BattleDriver.Game.m_GoldAnim_Prefabs_2[0].Instantiate(GameTra.instance.m_Effect_Tra);
        coin.GetComponent<GameGlod_Anim>()!.Init(10, new Vector3(0.5f, 1f, 4f));

        Assert.True(battle.Host.RunUntil(() => coin.IsDestroyed, 60 * 10));
        // Leaves a moment after the coin is gone for its gold to be credited.
        battle.Host.RunSeconds(0.2);

        Assert.Equal(gold + 20, UserData.GetGold_2());
    }

    [Fact]
    public void A_coin_that_never_lands_pays_once_it_falls_below_the_field()
    {
        var battle = BattleDriver.Start();
        ulong gold = UserData.GetGold();
        GameObject coin = BattleDriver.Game.m_GoldAnim_Prefab.Instantiate(GameTra.instance.m_Effect_Tra);
        // Far off the side of the field there is no ground to land on.
        coin.GetComponent<GameGlod_Anim>()!.Init(7, new Vector3(60f, 1f, 4f));

        battle.Host.RunSeconds(0.3);
        Assert.False(coin.GetComponent<GameGlod_Anim>()!.isMove);
        Assert.True(battle.Host.RunUntil(() => coin.IsDestroyed, 60 * 10));
        battle.Host.RunSeconds(0.2);

        // Exactly 7 shows that the coin pays once, and without the festival's doubling.
        Assert.Equal(gold + 7, UserData.GetGold());
    }

    /// <summary>
    /// Returns a new list on each call. A list kept from earlier does not shrink as icons land, so
    /// call again for the current count.
    /// </summary>
    private static List<AddItem_Anim> FlyingIcons()
    {
        var icons = new List<AddItem_Anim>();
        BattleDriver.Game.m_Flight_Tra.GameObject.GetComponentsInChildren(icons);
        return icons;
    }

    /// <summary>
    /// The new image has no sprite, which lets a test see whether the row was filled in at all.
    /// </summary>
    private static (Image Image, Text Label) Row()
    {
        var canvas = Canvas.Create("Row Test");
        var image = RectTransform.Create("Icon", canvas.Transform).GameObject.AddComponent<Image>();
        var label = RectTransform.Create("Amount", canvas.Transform).GameObject.AddComponent<Text>();
        return (image, label);
    }
}
