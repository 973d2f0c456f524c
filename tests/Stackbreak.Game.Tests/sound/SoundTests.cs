/*
 * Drives the headless game through fights, merges, button taps, the lucky wheel, the store and
 * restarts, and compares the sounds it asks for with the exact ones expected. Each test starts its
 * own world, acts on it, and reads the host's recording as an ordered list or as a count per
 * sound. Where set-up could add sounds of its own, the recording is cleared just before the action
 * under test. The game is reached through static instances and settings, so the tests share the
 * "World" collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Game.Tests.Battle;
using Stackbreak.Game.Tests.Battle.Combat;

namespace Stackbreak.Game.Tests.Sound;

/// <summary>What the game asks to hear, read from the headless host's recording sound output.</summary>
[Collection("World")]
public sealed class SoundTests
{
    private static Vector3 InFrontOf(int cell, float distance) => BattleLayout.CellCentre(cell) + new Vector3(0f, 0f, distance);

    [Fact]
    public void A_hit_a_kill_and_every_coin_the_kill_drops_ask_for_their_sounds()
    {
        var field = CombatField.Start();
        // The 300 has to lie between the two blows below: the enemy must outlive 10 and fall to
        // 1000.
        Enemy enemy = CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 12f), 300f, cubes: 3);
        RecordingSoundOutput sound = field.Host.Sound;
        sound.Clear();

        enemy.OnHarm(10f);
        Assert.Equal([Sounds.Hit], sound.Recent());

        // The recording is not cleared between the blows, so the list still opens with the first
        // hit. The killing blow adds the kill sound alone, without a second hit.
        enemy.OnHarm(1000f);
        Assert.Equal([Sounds.Hit, Sounds.Kill], sound.Recent());

        // The expected number comes from the game's own gold setting, not from the three cubes
        // given to the enemy.
        int coins = Game.instance.doubleGoldVar;
        Assert.True(field.Host.RunUntil(() => sound.CountOf(Sounds.Coin) == coins, 60 * 5), "the coins never landed");
        // The wait above stops the moment the count is reached, so another second is run to catch
        // a coin sound too many.
        field.Host.RunSeconds(1);
        Assert.Equal(coins, sound.CountOf(Sounds.Coin));
    }

    [Theory]
    [InlineData(1, Turret.AttackType.Bullet, Sounds.ShotBullet)]
    [InlineData(3, Turret.AttackType.Cannon, Sounds.ShotCannon)]
    [InlineData(5, Turret.AttackType.Lottomr, Sounds.ShotBeam)]
    [InlineData(7, Turret.AttackType.Lottomr_2, Sounds.ShotFixedBeam)]
    public void Each_kind_of_shot_asks_for_its_own_sound(int level, Turret.AttackType kind, string shot)
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, level);
        // With 1e12 the enemy outlasts the shooting, so no kill or coins get mixed into the test.
        CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 4f), 1e12f);
        field.Host.Sound.Clear();

        Assert.True(field.Host.RunUntil(() => field.Host.Sound.CountOf(shot) > 0, 60 * 3), $"level {level} never fired");

        // Confirms that the level really gave the expected attack type; otherwise a wrong row
        // could pass on its sound alone.
        Assert.Equal(kind, turret.attackType);
        foreach (string other in new[] { Sounds.ShotBullet, Sounds.ShotCannon, Sounds.ShotBeam, Sounds.ShotFixedBeam })
            if (other != shot) Assert.Equal(0, field.Host.Sound.CountOf(other));
    }

    [Fact]
    public void A_merge_asks_for_its_sound_once()
    {
        var battle = BattleDriver.Start();
        // Each pair is a cell and a level: two level 1 turrets on cells 7 and 8, which the drag
        // turns into one of level 2 on cell 8.
        battle.SetGrid((7, 1), (8, 1));
        battle.Host.Sound.Clear();

        battle.Drag(7, 8);

        Assert.Equal(2, BattleDriver.Saved(8));
        Assert.Equal(1, battle.Host.Sound.CountOf(Sounds.Merge));
    }

    [Fact]
    public void A_tap_on_a_button_asks_for_the_tap_and_a_purchase_for_its_own_sound_while_a_tap_beside_the_buttons_asks_for_nothing()
    {
        var game = GameWorld.Settled();
        UserData.SetGold(1_000_000);
        game.Host.Sound.Clear();

        game.Tap("UI_Bottom/m_BuyTurret_Btn_Obj");

        // The order matters: the purchase is recorded before the tap, so the button's action runs
        // ahead of its tap sound.
        Assert.Equal([Sounds.Purchase, Sounds.Tap], game.Host.Sound.Recent());

        game.Host.Sound.Clear();
        game.Host.Tap(new Vector2(360f, 640f));
        Assert.Equal(0, game.Host.Sound.CountOf(Sounds.Tap));
    }

    // Segment 0 alone has a weight: 41 fast steps, one slow one, a tick as each segment passes.
    [Fact]
    public void The_lucky_wheel_ticks_once_for_every_segment_it_turns()
    {
        var game = GameWorld.Settled();
        game.Tap("UI_Main/m_Tunetable_Btn_Obj");
        TunetableData[] segments = UI_Config.tunetableConfig.awardPool;
        // With a single possible result the number of steps is fixed, and the tick count below can
        // be exact.
        for (int id = 0; id < segments.Length; id++) segments[id].odds = id == 0 ? 1 : 0;
        game.Host.Sound.Clear();

        UI_Tunetable.instance.OnLotto();
        Assert.True(game.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_Gain), 15 * 50), "the spin never ended");

        Assert.Equal(42, game.Host.Sound.CountOf(Sounds.WheelTick));
        Assert.Equal(1, game.Host.Sound.CountOf(Sounds.Reward));
    }

    [Fact]
    public void A_store_pack_sounds_its_purchase_only_when_the_purchase_completes()
    {
        var game = GameWorld.Settled();
        // Nothing is cleared in this test, so this tap counts towards the total at the end.
        game.Tap("UI_Bottom/m_Shop_Btn_Obj");
        const string Pack = "UI_Shop/m_Frame_Obj/m_Jewel_List/m_Item_2/m_Buy_Btn";
        game.Tap(Pack);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Cancel_Btn_Obj");
        Assert.Equal(0, game.Host.Sound.CountOf(Sounds.Purchase));

        game.Tap(Pack);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");

        Assert.Equal(1, game.Host.Sound.CountOf(Sounds.Purchase));
        // Five taps: the shop button, the pack, cancel, the pack again and buy.
        Assert.Equal(5, game.Host.Sound.CountOf(Sounds.Tap));
    }

    [Fact]
    public void The_reward_display_asks_for_the_reward_sound_when_it_shows_its_award()
    {
        var game = GameWorld.Settled();
        game.Host.Sound.Clear();

        // Opened directly instead of through a button, so no tap sound joins the list.
        UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)!.GetComponent<UI_Gain>()!.Init(1, "5", 0, 0, true);
        game.RunFrames(1);

        Assert.Equal([Sounds.Reward], game.Host.Sound.Recent());
    }

    [Fact]
    public void The_sound_switch_silences_every_sound_at_once_and_brings_them_back()
    {
        var game = GameWorld.Settled();
        RecordingSoundOutput sound = game.Host.Sound;
        Assert.Equal(Sounds.Music, sound.Music);

        game.Tap("UI_Top/m_Sound_Btn_Obj");
        sound.Clear();
        Assert.Equal(0f, game.Host.Device.ListenerVolume);
        // Two ways to a sound are tried while the switch is off: a real button tap and a direct
        // request.
        game.Tap("UI_Top/m_SignIn_Btn_Obj");
        Sounds.Play(Sounds.Kill);
        Assert.Equal(0, sound.TotalEffects);

        // Closes the sign-in panel that the tap above opened, without another tap, before the
        // sound button is used again.
        UIManager.CloseUIByID(UI_Config.UIID.UI_SignIn);
        game.RunFrames(1);
        game.Tap("UI_Top/m_Sound_Btn_Obj");

        Assert.Equal(1f, game.Host.Device.ListenerVolume);
        // The tap that switched the sound back on is the first one heard.
        Assert.Equal([Sounds.Tap], sound.Recent());
    }

    [Fact]
    public void The_switched_off_sound_is_remembered_and_the_next_start_is_silent_from_its_first_frame()
    {
        var store = new MemorySettingsStore();
        var first = GameWorld.Started(store);
        first.RunSeconds(1);
        UI_Top.instance.OnClick_Sound_Btn();

        var next = new GameStart { Profile = store }.Launched();
        // Turned up by hand before the first frame, so the zero below can only come from that
        // frame reading the stored setting.
        next.Device.ListenerVolume = 1f;
        next.RunFrames(1);

        Assert.Equal(0f, next.Device.ListenerVolume);
        Assert.False(UserData.IsOpenSound());
        GameStart.RunToMainScreen(next);
        Assert.Equal(UiIcons.SoundOff, UI_Top.instance.m_Sound_Btn_Obj.GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void The_music_loops_from_the_first_frame_and_holds_while_the_game_is_away()
    {
        var host = new GameStart().Launched();
        // Launching alone starts no music; the first frame asks for it.
        Assert.Null(host.Sound.Music);
        host.RunFrames(1);
        Assert.Equal(Sounds.Music, host.Sound.Music);

        host.Pause();
        Assert.True(host.Sound.IsPaused);
        host.Resume();
        Assert.False(host.Sound.IsPaused);
    }
}
