/*
 * Follows the rating panel from the gift boxes that bring it up, through the choice of stars, to
 * its outcome. Confirming two stars leads to a thank-you page, while five stars open the store
 * listing and hand over to the reward display. Either way UserData remembers the rating, and that
 * stops later boxes from asking. Some steps tap widgets by path and others call the panel's
 * handlers directly. The last test checks which addresses StoreListing passes on to the device.
 */
using Stackbreak.Engine;
using Stackbreak.Game.Tests.Battle;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class RateTests
{
    /// <summary>
    /// Ends in a slash, so a test appends the child's path as it stands.
    /// </summary>
    private const string StarPage = "UI_Rate/m_Frame_Obj/m_Panel_Obj_1/";

    private static UI_Rate Rate => UI_Rate.instance;

    // A special gift box on a free storage cell, opened as a tap opens it; whatever panel it
    // offers instead of the rating is closed again.
    private static bool OpenSpecialBox(BattleDriver battle)
    {
        // Needs at least one cell without a turret, or the index throws.
        Compound_Item cell = BattleDriver.Game.m_NoHasTurretItem_List[0];
        cell.OnCreateGift(BattleDriver.Game.freeGiftLevels, 4);
        cell.boxObj!.GetComponent<GameBox_Anim>()!.OnClick_OpenGift_Btn();
        battle.Host.RunFrames(1);
        // Read before the other panel is closed. A rating panel is left open, so after a true
        // result the caller can go on working with it.
        bool rating = GameWorld.IsOpen(UI_Config.UIID.UI_Rate);
        if (GameWorld.IsOpen(UI_Config.UIID.UI_BigGift)) UIManager.CloseUIByID(UI_Config.UIID.UI_BigGift);
        return rating;
    }

    private static GameWorld RatingOpen()
    {
        var game = GameWorld.Settled();
        // Opened from no panel, so closing it makes the main screen current.
        UIManager.OpenUI(UI_Config.UIID.UI_Rate, UI_Config.UIID.UI_None);
        return game;
    }

    /// <summary>
    /// Stars count from 0, and the second child of each is the mark that shows it lit.
    /// </summary>
    private static bool Lit(int star) => Rate.m_Start_List_Tra.GetChild(star).GetChild(1).GameObject.ActiveSelf;

    [Fact]
    public void A_new_profile_is_asked_for_a_rating_at_the_third_special_gift_box_and_never_after_a_rating()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();

        // Array elements are evaluated from left to right, so the three results belong to the
        // first, second and third box in that order.
        Assert.Equal([false, false, true], new[] { OpenSpecialBox(battle), OpenSpecialBox(battle), OpenSpecialBox(battle) });
        Assert.Equal(UI_Config.UIID.UI_Rate, UIManager.Instance.curUIID);
        // InRange includes both ends, so the minus one keeps maxRateOdds itself out: limits of 3
        // and 6 would allow 3, 4 and 5.
        Assert.InRange(UserData.GetRateOdds(), StaticData.minRateOdds, StaticData.maxRateOdds - 1);

        // Index 1 means two stars, which lead to the second page; that page has its own close
        // handler.
        Rate.OnClickStarItem(1);
        Rate.OnClick_Confirm_Btn();
        Rate.OnClick_Close_Btn_2();
        for (int box = 0; box < 120; box++) Assert.False(OpenSpecialBox(battle), $"box {box} after the rating asked again");
    }

    [Fact]
    public void The_star_page_opens_with_no_star_lit_and_a_tapped_star_lights_it_and_those_before_it()
    {
        var game = RatingOpen();
        Assert.True(Rate.m_Panel_Obj_1.ActiveSelf);
        Assert.False(Rate.m_Panel_Obj_2.ActiveSelf);
        Assert.False(Rate.m_Confirm_Btn_Obj.ActiveSelf);
        Assert.Equal(5, Rate.m_Start_List_Tra.ChildCount);

        // Names count from 0, so m_Star_3 is the fourth star and lights indices 0 to 3.
        game.Tap(StarPage + "m_Start_List_Tra/m_Star_3");
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(Lit));
        Assert.True(Rate.m_Confirm_Btn_Obj.ActiveSelf);
        // A lower star must also put out those after it, not only light its own.
        game.Tap(StarPage + "m_Start_List_Tra/m_Star_0");
        Assert.Equal([true, false, false, false, false], Enumerable.Range(0, 5).Select(Lit));

        // Leaving without confirming stores no rating, and the next opening starts with the choice
        // cleared.
        game.Tap(StarPage + "m_Close_Btn_Obj_1");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Rate));
        Assert.False(UserData.IsRated());
        UIManager.OpenUI(UI_Config.UIID.UI_Rate, UI_Config.UIID.UI_None);
        Assert.False(Lit(0));
        Assert.False(Rate.m_Confirm_Btn_Obj.ActiveSelf);
    }

    [Fact]
    public void Two_stars_are_thanked_with_no_reward_and_no_store_page()
    {
        var game = RatingOpen();
        game.Tap(StarPage + "m_Start_List_Tra/m_Star_1");

        game.Tap(StarPage + "m_Confirm_Btn_Obj");

        Assert.False(Rate.m_Panel_Obj_1.ActiveSelf);
        Assert.True(Rate.m_Panel_Obj_2.ActiveSelf);
        Assert.True(UserData.IsRated());
        Assert.Empty(game.Host.Device.OpenedUrls);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        // The event carries the star's index, so two stars are reported as Rate_1.
        Assert.Single(game.Analytics.Product, e => e is { Name: "OnClick_Rate", Parameter: "Rate", Text: "Rate_1" });

        game.Tap("UI_Rate/m_Frame_Obj/m_Panel_Obj_2/m_Close_Btn_Obj_2");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Rate));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void Five_stars_open_the_store_listing_once_and_pay_one_batch_of_gift_boxes_once()
    {
        var game = RatingOpen();
        game.Tap(StarPage + "m_Start_List_Tra/m_Star_4");

        game.Tap(StarPage + "m_Confirm_Btn_Obj");
        // The first confirm has already closed the panel, so the handler is called directly. The
        // second call must add no further address or event to the lists checked below.
        Rate.OnClick_Confirm_Btn();

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Rate));
        Assert.Equal([StaticData.rateUrl], game.Host.Device.OpenedUrls);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(UI_Config.UIID.UI_Gain, game.Current);
        Assert.Equal((3, "1"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
        Assert.True(UserData.IsRated());
        Assert.Single(game.Analytics.Product, e => e is { Name: "OnClick_Rate", Text: "Rate_4" });
        // The pattern matches the whole text, so the Rate_4 event does not count here and five
        // stars must send two separate events.
        Assert.Single(game.Analytics.Product, e => e is { Name: "OnClick_Rate", Text: "Rate" });

        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void A_player_who_has_rated_is_paid_again_but_never_sent_to_the_store_twice()
    {
        var game = RatingOpen();
        // Marked as rated while the panel is already open, so the check has to happen when the
        // button is pressed.
        UserData.SetIsRate(1);

        Rate.OnClick_Evaluate_Btn();

        Assert.Empty(game.Host.Device.OpenedUrls);
        Assert.Equal((3, "1"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
    }

    /// <summary>
    /// The scheme must be https and the whole string must be an address: an https address after
    /// other text is refused, and so is a host name without a scheme.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/app?id=stackbreak", true)]
    [InlineData("http://store.example.org/app", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--new-window https://example.org", false)]
    [InlineData("store.example.org/app", false)]
    [InlineData("", false)]
    public void Only_an_absolute_https_address_is_handed_to_the_device(string url, bool opened)
    {
        var game = GameWorld.Settled();
        using LogCapture log = Log.Capture();

        StoreListing.Open(url);

        Assert.Equal(opened ? new[] { url } : [], game.Host.Device.OpenedUrls);
        // A refused address leaves exactly one log line about the store listing, an accepted one
        // leaves none.
        Assert.Equal(opened ? 0 : 1, log.Lines.Count(line => line.Contains("store listing", StringComparison.Ordinal)));
        Assert.True(StoreListing.IsSafe(StaticData.rateUrl));
    }
}
