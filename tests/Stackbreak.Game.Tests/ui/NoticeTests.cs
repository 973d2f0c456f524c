/*
 * Covers the screens that come and go around play: loading, result banner, notice, mode splash and
 * delete confirmation, and also the award box prizes that the result panel draws. A typical test
 * opens a panel through UIManager, runs simulated time to just before and just after its expected
 * end, and asks GameWorld whether it is still open. The test with a broken table builds its own
 * host on a copied resource folder, because it has to damage a file.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class NoticeTests
{
    [Fact]
    public void The_loading_bar_fills_in_two_seconds_then_the_main_screen_opens_in_the_normal_mode()
    {
        var game = GameWorld.Launched();
        Assert.True(game.Host.RunUntil(() => GameWorld.IsOpen(UI_Config.UIID.UI_Loading), 5));
        UI_Loading loading = GameWorld.Panel<UI_Loading>(UI_Config.UIID.UI_Loading);
        // Taken once the loading screen is up, so the frames of the launch before it do not count
        // towards the two seconds.
        int opened = game.Host.FrameCount;
        Assert.NotEqual("", loading.m_LoadingInfo_Text.Content);
        Assert.Equal(loading.maxValue, loading.m_Loading_Slider.MaxValue);

        game.RunSeconds(1);
        // Halfway through the two seconds the bar stands near 5, with half a unit allowed either
        // way.
        Assert.InRange(loading.m_Loading_Slider.Value, 4.5f, 5.5f);
        Assert.Equal(UI_Config.UIID.UI_Loading, game.Current);
        game.RunToMain();

        // In steps of 0.02 s this range is 98 to 105 frames.
        Assert.InRange((game.Host.FrameCount - opened) * 0.02, 1.95, 2.1);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        Assert.True(Game.instance.isMain);
        Assert.Equal(1, Game.instance.mode);
    }

    [Fact]
    public void A_broken_table_leaves_the_loading_screen_up_with_the_reason()
    {
        // The table is damaged in a private copy, so the resources the other tests load stay
        // whole. The finally block removes the copy even when an assertion fails.
        string root = Directory.CreateTempSubdirectory("stackbreak-broken-").FullName;
        try
        {
            CopyFolder(Path.Combine(AppContext.BaseDirectory, "Resources"), root);
            // Overwrites the copied table with JSON that breaks off inside its first record, which
            // no parser can complete.
            File.WriteAllText(Path.Combine(root, "Config", "SignInConfig.json"), "{ \"signin\": [ { \"id\": ");
            var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.02f, ResourceRoot = root });
            GameScene.Build(host.World);
            // Well beyond the two seconds a good start needs, so a missing main screen means the
            // start was stopped and not merely slow.
            host.RunSeconds(5);

            Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
            Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Main));
            UI_Loading loading = GameWorld.Panel<UI_Loading>(UI_Config.UIID.UI_Loading);
            Assert.True(loading.m_LoadError_Obj!.ActiveSelf);
            Assert.Contains("SignInConfig", WidgetText.Get(loading.m_LoadError_Obj));
            Assert.False(loading.m_Loading_Slider.GameObject.ActiveSelf);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_result_banner_shows_the_outcome_and_closes_after_a_second_and_a_half(int type, bool win)
    {
        var game = GameWorld.Settled();
        UIManager.OpenUI(UI_Config.UIID.UI_Result, UI_Config.UIID.UI_None);
        UI_Result.instance.Init(type);
        Assert.Equal(win, UI_Result.instance.m_Prompt_Info_Text_Obj_0.ActiveSelf);
        Assert.Equal(!win, UI_Result.instance.m_Prompt_Info_Text_Obj_1.ActiveSelf);
        // The banner opens over the main screen without becoming the current screen, unlike the
        // delete confirmation further down.
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
        // 1.4 s and then 1.6 s enclose the second and a half.
        game.RunSeconds(1.4);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Result));
        game.RunSeconds(0.2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Result));
    }

    [Fact]
    public void A_won_level_stores_one_award_box_prize_and_a_full_box_stores_none()
    {
        GameWorld.Settled();
        UI_Result.instance.OnLottoAwardBox();
        // An empty slot is stored as text that begins with a minus sign, a filled one as id and
        // amount, such as 0/5. One draw must fill slot 0 and leave slot 1 empty.
        Assert.False(UserData.GetAwardBox(0).StartsWith('-'));
        Assert.StartsWith("-", UserData.GetAwardBox(1));
        // Fills all nine slots with the same known prize. The next draw finds no room, and a slot
        // it overwrote would most likely no longer read 0/5.
        for (int slot = 0; slot < 9; slot++) UserData.SetAwardBox(slot, 0, "5");

        UI_Result.instance.OnLottoAwardBox();

        for (int slot = 0; slot < 9; slot++) Assert.Equal("0/5", UserData.GetAwardBox(slot));
    }

    [Fact]
    public void The_icons_of_an_award_box_prize_land_on_the_award_box_button()
    {
        var game = GameWorld.Settled();
        var icons = new List<AddItem_Anim>();
        UI_Result.instance.OnLottoAwardBox();
        Game.instance.m_Flight_Tra.GameObject.GetComponentsInChildren(icons);
        Assert.NotEmpty(icons);
        Transform icon = icons[0].Transform;
        System.Numerics.Vector3 main = Game.PositionOf(UI_Main.instance.GameObject);
        // Only x and y are compared, as depth has no bearing on where an icon appears.
        Assert.InRange(System.Numerics.Vector2.Distance(new(icon.LocalPosition.X, icon.LocalPosition.Y), new(main.X, main.Y)), 0f, 60f);

        // The icon is destroyed when it arrives, so its position is noted before each step and the
        // last note stands for the landing place. The limit of 100 frames ends the loop if it
        // never arrives.
        System.Numerics.Vector3 last = icon.LocalPosition;
        for (int frame = 0; frame < 100 && !icon.GameObject.IsDestroyed; frame++)
        {
            last = icon.LocalPosition;
            game.RunFrames(1);
        }

        Assert.True(icon.GameObject.IsDestroyed);
        System.Numerics.Vector3 button = Game.PositionOf(UI_Main.instance.m_AwardBox_Btn_Obj);
        // The final step is not sampled, so the last noted position may still be a little short of
        // the button.
        Assert.InRange(System.Numerics.Vector2.Distance(new(last.X, last.Y), new(button.X, button.Y)), 0f, 20f);
    }

    [Theory]
    [InlineData(new[] { 1, 0, 3 }, 0, 0)]
    [InlineData(new[] { 1, 0, 3 }, 1, 2)]
    [InlineData(new[] { 1, 0, 3 }, 3, 2)]
    [InlineData(new[] { 1, 0, 3 }, 4, -1)]
    public void The_award_box_pick_takes_the_first_running_weight_above_the_draw(int[] odds, int draw, int picked)
    {
        // The weights 1, 0, 3 become the running sums 1, 1, 4. Draw 0 is below the first sum and
        // picks id 0. Draw 1 is not below 1, so it passes ids 0 and 1 and picks id 2, as does 3.
        // Draw 4 is above no sum's reach and gives -1. An id of weight 0 can never be picked.
        GameWorld.Settled();
        var pairs = new List<KeyValuePair<int, int>>();
        int sum = 0;
        for (int id = 0; id < odds.Length; id++) pairs.Add(new KeyValuePair<int, int>(id, sum += odds[id]));
        Assert.Equal(picked, UI_Result.instance.GetEquipDicKey(draw, pairs));
    }

    [Fact]
    public void Opening_the_notice_again_replaces_its_text_and_restarts_its_time()
    {
        var game = GameWorld.Settled();
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
        UI_Prompt.instance.Init(1);
        // Two runs of 1.2 s make 2.4 s, longer than one showing lasts, so the notice is still open
        // below only if the second opening restarted its time. The last 0.4 s brings that second
        // showing to 1.6 s.
        game.RunSeconds(1.2);
        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None);
        UI_Prompt.instance.Init("Reach level 3 to merge higher!");
        game.RunSeconds(1.2);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
        Assert.Equal("Reach level 3 to merge higher!", UI_Prompt.instance.m_Prompt_Info_Text.Content);
        game.RunSeconds(0.4);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Prompt));
    }

    [Fact]
    public void The_mode_switch_splash_grows_the_picture_of_the_mode_being_left_and_closes()
    {
        var game = GameWorld.Settled();
        var splash = UIManager.OpenUI(UI_Config.UIID.UI_SwitchMode, UI_Config.UIID.UI_None)!.GetComponent<UI_SwitchMode>()!;
        // The game is still in the normal mode, so the splash shows picture 1, the mode being
        // left, and not the one it goes to.
        Assert.True(splash.m_Mode_Img_Obj_1.ActiveSelf);
        Assert.False(splash.m_Mode_Img_Obj_2.ActiveSelf);
        game.RunSeconds(0.5);
        Assert.Equal(splash.animScale, splash.m_Mode_Img_Obj_1.Transform.LocalScale.X, 2);
        game.RunSeconds(0.2);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_SwitchMode));
    }

    [Theory]
    [InlineData("m_OK_Btn_Obj")]
    [InlineData("m_NO_Btn_Obj")]
    public void Both_answers_of_the_delete_confirmation_close_it(string button)
    {
        var game = GameWorld.Settled();
        UIManager.OpenUI(UI_Config.UIID.UI_PromptDelete, UI_Config.UIID.UI_None);
        Assert.Equal(UI_Config.UIID.UI_PromptDelete, game.Current);
        game.Tap("UI_PromptDelete/m_Frame_Obj/" + button);
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_PromptDelete));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the target folder has to exist first; creating
            // one that is already there does nothing. The copy also refuses to overwrite, so the
            // destination must start out without these files.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
