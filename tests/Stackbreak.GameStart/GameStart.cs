using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;
using Stackbreak.TestSupport;

namespace Stackbreak.Game;

/// <summary>
/// The whole game in a headless host (the real scene, tables and panels, a fake clock, a seeded
/// random source, a scripted pointer), played to a named starting point. Each point goes on from
/// the one before it: <see cref="Launched"/> → <see cref="AtMainScreen"/> → <see cref="InFirstLevel"/>
/// → <see cref="Playing"/> → <see cref="OnClearField"/> or <see cref="InBattle"/>; <see cref="Settled"/>
/// is a returning player whose day has begun. The options are set where the start is written:
/// <c>new GameStart { Seed = 5 }.Playing()</c>. A start that does not reach its point throws,
/// naming what did not happen.
/// </summary>
public sealed record GameStart
{
    // Far more than loading, a level's one-second prompt or the day's first panels take.
    private const double LoadingSeconds = 10;
    private const double SignInSeconds = 1;
    private const double LevelStartSeconds = 2;

    public int Seed { get; init; } = 1;

    /// <summary>Seconds of one frame: the desktop's 1/60 unless a test steps otherwise.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The local clock's first reading.</summary>
    public DateTime ClockStart { get; init; } = TestDates.Monday;

    /// <summary>The saved profile to start on; a fresh one when null.</summary>
    public ISettingsStore? Profile { get; init; }

    /// <summary>The system language the device reports.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The local ad service's settings; the game's own when not given.</summary>
    public AdvertSettings Ads { get; init; } = new();

    /// <summary>The analytics services' settings; the game's own (events kept in memory) when not given.</summary>
    public StatisticSettings Analytics { get; init; } = new();

    /// <summary>The festival opened, as the desktop's --festival opens it; closed, as the build keeps it, when not set.</summary>
    public bool OpenFestival { get; init; }
    /// <summary>The folder of tables and texts; the game's own, copied next to the tests, when null.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>
    /// A profile that has not yet been through the first-run guide gets it, as a player's does.
    /// When not set, the profile counts as having finished the guide (a fresh profile is one
    /// that has just finished it), so that a start reaches the main screen's own panels.
    /// </summary>
    public bool FirstRunGuide { get; init; }

