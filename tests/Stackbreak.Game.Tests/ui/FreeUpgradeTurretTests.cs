/*
 * Covers the offer to raise a turret just bought to the next level, for jewels or for an ad.
 * BuyIntoTheOffer makes the purchase that triggers the panel and returns the cell concerned, and
 * the tests then accept, decline or disturb the offer. Accepting replaces the turret with a gift
 * box of the offered level, which BoxIn reads. The panel also shows two turning turret models on a
 * layer of their own, and the tests check that each way of closing it removes them.
 */
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class FreeUpgradeTurretTests
{
    /// <summary>
    /// Path prefix of the panel's buttons; the tests add a button name to it for Tap.
    /// </summary>
    private const string Box = "UI_FreeUpgradeTurret/m_Frame_Obj/";

    private static UI_FreeUpgradeTurret Offer => UI_FreeUpgradeTurret.instance;

    // A player at the main screen (highest level 1) whose next purchase, of level <paramref name="level"/>,
    // brings the upgrade chance to 100; returns the cell the bought turret lands in.
    private static Compound_Item BuyIntoTheOffer(GameWorld game, int level = 1)
    {
        // Must be read before the purchase, which puts its turret in the first free cell and so
        // takes that cell off the list.
        Compound_Item cell = Game.instance.m_NoHasTurretItem_List[0];
        // One short of the sum, so that this single purchase fills the chance and the offer does
        // not depend on luck.
        Game.instance.isOpen = StaticData.freeUpdateTurret_Sum - 1;
        Game.instance.OnBuyTurret(level, 0);
        game.RunFrames(1);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        return cell;
    }

    /// <summary>
    /// Only a cell in the Gift state is expected to hold a box, so the state is asserted before the
    /// box is read.
    /// </summary>
    private static GameBox_Anim BoxIn(Compound_Item cell)
    {
        Assert.Equal(Compound_Item.CompoundState.Gift, cell.itemState);
        return cell.boxObj!.GetComponent<GameBox_Anim>()!;
    }

    [Fact]
    public void The_purchase_that_fills_the_chance_offers_the_next_level_with_both_turrets_turning_over_their_cards()
    {
        var game = GameWorld.Settled();
        Compound_Item cell = BuyIntoTheOffer(game);

        Assert.Same(cell, Offer.Item_Obj);
        Assert.Equal((1, 2), (Offer.nowLevel, Offer.newLevel));
        Assert.Equal(UI_Config.GetCompoundLevelData(2)!.freeUpdatePrice, Offer.jewelPrice);
        // While the offer is open, the bought turret already stands in its cell at level 1. The
        // offer changes nothing until it is accepted.
        Assert.Equal(Compound_Item.CompoundState.Has, cell.itemState);
        Assert.Equal(1, cell.level);
        Assert.Equal("01", WidgetText.Get(Offer.m_Now_Turret_Obj.Transform.GetChild(2).GetChild(0).GameObject));
        // The two cards are laid out differently: the offered one has the turret's name at child
        // 2, which moves its level label to child 3.
        Assert.Equal("02", WidgetText.Get(Offer.m_New_Turret_Obj.Transform.GetChild(3).GetChild(0).GameObject));
        Assert.Equal(UI_Config.GetTxt(UI_Config.GetTurretData(Offer.newTurretID)!.name), WidgetText.Get(Offer.m_New_Turret_Obj.Transform.GetChild(2).GameObject));
        Assert.Equal("26", WidgetText.Get(Offer.m_JewelUpdate_Btn.Transform.GetChild(0).GameObject));

        GameObject now = Offer.nowTurretObj!, offered = Offer.newTurretObj!;
        Assert.Equal([now, offered], Children(Offer.m_Model_Tra));
        // The models hang under the second camera, not under the panel, so closing the panel alone
        // would not remove them.
        Assert.Same(UI_Config.OtherCamera.Transform, Offer.m_Model_Tra.Parent);
        Assert.Equal((1, 2), (now.GetComponent<Turret>()!.level, offered.GetComponent<Turret>()!.level));
        Assert.False(now.GetComponent<Turret>()!.m_Level_Text!.GameObject.ActiveSelf);
        Assert.Contains(offered, PanelModels.OnTheirLayer(game.Host.World));
        // The models' layer must be drawn by the second camera only, or they would also appear in
        // the game scene.
        Assert.False(Camera.Main!.Draws(now.Layer));
        Assert.True(UI_Config.OtherCamera.Draws(now.Layer));

        // One starting angle serves for both models, so they must turn in step. About 25 degrees
        // in half a second is some 50 degrees a second.
        float before = PanelModels.Yaw(offered);
        game.RunSeconds(0.5);
        Assert.InRange(PanelModels.TurnedSince(offered, before), 24f, 26.1f);
        Assert.InRange(PanelModels.TurnedSince(now, before), 24f, 26.1f);
    }

    [Fact]
    public void The_way_out_shows_only_after_a_second()
    {
        var game = GameWorld.Settled();
        BuyIntoTheOffer(game);
        Assert.True(Offer.m_FreeUpdate_Btn.ActiveSelf);
        Assert.True(Offer.m_JewelUpdate_Btn.ActiveSelf);
        Assert.False(Offer.m_Return_Btn.ActiveSelf);
        // The runs add up to 0.9 s and then 1.02 s, one on each side of the second. Both upgrade
        // buttons are there from the start.
        game.RunSeconds(0.9);
        Assert.False(Offer.m_Return_Btn.ActiveSelf);
        game.RunSeconds(0.12);
        Assert.True(Offer.m_Return_Btn.ActiveSelf);
    }

    [Fact]
    public void Paying_jewels_puts_a_box_of_the_offered_level_in_the_bought_turrets_cell_once_however_often_it_is_tapped()
    {
        var game = GameWorld.Settled();
        UserData.AddJewel(100);
        Compound_Item cell = BuyIntoTheOffer(game);

        game.Tap(Box + "m_JewelUpdate_Btn");
        // After the real tap, the click handler and the upgrade itself are called again directly.
        // The price is 26, so one charge leaves 100 - 26 = 74, where a second would leave 48.
        Offer.OnClick_JewelUpdate_Btn();
        Offer.OnUpdateEquip_2();
        game.RunFrames(1);

        Assert.Equal("74", UserData.GetJewel());
        Assert.Single(game.Analytics.Product, e => e is { Name: "UseJewel", Text: "FreeUpdateEquip_26" });
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Equal(["2"], BoxIn(cell).levelIDs);
        // Checked on the layer and under the parent, so a model that was only hidden or moved
        // would still be found.
        Assert.Empty(PanelModels.OnTheirLayer(game.Host.World));
        Assert.Equal(0, Offer.m_Model_Tra.ChildCount);

        // The box opens by itself into the offered turret, which is saved.
        game.RunSeconds(11);
        Assert.Equal((Compound_Item.CompoundState.Has, 2), (cell.itemState, cell.level));
        Assert.Equal(2, UserData.GetTurretCompound_Item(cell.itemId));
    }

    [Fact]
    public void Without_the_jewels_the_offer_stays_and_the_turret_too()
    {
        var game = GameWorld.Settled();
        Compound_Item cell = BuyIntoTheOffer(game);
        game.Ads.FailNextLoads(1000);
        game.RunSeconds(1);

        game.Tap(Box + "m_JewelUpdate_Btn");

        // The refused payment leaves the balance at 0, the panel open and the turret at level 1,
        // so the player can still choose the ad or decline.
        Assert.Equal("0", UserData.GetJewel());
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Equal((Compound_Item.CompoundState.Has, 1), (cell.itemState, cell.level));
    }

    [Fact]
    public void The_ad_upgrade_needs_a_watched_ad_and_a_late_second_reward_gives_nothing_more()
    {
        var game = GameWorld.Settled();
        Compound_Item cell = BuyIntoTheOffer(game);
        // Loaded ads would still be ready after loads begin to fail, so each one is shown and used
        // up until none is left. The last one is then closed before the button is tried.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);

        game.Tap(Box + "m_FreeUpdate_Btn");
        // With no ad to show, the tap must leave both the offer and the turret as they were.
        Assert.False(game.Ads.IsShowing);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Equal((Compound_Item.CompoundState.Has, 1), (cell.itemState, cell.level));

        // Loads may succeed again, and 70 s gives the ad code time to retry before the wait for a
        // ready ad.
        game.Ads.FailNextLoads(0);
        game.RunSeconds(70);
        game.WaitForAd();
        game.Tap(Box + "m_FreeUpdate_Btn");
        Assert.True(game.Ads.IsShowing);
        game.WatchAd();

        Assert.True(Offer.isLookAD);
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "UpdateEquip" });
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        GameObject box = BoxIn(cell).GameObject;
        Assert.Equal(["2"], box.GetComponent<GameBox_Anim>()!.levelIDs);
        // Plays a reward that arrives after the panel has closed. The cell must keep the very same
        // box object, not a new one of equal level.
        Offer.OnUpdateEquip_1();
        game.RunFrames(1);
        Assert.Same(box, cell.boxObj);
        Assert.Empty(PanelModels.OnTheirLayer(game.Host.World));
    }

    [Fact]
    public void Declining_keeps_the_bought_turret_and_takes_both_models_away()
    {
        var game = GameWorld.Settled();
        Compound_Item cell = BuyIntoTheOffer(game);
        // The way out appears after one second, so a tap before that would find no button.
        game.RunSeconds(1.1);

        game.Tap(Box + "m_Return_Btn");
        game.RunFrames(1);

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        Assert.Equal((Compound_Item.CompoundState.Has, 1), (cell.itemState, cell.level));
        // The references are cleared along with the models, so a later opening cannot act on
        // destroyed objects.
        Assert.Null(Offer.nowTurretObj);
        Assert.Null(Offer.newTurretObj);
        Assert.Empty(PanelModels.OnTheirLayer(game.Host.World));
    }

    [Fact]
    public void An_offer_closed_from_outside_takes_its_models_along()
    {
        var game = GameWorld.Settled();
        BuyIntoTheOffer(game);
        // Counts only objects with a Turret component, since the parts of a model can lie on the
        // same layer. Two are expected, the current and the offered one.
        Assert.Equal(2, PanelModels.OnTheirLayer(game.Host.World).Count(model => model.GetComponent<Turret>() is not null));

        // Closes the panel without its own button, so the models must go as part of closing and
        // not in the click handler.
        UIManager.CloseAllUI();
        game.RunFrames(1);

        Assert.Empty(PanelModels.OnTheirLayer(game.Host.World));
    }

    [Fact]
    public void An_offered_level_without_a_jewel_price_is_offered_only_for_an_ad()
    {
        var game = GameWorld.Settled();
        // The price is read when the offer opens, so it is set to 0 before the purchase.
        UI_Config.GetCompoundLevelData(2)!.freeUpdatePrice = 0;
        BuyIntoTheOffer(game);

        Assert.True(Offer.m_FreeUpdate_Btn.ActiveSelf);
        Assert.False(Offer.m_JewelUpdate_Btn.ActiveSelf);
        // With the jewel button hidden, the ad button moves to the middle, at X = 0.
        Assert.Equal(0f, Offer.m_FreeUpdate_Btn.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    [Fact]
    public void A_turret_with_no_level_above_it_is_shown_without_an_offer_and_the_panel_still_closes()
    {
        using LogCapture log = Log.Capture();
        var game = GameWorld.Settled();
        // The loop raises the player's highest level one step at a time until it reaches the top,
        // so that a turret of that level can be bought.
        int top = UI_Config.compoundLevelConfig.maxLevel;
        while (UserData.GetTurretCompoundLevel() < top) UserData.SetTurretCompoundLevel();
        Compound_Item cell = BuyIntoTheOffer(game, top);

        // No data exists for the level above the top. The panel must cope with that: it logs one
        // line, hides the second card and both upgrade buttons, and creates no second model.
        Assert.Null(UI_Config.GetCompoundLevelData(Offer.newLevel));
        Assert.Single(log.Lines, line => line.Contains("free upgrade", StringComparison.Ordinal));
        Assert.False(Offer.m_New_Turret_Obj.ActiveSelf);
        Assert.False(Offer.m_FreeUpdate_Btn.ActiveSelf);
        Assert.False(Offer.m_JewelUpdate_Btn.ActiveSelf);
        Assert.Null(Offer.newTurretObj);
        game.RunSeconds(1.1);
        game.Tap(Box + "m_Return_Btn");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Equal((Compound_Item.CompoundState.Has, top), (cell.itemState, cell.level));
    }

    [Fact]
    public void While_the_offer_waits_the_automatic_mode_leaves_the_bought_turret_alone()
    {
        // The loop empties the occupied cells, and one level-1 turret then goes into the first
        // free one. The bought turret therefore has exactly one partner it could merge with.
        var game = GameWorld.Settled();
        // One other level-1 turret in storage, before the bought one in the order of filling.
        while (Game.instance.m_HasTurretItem_List.Count > 0) Game.instance.m_HasTurretItem_List[0].IsCreateTurret(0);
        Game.instance.m_NoHasTurretItem_List[0].IsCreateTurret(1);
        UserData.AddAutomaticMode(60);
        Compound_Item cell = BuyIntoTheOffer(game);

        // Three seconds of automatic mode with a matching pair must change nothing while the offer
        // still refers to this cell.
        game.RunSeconds(3);
        Assert.Equal((Compound_Item.CompoundState.Has, 1), (cell.itemState, cell.level));

        // Brings the panel past the second its way out needs; the two seconds after the tap give
        // the automatic mode time to act.
        game.RunSeconds(1);
        game.Tap(Box + "m_Return_Btn");
        game.RunSeconds(2);
        // The merge may leave this cell empty or raise its level, depending on which turret moves,
        // so anything other than level 1 in place passes.
        Assert.NotEqual((Compound_Item.CompoundState.Has, 1), (cell.itemState, cell.level));
    }

    [Fact]
    public void An_offer_whose_turret_has_left_its_cell_is_withdrawn_without_charging()
    {
        var game = GameWorld.Settled();
        UserData.AddJewel(100);
        Compound_Item cell = BuyIntoTheOffer(game);
        // Level 0 empties the cell while the offer is open. Accepting must then close the panel
        // without taking the 26 jewels and without putting a box in the empty cell.
        cell.IsCreateTurret(0);

        game.Tap(Box + "m_JewelUpdate_Btn");
        game.RunFrames(1);

        Assert.Equal("100", UserData.GetJewel());
        Assert.Equal(Compound_Item.CompoundState.NoHas, cell.itemState);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_FreeUpgradeTurret));
        Assert.Empty(PanelModels.OnTheirLayer(game.Host.World));
    }

    /// <summary>
    /// Lists the direct children in sibling order, which lets the caller check the order of the
    /// models too.
    /// </summary>
    private static List<GameObject> Children(Transform t)
    {
        var children = new List<GameObject>();
        for (int i = 0; i < t.ChildCount; i++) children.Add(t.GetChild(i).GameObject);
        return children;
    }
}
