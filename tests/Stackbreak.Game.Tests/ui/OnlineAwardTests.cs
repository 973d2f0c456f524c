/*
 * Checks the panel that pays awards for time played today, where each row unlocks at a time mark
 * and holds a free award and an ad award claimed separately. OpenedAt stores an online time and
 * opens the panel by a tap; two helpers describe a complete locked row and a complete unlocked
 * one, and the tests hold rows against them after steps, claims, clock changes and edited tables.
 * Claims are followed through UI_Gain, the flags in UserData and the jewel balance. Edits to the
 * award table come before the panel is opened, since it lays out its rows then.
 */
using System.Globalization;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class OnlineAwardTests
{
    /// <summary>
    /// Expected captions by row position, one for each of the seven rows of the layout. The first
    /// mark is written in seconds, the others in minutes.
    /// </summary>
    private static readonly string[] Captions = ["60 SEC", "5 MIN", "10 MIN", "15 MIN", "25 MIN", "40 MIN", "60 MIN"];

    private static UI_OnlineAward Panel => UI_OnlineAward.instance;

    /// <summary>
    /// The position in the list is also the row number under which UserData keeps the claims.
    /// </summary>
    private static UI_OnlineAward_Item Row(int position) =>
        Panel.m_Item_List_Tra.GetChild(position).GameObject.GetComponent<UI_OnlineAward_Item>()!;

    /// <summary>
    /// The balance is stored as text, and the invariant culture keeps the result independent of the
    /// machine's number format.
    /// </summary>
    private static double Jewels() => double.Parse(UserData.GetJewel(), CultureInfo.InvariantCulture);

    // A returning player with this much online time today, the panel opened from the main screen's clock.
    private static GameWorld OpenedAt(float onlineSeconds)
    {
        var game = GameWorld.Settled();
        // Stored before the tap, so the panel finds this time when it opens.
        UserData.SetOnlineTime(onlineSeconds);
        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_OnlineAward));
        return game;
    }

    private static System.Numerics.Vector2 Centre(GameObject widget) =>
        widget.GetComponent<Stackbreak.Engine.UI.RectTransform>()!.GetScreenRect().Center;

    /// <summary>
    /// Counts over all children of the list, including rows that are hidden.
    /// </summary>
    private static int UnlockedRows()
    {
        int unlocked = 0;
        for (int i = 0; i < Panel.m_Item_List_Tra.ChildCount; i++)
            if (Row(i).isUnlock) unlocked++;
        return unlocked;
    }

    /// <summary>
    /// A locked row shows both locks but neither a button nor a claimed notice, so nothing on it
    /// looks ready or already taken.
    /// </summary>
    private static void AssertLocked(UI_OnlineAward_Item row)
    {
        Assert.False(row.isUnlock);
        Assert.False(row.m_CanDraw_Info_Obj.ActiveSelf);
        Assert.True(row.m_Unlock_Img_Obj_0.ActiveSelf && row.m_Unlock_Img_Obj_1.ActiveSelf);
        Assert.False(row.m_Draw_Btn_Obj.ActiveSelf || row.m_FreeDraw_Btn_Obj.ActiveSelf);
        Assert.False(row.m_AlreadyDraw_Info_Obj_0.ActiveSelf || row.m_AlreadyDraw_Info_Obj_1.ActiveSelf);
        // Under the lock's veil the tile shows what the mark will bring.
        AssertAwardShown(row, 0, shown: true);
        AssertAwardShown(row, 1, shown: true);
    }

    /// <summary>
    /// The two flags say which awards are still unclaimed. For each award the button and the
    /// claimed notice must be exact opposites, so a row with both awards taken is checked with two
    /// false values and still counts as unlocked.
    /// </summary>
    private static void AssertClaimable(UI_OnlineAward_Item row, bool free, bool advert)
    {
        Assert.True(row.isUnlock);
        Assert.True(row.m_CanDraw_Info_Obj.ActiveSelf);
        Assert.False(row.m_Unlock_Img_Obj_0.ActiveSelf || row.m_Unlock_Img_Obj_1.ActiveSelf);
        Assert.Equal(free, row.m_Draw_Btn_Obj.ActiveSelf);
        Assert.Equal(!free, row.m_AlreadyDraw_Info_Obj_0.ActiveSelf);
        Assert.Equal(advert, row.m_FreeDraw_Btn_Obj.ActiveSelf);
        Assert.Equal(!advert, row.m_AlreadyDraw_Info_Obj_1.ActiveSelf);
        // A claimed tile shows only its notice: nothing of the award reads through it.
        AssertAwardShown(row, 0, shown: free);
        AssertAwardShown(row, 1, shown: advert);
    }

    private static void AssertAwardShown(UI_OnlineAward_Item row, int award, bool shown)
    {
        // Award 0 is the free one and award 1 the one for an ad.
        GameObject[] parts = award == 0
            ? [row.m_Award_Img_Obj_0, row.m_AwardNum_Text_Obj_0, row.m_Effect_Img_Obj_0]
            : [row.m_Award_Img_Obj_1, row.m_AwardNum_Text_Obj_1, row.m_Effect_Img_Obj_1];
        // Looks at the state in the hierarchy, so a part under a hidden parent counts as not
        // shown.
        Assert.All(parts, part => Assert.Equal(shown, part.ActiveInHierarchy));
    }

    [Fact]
    public void With_no_online_time_every_row_is_locked_under_its_fixed_caption_whatever_the_records_say()
    {
        var game = GameWorld.Settled();
        OnlineAwardData[] records = UI_Config.onlineAwardConfig.awardDatas;
        // The changed marks must not reach the captions: row 0 still reads 60 SEC with a mark of 5
        // s, and row 3 still reads 15 MIN with 7200 s.
        records[0].time = 5;
        records[3].time = 7200;
        UserData.SetOnlineTime(0f);
        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");

        Assert.Equal("Online today: 00:00:00", Panel.m_CurTime_Text.Content);
        Assert.Equal(UI_OnlineAward.NoneUnlocked, Panel.curUnlockID);
        Assert.Equal(records.Length, Panel.timeList.Count);
        for (int i = 0; i < Captions.Length; i++)
        {
            Assert.Equal(Captions[i], WidgetText.Get(Row(i).m_Award_Info_Obj));
            AssertLocked(Row(i));
        }
        Assert.Single(game.Analytics.Product, e => e is { Name: "OnClick", Parameter: "OpenUI", Text: "OnlineAward" });

        // Taps on the tiles of a locked row must bring up neither a reward nor an ad.
        game.Tap(Row(0).m_Award_Obj_0);
        game.Tap(Row(0).m_Award_Obj_1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.False(game.Ads.IsShowing);
        game.Tap("UI_OnlineAward/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OnlineAward));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void Opened_at_nothing_the_time_line_counts_up_and_the_first_mark_unlocks_without_reopening()
    {
        var game = OpenedAt(0f);

        game.RunSeconds(50);
        // The prefix accepts 40 to 49 s, since the time shown may be slightly behind the 50 s that
        // were run. The first mark at 60 s is still ahead, so the row must be locked.
        Assert.StartsWith("Online today: 00:00:4", Panel.m_CurTime_Text.Content);
        AssertLocked(Row(0));
        // The limit is 15 s of 0.02 s steps, where about 10 s should be enough. The panel is not
        // reopened, so the unlock has to come from its own steps.
        Assert.True(game.Host.RunUntil(() => Row(0).isUnlock, 15 * 50), "the first mark never unlocked while the panel was open");

        Assert.True(UserData.GetOnlineTime() >= 60f);
        Assert.Equal(0, Panel.curUnlockID);
        AssertClaimable(Row(0), free: true, advert: true);
        AssertLocked(Row(1));
        Assert.StartsWith("Online today: 00:01:0", Panel.m_CurTime_Text.Content);
    }

    [Fact]
    public void Marks_passed_at_once_unlock_one_per_physics_step()
    {
        var game = OpenedAt(0f);
        UserData.SetOnlineTime(1000f);

        // 1000 s passes the marks at 60, 300, 600 and 900 s but not the one at 1500 s.
        for (int step = 1; step <= 6; step++)
        {
            game.RunFrames(1);
            // Over the six steps the count goes 1, 2, 3, 4, 4, 4. The last two show that it halts
            // at the mark not yet reached.
            Assert.Equal(Math.Min(step, 4), UnlockedRows());
        }
        for (int i = 0; i < 4; i++) AssertClaimable(Row(i), free: true, advert: true);
        // Holds the index of the last unlocked row, which is one less than the number of unlocked
        // rows.
        Assert.Equal(3, Panel.curUnlockID);
        AssertLocked(Row(4));
    }

    [Fact]
    public void The_free_award_pays_once_a_day_and_a_second_tap_does_nothing()
    {
        // 400 s lie between the marks at 300 s and 600 s, so rows 0 and 1 are open and row 2 is
        // not.
        var game = OpenedAt(400f);
        double jewels = Jewels();
        AssertClaimable(Row(1), free: true, advert: true);

        game.Tap(Row(1).m_Award_Obj_0);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        // Award type 1 is jewels. The free award of this row is 10 of them and its ad award is 30.
        Assert.Equal((1, "10"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
        Assert.True(UserData.IsDrawOnlineAward(1, 0));
        AssertClaimable(Row(1), free: false, advert: true);
        game.RunSeconds(0.3);
        // A second tap, straight on the tile though the reward display lies over it, changes nothing.
        Row(1).OnClick_Draw_Btn();
        // The confirm button must stay as it was: a second payout would have started the reward
        // display afresh.
        Assert.True(UI_Gain.instance.m_Confirm_Btn_Obj.ActiveSelf);

        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        // The jewels are compared only after the confirmation and a second of running, by which
        // time the payout has reached the balance.
        Assert.Equal(jewels + 10, Jewels());
        game.Tap(Row(1).m_Award_Obj_0);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(jewels + 10, Jewels());

        // Closed and opened again the same day, the row still shows the award claimed.
        game.Tap("UI_OnlineAward/m_Frame_Obj/m_Return_Btn_Obj");
        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");
        AssertClaimable(Row(1), free: false, advert: true);
    }

    [Fact]
    public void The_ad_award_is_claimed_apart_from_the_free_one_and_a_second_reward_pays_nothing()
    {
        var game = OpenedAt(400f);
        double jewels = Jewels();
        // An ad has to be ready before the tap, as the tile does nothing without one.
        game.WaitForAd();

        game.Tap(Row(1).m_Award_Obj_1);
        Assert.True(game.Ads.IsShowing);
        Assert.Contains(game.Analytics.Product, e => e is { Name: "Show_Advert", Text: "OnlineAward_1" });
        game.WatchAd();
        Assert.Equal((1, "30"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
        // The second argument separates the claims of a row, 0 for free and 1 for the ad, so
        // taking one must leave the other open.
        Assert.True(UserData.IsDrawOnlineAward(1, 1));
        Assert.False(UserData.IsDrawOnlineAward(1, 0));
        AssertClaimable(Row(1), free: true, advert: false);
        game.RunSeconds(0.3);
        // Called directly to act as a second reward for the same ad. In spite of its name it pays
        // the ad award, and it must check the claim itself because no button stands in the way
        // here.
        Row(1).OnFreeDraw();
        Assert.True(UI_Gain.instance.m_Confirm_Btn_Obj.ActiveSelf);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");

        game.Tap(Row(1).m_Award_Obj_0);
        Assert.Equal((1, "10"), (UI_Gain.instance.awardType, UI_Gain.instance.awardNum));
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        // 30 from the ad and 10 from the free award, each once.
        Assert.Equal(jewels + 40, Jewels());
        AssertClaimable(Row(1), free: false, advert: false);
    }

    [Fact]
    public void Without_an_ad_ready_the_ad_award_stays_claimable()
    {
        var game = OpenedAt(400f);
        // New loads must fail before the ready ads are used up in the loop, or it might keep
        // finding another one.
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);

        game.Tap(Row(1).m_Award_Obj_1);

        Assert.False(game.Ads.IsShowing);
        // The claim is recorded when the reward is paid and not at the tap, so a tap without an ad
        // costs the player nothing.
        Assert.False(UserData.IsDrawOnlineAward(1, 1));
        AssertClaimable(Row(1), free: true, advert: true);
    }

    /// <summary>
    /// Two hours back and three hours forward. Both have to stay within the day on which the world
    /// starts, since a change of day clears the claims.
    /// </summary>
    [Theory]
    [InlineData(-2 * 60)]
    [InlineData(3 * 60)]
    public void A_clock_turned_within_the_day_leaves_a_claimed_award_claimed(int minutes)
    {
        var game = OpenedAt(400f);
        game.Tap(Row(1).m_Award_Obj_0);
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);
        double jewels = Jewels();

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Host.Resume();
        game.RunFrames(2);
        // A pause with a large clock change can bring up the offer for time away, which is closed
        // here so that only the award panel is in question.
        UIManager.CloseUIByID(UI_Config.UIID.UI_OffLine);

        // The online time must survive the clock change, or the row would lock again.
        Assert.True(UserData.GetOnlineTime() >= 400f);
        AssertClaimable(Row(1), free: false, advert: true);
        Row(1).OnClick_Draw_Btn();
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.Equal(jewels, Jewels());
    }

    [Fact]
    public void A_day_that_turns_while_the_panel_is_open_locks_its_rows_until_the_marks_are_reached_anew()
    {
        var game = OpenedAt(400f);
        game.Tap(Row(1).m_Award_Obj_0);
        game.RunSeconds(0.3);
        game.Tap("UI_Gain/m_Confirm_Btn_Obj");
        game.RunSeconds(1);

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Host.Resume();
        game.RunFrames(2);

        // The new day clears the claim and also restarts the online time, so even the first row,
        // with its mark at 60 s, is locked again.
        Assert.False(UserData.IsDrawOnlineAward(1, 0));
        Assert.Equal(UI_OnlineAward.NoneUnlocked, Panel.curUnlockID);
        for (int i = 0; i < Captions.Length; i++) AssertLocked(Row(i));
        // The rows showed row 1 unlocked a moment ago; the new day's nothing pays nothing.
        Row(1).OnClick_Draw_Btn();
        Row(1).OnClick_FreeDraw_Btn();
        Assert.False(UserData.IsDrawOnlineAward(1, 0) || UserData.IsDrawOnlineAward(1, 1));
        Assert.False(game.Ads.IsShowing);

        // Adds enough to pass the marks at 60 s and 300 s. Rows unlock one per step, so row 1
        // needs two steps, and three are run.
        UserData.SetOnlineTime(UserData.GetOnlineTime() + 300f);
        game.RunFrames(3);
        AssertClaimable(Row(1), free: true, advert: true);
        Row(1).OnClick_Draw_Btn();
        // The claim made yesterday must not stand in the way of claiming the same row today.
        Assert.True(UserData.IsDrawOnlineAward(1, 0));
    }

    [Fact]
    public void A_broken_online_time_shows_as_nothing_played()
    {
        // A negative stored time is read as zero, so the line shows no negative time and no row
        // unlocks.
        OpenedAt(-50f);
        Assert.Equal("Online today: 00:00:00", Panel.m_CurTime_Text.Content);
        Assert.Equal(UI_OnlineAward.NoneUnlocked, Panel.curUnlockID);
        AssertLocked(Row(0));
    }

    [Fact]
    public void A_row_award_the_game_cannot_grant_is_logged_and_shown_without_its_offer()
    {
        using LogCapture log = Log.Capture();
        var game = GameWorld.Settled();
        OnlineAwardData row = UI_Config.onlineAwardConfig.awardDatas[1];
        // Breaks both halves of row 1 in different ways: the free amount is not a number, and the
        // ad award has a type the game does not grant.
        row.awardNum_0 = "lots";
        row.awardType_1 = 12;
        UserData.SetOnlineTime(400f);

        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");

        // One line for each broken half, so neither fault hides the other and neither is reported
        // twice.
        Assert.Equal(2, log.Lines.Count(line => line.Contains("online award: row 1", StringComparison.Ordinal)));
        UI_OnlineAward_Item shown = Row(1);
        Assert.True(shown.isUnlock);
        // The row still unlocks at its mark, but an award that cannot be paid shows no picture,
        // amount or button, and the taps below must have no effect.
        Assert.False(shown.m_Award_Img_Obj_0.ActiveSelf || shown.m_AwardNum_Text_Obj_0.ActiveSelf || shown.m_Draw_Btn_Obj.ActiveSelf);
        Assert.False(shown.m_Award_Img_Obj_1.ActiveSelf || shown.m_FreeDraw_Btn_Obj.ActiveSelf);
        game.Tap(shown.m_Award_Obj_0);
        game.Tap(shown.m_Award_Obj_1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        Assert.False(game.Ads.IsShowing);
        // A fault in one row must leave the others working.
        AssertClaimable(Row(0), free: true, advert: true);
        game.Tap("UI_OnlineAward/m_Frame_Obj/m_Return_Btn_Obj");
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OnlineAward));
    }

    [Fact]
    public void A_table_longer_than_the_layout_gets_rows_built_like_the_first_and_shorter_hides_the_rest()
    {
        using LogCapture log = Log.Capture();
        var game = GameWorld.Settled();
        List<OnlineAwardData> records = [.. UI_Config.onlineAwardConfig.awardDatas];
        // An eighth record for a layout of seven rows. Its 4200 s are 70 min, and unlike the first
        // seven its caption is made from the time in the record.
        records.Add(new OnlineAwardData { id = 7, time = 4200, awardType_0 = 1, awardNum_0 = "50", awardType_1 = 1, awardNum_1 = "150" });
        UI_Config.onlineAwardConfig.awardDatas = [.. records];
        UserData.SetOnlineTime(4100f);
        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");

        // Exactly one row is added to the seven of the layout.
        Assert.Equal(8, Panel.m_Item_List_Tra.ChildCount);
        UI_OnlineAward_Item eighth = Row(7);
        Assert.True(eighth.GameObject.ActiveInHierarchy);
        Assert.Equal("70 MIN", WidgetText.Get(eighth.m_Award_Info_Obj));
        Assert.Equal("+ 50", WidgetText.Get(eighth.m_AwardNum_Text_Obj_0));
        Assert.Equal("Free", WidgetText.Get(eighth.m_Draw_Btn_Obj.Transform.GetChild(0).GameObject));
        // The stored 4100 s are past every other mark but 100 s short of this one.
        AssertLocked(eighth);
        UserData.SetOnlineTime(4200f);
        // One step is enough, because the seven earlier marks are already behind and only this row
        // is left to unlock.
        game.RunFrames(1);
        AssertClaimable(eighth, free: true, advert: true);
        // Below the window's seven rows: the player drags the list up to reach it.
        game.Tap(eighth.m_Award_Obj_0);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Gain));
        // Dragging from the centre of row 5 to that of row 3 moves the list up by two row heights,
        // which brings the eighth row into the window. The same tap then reaches it.
        game.Host.Drag(Centre(Row(5).GameObject), Centre(Row(3).GameObject), 10);
        game.RunFrames(1);
        game.Tap(eighth.m_Award_Obj_0);
        Assert.Equal("50", UI_Gain.instance.awardNum);

        UIManager.CloseUIByID(UI_Config.UIID.UI_Gain);
        game.Tap("UI_OnlineAward/m_Frame_Obj/m_Return_Btn_Obj");
        // Back to the first three records. The surplus rows stay in the list but are hidden, so
        // the loop checks every child, and the last unlocked index falls to 2.
        UI_Config.onlineAwardConfig.awardDatas = records.GetRange(0, 3).ToArray();
        game.Tap("UI_Main/m_OnlineAward_Btn_Obj");
        for (int i = 0; i < Panel.m_Item_List_Tra.ChildCount; i++) Assert.Equal(i < 3, Row(i).GameObject.ActiveSelf);
        Assert.Equal(2, Panel.curUnlockID);
        // Neither a longer nor a shorter table is a fault, so the panel must not log a complaint
        // about its layout or its awards.
        Assert.DoesNotContain(log.Lines, line => line.Contains("panel:", StringComparison.Ordinal) || line.Contains("online award:", StringComparison.Ordinal));
    }
}