    /// <summary>The scene built into a new world, not a frame stepped: the loading screen is about to show.</summary>
    public HeadlessHost Launched()
    {
        // A start reads only its own game's lines from the recent log.
        Log.ClearRecent();
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            FrameTime = FrameTime,
            Seed = Seed,
            Settings = Profile,
            ClockStart = ClockStart,
            Language = Language,
            ResourceRoot = ResourceRoot,
        });
        if (!FirstRunGuide && !host.Settings.HasKey(UserData.GuideStepKey))
            host.Settings.SetInt(UserData.GuideStepKey, (int)global::Stackbreak.Game.FirstRunGuide.Step.Done);
        GameScene.Build(host.World, new ServiceSettings { Advert = Ads, Statistic = Analytics }, OpenFestival);
        return host;
    }

    /// <summary>Loading done and the main screen open; the day's first panels (the sign-in offer) are left as the game shows them.</summary>
    public HeadlessHost AtMainScreen()
    {
        var host = Launched();
        RunToMainScreen(host);
        return host;
    }

    /// <summary>Steps a launched game until the loading screen has handed over to the main screen.</summary>
    public static void RunToMainScreen(HeadlessHost host) =>
        Expect(host.RunUntil(() => Game.instance is { isMain: true }, Frames(host, LoadingSeconds)), "the main screen did not open");

    /// <summary>The main screen open and its first level under way, enemies coming; nothing the game opened is closed.</summary>
    public HeadlessHost InFirstLevel()
    {
        var host = AtMainScreen();
        Expect(host.RunUntil(LevelUnderWay, Frames(host, LevelStartSeconds)), "the first level never started");
        return host;
    }

    /// <summary>The first level under way with the main screen in front: the day's sign-in offer, when the game makes it, is closed as a player closes it.</summary>
    public HeadlessHost Playing()
    {
        var host = InFirstLevel();
        if (host.RunUntil(() => UIManager.Instance.curUIID == UI_Config.UIID.UI_SignIn, Frames(host, SignInSeconds)))
            UIManager.CloseUIByID(UI_Config.UIID.UI_SignIn);
        host.RunFrames(1);
        Expect(UIManager.Instance.curUIID == UI_Config.UIID.UI_Main, $"{UIManager.Instance.curUIID} is in front of the main screen");
        return host;
    }

    /// <summary>
    /// <see cref="Playing"/>, then the field taken over: the spawner stopped, its enemies gone and
    /// every cell empty, so that only what the caller places fights.
    /// </summary>
    public HeadlessHost OnClearField()
    {
        var host = Playing();
        CreateEnemy.instance.OnCreateState_Stop();
        RemoveEnemies();
        Transform cells = GameTra.instance.m_Turret_Tra;
        for (int id = 0; id < cells.ChildCount; id++) cells.GetChild(id).GameObject.GetComponent<Compound_Item>()!.IsCreateTurret(0);
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// <see cref="Playing"/>, then a player further on: level <paramref name="level"/> of the normal
    /// mode under way with cell <c>i</c> holding a turret of level <c>cells[i]</c> (0 empty, the
    /// rest of the grid empty), every one of those levels merged before.
    /// </summary>
    public HeadlessHost InBattle(int level, params int[] cells)
    {
        var host = Playing();
        int highest = cells.Length == 0 ? 1 : cells.Max();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        UserData.SetRecentLevel(level);
        int cellCount = GameTra.instance.m_Turret_Tra.ChildCount;
        for (int id = 0; id < cellCount; id++) UserData.SetTurretCompound_Item(id, id < cells.Length ? cells[id] : 0);
        Game.instance.OnGameMode(1);
        Expect(host.RunUntil(LevelUnderWay, Frames(host, LevelStartSeconds)), $"level {level} never started");
        return host;
    }

    /// <summary>
    /// A returning player who signed in today and was away only a moment: the main screen open
    /// and the day's chain of panels ended with none of them open.
    /// </summary>
    public HeadlessHost Settled()
    {
        var host = Returning(TimeSpan.FromSeconds(5)).AtMainScreen();
        host.RunSeconds(0.6);
        Expect(UI_Main.instance.order == 3, $"the day's panels stopped at step {UI_Main.instance.order} of 3");
        return host;
    }

    /// <summary>
    /// This start on a profile that has played before: a first game on it, with the sign-in taken
    /// when it was offered, left <paramref name="away"/> before <see cref="ClockStart"/>, and marked
    /// as signed in today or not.
    /// </summary>
    public GameStart Returning(TimeSpan away, bool signedToday = true)
    {
        var returning = this with { Profile = Profile ?? new MemorySettingsStore() };
        var first = returning.AtMainScreen();
        first.RunSeconds(1);
        if (UIManager.GetUi(UI_Config.UIID.UI_SignIn) is { ActiveSelf: true }) first.TapWidget("m_SignIn_Btn_Obj");
        first.RunSeconds(1);
        UserData.SetIsSign(signedToday ? 1 : 0);
        string left = (ClockStart - away).ToString("yyyy-MM-dd-HH:mm:ss", CultureInfo.InvariantCulture);
        Prefs.SetString("time_OffLine", left);
        Prefs.SetString("time_OffLine_2", left);
        // It was last seen running as it left, as a game that quit or paused then would be.
        Prefs.SetString("time_" + UI_Config.LastSeenStamp, left);
        return returning;
    }

    /// <summary>Every enemy on the field removed at once, without paying its gold.</summary>
    public static void RemoveEnemies()
    {
        Transform enemies = GameTra.instance.m_Enemy_Tra;
        for (int i = enemies.ChildCount - 1; i >= 0; i--) enemies.GetChild(i).GameObject.GetComponent<Enemy>()?.OnDestroyObj();
    }

    // Entering a mode stops the spawner and shows the level's prompt for a second; then the
    // level plays and the spawner starts. The game's first start enters the normal mode once
    // before loading ends and again when the main screen opens, so a level already playing is
    // not yet the main screen's level.
    private static bool LevelUnderWay() =>
        Game.instance is { isPlay: true } && CreateEnemy.instance.createState != CreateEnemy.CreateState.StopCreate;

    private static int Frames(HeadlessHost host, double seconds) => (int)Math.Ceiling(seconds / host.FrameTime);

    private static void Expect(bool reached, string otherwise)
    {
        if (!reached) throw new InvalidOperationException(otherwise);
    }
}
