/*
 * Runs a started battle through BattleDriver and checks where gift boxes come from, how they open,
 * and the two extras outside the grid, the UFO and the success box. Every test starts a fresh
 * battle and drives the host by frames, seconds, taps or the wall clock; those that need a known
 * grid set it with FillStorage or SetGrid. They then read the cells, the advert queue and the
 * isAppear flags from the static BattleDriver.Game. That state is shared by the whole process, so
 * the class sits in the World collection, whose tests xUnit does not run in parallel with each
 * other. The wall clock and the running time are moved separately, because the timed gift follows
 * the first while the big gift and the UFO are measured on the second.
 */
namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class GiftTests
{
    [Fact]
    public void Advertisement_gifts_fill_the_free_cells_and_the_rest_wait_in_the_queue()
    {
        // Storage is filled first and cells 8 and 11 are then emptied, which leaves exactly two
        // places for the three gifts in "3/3/4". The two threes take them in order and the "4" has
        // to wait.
        var battle = BattleDriver.Start();
        battle.FillStorage();
        BattleDriver.Cell(8).IsCreateTurret(0);
        BattleDriver.Cell(11).IsCreateTurret(0);
        BattleDriver.Game.advertGiftLevels = "3/3/4";

        BattleDriver.Game.OnAdvertAward_Gift();

        Assert.Equal(["3"], BattleDriver.Cell(8).boxObj!.GetComponent<GameBox_Anim>()!.levelIDs);
        Assert.Equal(["3"], BattleDriver.Cell(11).boxObj!.GetComponent<GameBox_Anim>()!.levelIDs);
        Assert.Equal(["4"], BattleDriver.Game.m_AdvertGift_list);
        BattleDriver.AssertGridAtRest();

        // Freeing a cell does not hand out the waiting gift by itself; the queue is looked at as
        // frames run, hence the single frame before the checks.
        BattleDriver.Cell(13).IsCreateTurret(0);
        battle.Host.RunFrames(1);

        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(13).itemState);
        Assert.Equal(["4"], BattleDriver.Cell(13).boxObj!.GetComponent<GameBox_Anim>()!.levelIDs);
        Assert.Empty(BattleDriver.Game.m_AdvertGift_list);
    }

    [Fact]
    public void The_doubled_advertisement_reward_queues_every_level_twice()
    {
        var battle = BattleDriver.Start();
        battle.FillStorage();
        // With no free cell nothing can leave the queue, so it shows exactly what was added. The
        // expected order is the whole list repeated, not each level doubled in place, which would
        // read 3, 3, 3, 3, 4, 4.
        BattleDriver.Game.advertGiftLevels = "3/3/4";

        BattleDriver.Game.OnAdvertAward_Gift_2();

        Assert.Equal(["3", "3", "4", "3", "3", "4"], BattleDriver.Game.m_AdvertGift_list);
    }

    [Fact]
    public void A_mode_change_forgets_the_queued_gifts()
    {
        var battle = BattleDriver.Start();
        // Full storage keeps both gifts in the queue up to the mode change; with a free cell they
        // could leave it by being placed, and an empty queue would prove nothing.
        battle.FillStorage();
        BattleDriver.Game.Add_AdvertGift_List("2/2");

        BattleDriver.Game.OnGameMode(StaticData.festivalID);

        Assert.Empty(BattleDriver.Game.m_AdvertGift_list);
    }

    /// <summary>
    /// A trailing slash is the case that matters: "5/" splits into "5" and an empty piece, and the
    /// box must not open into the latter. "7" covers a list with no separator at all.
    /// </summary>
    [Theory]
    [InlineData("5/", 5)]
    [InlineData("2/2/", 2)]
    [InlineData("7", 7)]
    public void A_box_opens_into_one_of_its_levels_and_never_an_empty_one(string levels, int expected)
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        // Repeated because a box picks among its levels, so a pick that only sometimes lands on
        // the empty piece could slip through a single round.
        for (int round = 0; round < 12; round++)
        {
            BattleDriver.Cell(6).OnCreateGift(levels, 2);
            BattleDriver.Cell(6).boxObj!.GetComponent<GameBox_Anim>()!.OnClick_OpenGift_Btn();
            battle.Host.RunFrames(1);
            Assert.Equal(expected, BattleDriver.Cell(6).level);
            Assert.Equal(expected, UserData.GetTurretCompound_Item(6));
            // Emptying the cell makes the next round start clean; otherwise the level left from
            // this round could satisfy the next round's checks.
            BattleDriver.Cell(6).IsCreateTurret(0);
        }
    }

    [Fact]
    public void A_box_keeps_its_cell_saved_value_and_opens_by_itself_after_ten_seconds()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid((9, 3));
        BattleDriver.Cell(9).OnCreateGift("6", 3);
        // While the box stands on the cell the live level reads 0 but the saved value is still 3.
        // Only the opening replaces the saved value, here with 6, so the two differ on purpose
        // until then.
        Assert.Equal(0, BattleDriver.Cell(9).level);
        Assert.Equal(3, UserData.GetTurretCompound_Item(9));
        BattleDriver.AssertGridAtRest();

        // The two runs bracket the ten-second limit: at 9.8 seconds the box must still be closed,
        // and at 9.8 + 0.4 = 10.2 it must have opened.
        battle.Host.RunSeconds(9.8);
        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(9).itemState);
        battle.Host.RunSeconds(0.4);

        Assert.Equal(6, BattleDriver.Cell(9).level);
        Assert.Equal(6, UserData.GetTurretCompound_Item(9));
        Assert.Null(BattleDriver.Cell(9).boxObj);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_tap_on_a_box_opens_it()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        BattleDriver.Cell(12).OnCreateGift("4", 1);

        // Goes through a screen point and the input path, unlike the tests that call
        // OnClick_OpenGift_Btn directly, so it also covers the hit test on the box.
        battle.Host.Tap(BattleDriver.CellPoint(12));

        Assert.Equal(4, BattleDriver.Cell(12).level);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void The_timed_gift_comes_every_thirty_seconds_of_wall_clock_into_the_first_free_cell()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        // Moves only the wall clock; the frames after it let the game notice the new time. 29
        // seconds must give nothing, and one more second completes the thirty.
        battle.Host.AdvanceClock(TimeSpan.FromSeconds(29));
        battle.Host.RunFrames(2);
        Assert.DoesNotContain(BattleDriver.Game.m_HasTurretItem_List, c => c.itemState == Compound_Item.CompoundState.Gift);

        battle.Host.AdvanceClock(TimeSpan.FromSeconds(1));
        battle.Host.RunFrames(2);

        Compound_Item first = BattleDriver.Cell(6);
        Assert.Equal(Compound_Item.CompoundState.Gift, first.itemState);
        Assert.Equal(BattleDriver.Game.freeGiftLevels.Split('/'), first.boxObj!.GetComponent<GameBox_Anim>()!.levelIDs);
        // Further frames without a further clock step show that placing the gift restarted the
        // wait; a timer still due would put a second box on the grid here.
        battle.Host.RunFrames(2);
        Assert.Single(BattleDriver.Game.m_HasTurretItem_List, c => c.itemState == Compound_Item.CompoundState.Gift);
    }

    // The clock turned back an hour leaves the last gift's stamp in the future; the timer
    // starts again from the new time instead of waiting that hour out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_clock_is_turned_back_the_timed_gift_comes_thirty_seconds_later(bool acrossAPause)
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        // The clock is moved either while the game runs or between pause and resume, since a
        // player may change it in the background.
        if (acrossAPause) battle.Host.Pause();
        battle.Host.AdvanceClock(TimeSpan.FromHours(-1));
        if (acrossAPause) battle.Host.Resume();
        // These frames let the timer see the earlier time and restart from it. Without them the 29
        // seconds would be added before the jump was noticed, the count would start late, and the
        // gift would not be due at 29 + 1 = 30.
        battle.Host.RunFrames(2);
        battle.Host.AdvanceClock(TimeSpan.FromSeconds(29));
        battle.Host.RunFrames(2);
        Assert.DoesNotContain(BattleDriver.Game.m_HasTurretItem_List, c => c.itemState == Compound_Item.CompoundState.Gift);

        battle.Host.AdvanceClock(TimeSpan.FromSeconds(1));
        battle.Host.RunFrames(2);

        Assert.Equal(Compound_Item.CompoundState.Gift, BattleDriver.Cell(6).itemState);
    }

    [Fact]
    public void With_every_storage_cell_taken_no_gift_is_placed()
    {
        var battle = BattleDriver.Start();
        battle.FillStorage();
        // Makes every source of gifts due at once: five minutes of wall clock cover the timed
        // gift, two levels wait in the advert queue, and the 95 seconds run below pass the ninety
        // of the big gift.
        battle.Host.AdvanceClock(TimeSpan.FromMinutes(5));
        BattleDriver.Game.Add_AdvertGift_List("1/1");

        battle.Host.RunSeconds(95);

        // Storage begins at id 5; the cells below it take no part in this check.
        for (int id = 5; id < BattleDriver.CellCount; id++) Assert.Equal(Compound_Item.CompoundState.Has, BattleDriver.Cell(id).itemState);
        Assert.False(BattleDriver.Game.isAppearFreeGift);
        Assert.Equal(2, BattleDriver.Game.m_AdvertGift_list.Count);
    }

    [Fact]
    public void The_big_gift_comes_after_ninety_seconds_waits_for_its_tap_and_frees_its_cell()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        double start = Stackbreak.Engine.Time.UnscaledTimeSinceStart;
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearFreeGift, 60 * 100));
        double came = Stackbreak.Engine.Time.UnscaledTimeSinceStart;
        // The window is set on the absolute running time, not on the difference from start, which
        // only serves to show that time passed while waiting.
        Assert.InRange(came, 89.9, 90.2);
        Assert.True(start < came);
        Compound_Item cell = BattleDriver.Game.m_HasTurretItem_List.Find(c => c.itemState == Compound_Item.CompoundState.Gift)!;
        // Type 1 tells the big gift apart, which is why the later test on a rebuilt field checks
        // it too.
        Assert.Equal(1, cell.boxObj!.GetComponent<GameBox_Anim>()!.type);

        // Fifteen seconds is past the ten after which an ordinary box opens by itself, so a box
        // still standing here is one that waits for its tap.
        battle.Host.RunSeconds(15);
        Assert.Equal(Compound_Item.CompoundState.Gift, cell.itemState);

        cell.boxObj!.GetComponent<GameBox_Anim>()!.OnClick_OpenGift_Btn();
        battle.Host.RunFrames(1);

        // Opening the big gift leaves no turret behind: the cell becomes free, joins the end of
        // the free list, and the flag drops so that another big gift can come.
        Assert.Equal(Compound_Item.CompoundState.NoHas, cell.itemState);
        Assert.Same(cell, BattleDriver.Game.m_NoHasTurretItem_List[^1]);
        Assert.False(BattleDriver.Game.isAppearFreeGift);
        BattleDriver.AssertGridAtRest();
    }

    [Fact]
    public void A_big_gift_box_lost_to_a_rebuilt_field_lets_the_next_one_come()
    {
        var battle = BattleDriver.Start();
        battle.SetGrid();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearFreeGift, 60 * 100));
        double came = Stackbreak.Engine.Time.UnscaledTimeSinceStart;

        battle.SetGrid();
        Assert.DoesNotContain(BattleDriver.Game.m_HasTurretItem_List, c => c.itemState == Compound_Item.CompoundState.Gift);
        // The flag has to fall together with the lost box. If it stayed set, RunUntil below would
        // return at once, and the interval measured from came would be near zero instead of ninety
        // seconds.
        Assert.False(BattleDriver.Game.isAppearFreeGift);

        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearFreeGift, 60 * 100));
        Assert.InRange(Stackbreak.Engine.Time.UnscaledTimeSinceStart - came, 89.9, 90.2);
        Compound_Item cell = BattleDriver.Game.m_HasTurretItem_List.Find(c => c.itemState == Compound_Item.CompoundState.Gift)!;
        Assert.Equal(1, cell.boxObj!.GetComponent<GameBox_Anim>()!.type);
    }

    [Fact]
    public void A_ufo_left_alone_flies_thirty_seconds_leaves_and_the_next_comes_ninety_seconds_later()
    {
        var battle = BattleDriver.Start();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearUFO, 60 * 60));
        double came = Stackbreak.Engine.Time.UnscaledTimeSinceStart;
        // The first UFO comes after about fifty seconds, while later ones are timed ninety seconds
        // from the moment the previous one was gone.
        Assert.InRange(came, 49.9, 50.2);
        UFO_Anim ufo = Ufo()!;
        Assert.Equal(ufo.startPos, ufo.Transform.Position);

        // 29.8 seconds still shows it and 29.8 + 0.3 = 30.1 does not, which brackets the
        // thirty-second flight.
        battle.Host.RunSeconds(29.8);
        Assert.True(ufo.isShow);
        battle.Host.RunSeconds(0.3);
        Assert.False(ufo.isShow);

        // isShow ends the patrol, but isAppearUFO stays set while the UFO flies off. The next wait
        // is therefore counted from gone, not from the end of the patrol.
        Assert.True(battle.Host.RunUntil(() => !BattleDriver.Game.isAppearUFO, 60 * 5));
        Assert.Null(Ufo());
        double gone = Stackbreak.Engine.Time.UnscaledTimeSinceStart;

        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearUFO, 60 * 100));
        Assert.InRange(Stackbreak.Engine.Time.UnscaledTimeSinceStart - gone, 89.9, 90.2);
    }

    [Fact]
    public void The_ufo_patrols_in_sight_below_the_top_bar_and_clear_of_the_side_buttons()
    {
        var battle = BattleDriver.Start();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearUFO, 60 * 60));
        UFO_Anim ufo = Ufo()!;
        // Screen Y grows upwards, so YMin is the bar's lower edge. The check is made on the UFO's
        // centre, and the 45 taken off below leaves room for its body.
        float barBottom = UI_Top.instance.GameObject.GetComponent<Stackbreak.Engine.UI.RectTransform>()!.GetScreenRect().YMin;
        Stackbreak.Engine.GameObject[] sideButtons =
            [UI_Main.instance.m_SpeedUp_Btn_Obj, UI_Main.instance.m_OnlineAward_Btn_Obj];

        // Samples the path four times a second until the patrol ends, roughly 120 points over
        // thirty seconds; the flight out afterwards is left out because it may cross the bar or
        // the buttons.
        while (ufo.isShow)
        {
            System.Numerics.Vector2 seen = BattleDriver.ScreenOf(ufo.Transform.Position);
            Assert.InRange(seen.Y, 0f, barBottom - 45f);
            foreach (var button in sideButtons)
                Assert.False(button.GetComponent<Stackbreak.Engine.UI.RectTransform>()!.ContainsScreenPoint(seen), $"the UFO at {seen} is under {button.Name}");
            battle.Host.RunSeconds(0.25);
        }
    }

    [Fact]
    public void A_tap_on_the_ufo_catches_it()
    {
        var battle = BattleDriver.Start();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isAppearUFO, 60 * 60));
        battle.Host.RunSeconds(3);
        UFO_Anim ufo = Ufo()!;

        // The position is read only now, after the three seconds of flight, because the UFO moves
        // and an earlier point would miss it.
        battle.Host.Tap(BattleDriver.ScreenOf(ufo.Transform.Position));

        Assert.Null(Ufo());
        Assert.False(BattleDriver.Game.isAppearUFO);
    }

    [Fact]
    public void The_success_box_opens_its_panel_by_itself_after_ten_seconds_and_the_next_level_follows_the_panel()
    {
        var battle = BattleDriver.Start();
        int level = BattleDriver.Game.level;
        var box = BattleDriver.Game.m_SuccessGift_Prefab.Instantiate(GameTra.instance.m_Other_Tra);
        box.GetComponent<GameBox_Anim_2>()!.Init(new System.Numerics.Vector3(0.5f, 0f, 5f));
        // Stands for a level that has ended. It matters because a box opened during play leaves
        // the level alone, and then no next level would follow the panel.
        BattleDriver.Game.isPlay = false;

        battle.Host.RunSeconds(9.9);
        Assert.False(box.IsDestroyed);
        battle.Host.RunSeconds(0.2);
        Assert.True(box.IsDestroyed);
        Assert.Equal(UI_Config.UIID.UI_SuccessGift, UIManager.Instance.curUIID);
        // Leaving the panel open for three seconds shows that the next level waits for the panel
        // to close, not for a delay after the box opens.
        battle.Host.RunSeconds(3);
        Assert.False(BattleDriver.Game.isPlay);

        UI_SuccessGift.instance.OnClick_Return_Btn();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isPlay, 60 * 3));
        // The number stays the same because no win was recorded here; the box and its panel start
        // play again but do not advance the level themselves.
        Assert.Equal(level, BattleDriver.Game.level);
    }

    [Fact]
    public void A_tap_on_the_success_box_opens_it()
    {
        var battle = BattleDriver.Start();
        int level = BattleDriver.Game.level;
        var box = BattleDriver.Game.m_SuccessGift_Prefab.Instantiate(GameTra.instance.m_Other_Tra);
        box.GetComponent<GameBox_Anim_2>()!.Init(new System.Numerics.Vector3(0.5f, 0f, 5f));
        BattleDriver.Game.isPlay = false;
        battle.Host.RunSeconds(1);

        battle.Host.Tap(BattleDriver.ScreenOf(box.Transform.Position));

        Assert.True(box.IsDestroyed);
        Assert.True(UIManager.GetUi(UI_Config.UIID.UI_SuccessGift)!.ActiveSelf);
        UI_SuccessGift.instance.OnClick_Return_Btn();
        Assert.True(battle.Host.RunUntil(() => BattleDriver.Game.isPlay, 60 * 3));
        Assert.Equal(level, BattleDriver.Game.level);
    }

    [Fact]
    public void A_success_box_that_opens_while_a_level_is_played_leaves_that_level_alone()
    {
        var battle = BattleDriver.Start();
        // Waits until several enemies are out, so that a level started over would show as a count
        // below sent.
        Assert.True(battle.Host.RunUntil(() => CreateEnemy.instance.curCreateEnemyNum > 3, 60 * 10));
        int sent = CreateEnemy.instance.curCreateEnemyNum;
        var box = BattleDriver.Game.m_SuccessGift_Prefab.Instantiate(GameTra.instance.m_Other_Tra);
        box.GetComponent<GameBox_Anim_2>()!.Init(new System.Numerics.Vector3(0.5f, 0f, 5f));

        box.GetComponent<GameBox_Anim_2>()!.OnClick_OpenGift_Btn();
        UI_SuccessGift.instance.OnClick_Return_Btn();
        battle.Host.RunSeconds(1.5);

        Assert.True(BattleDriver.Game.isPlay);
        Assert.True(CreateEnemy.instance.curCreateEnemyNum >= sent);
        Assert.False(UI_Main.instance.m_LevelPrompt_Obj.ActiveSelf);
    }

    /// <summary>
    /// Looks the UFO up afresh on each call and gives null when there is none under m_Other_Tra, so
    /// callers use it both to fetch the current UFO and to check that it is gone.
    /// </summary>
    private static UFO_Anim? Ufo() => GameTra.instance.m_Other_Tra.GameObject.GetComponentInChildren<UFO_Anim>();
}
