using Stackbreak.Bench.Harness;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Bench.Battle;

/// <summary>
/// The whole game in a battle held at one level: started the way the game tests start it
/// (<see cref="GameStart.InBattle"/>) as a player deep into the game (attack upgraded, speed-up
/// and automatic mode on, topped up before they run out, as such a player keeps them), and
/// after every win the level to play next is set back, so each wave is drawn again at that level. A frame is steady when the fight runs on the main screen from
/// its start to its end: no level ends or begins in it and no panel opens or closes.
/// </summary>
public sealed class HeldBattle : IFrameWatch
{
    // Enum.GetValues makes a new array on every call; the dialogs are looked through every frame.
    private static readonly UI_Config.UIID[] Panels = Enum.GetValues<UI_Config.UIID>();

    private readonly int level;
    private bool wasPlaying;
    private UI_Config.UIID wasShowing;
    private bool turned;

    public HeldBattle(int level, int seed)
    {
        this.level = level;
        Host = new GameStart { Seed = seed }.InBattle(level, [.. BattleBenchmark.Front, .. BattleBenchmark.Storage]);
        UserData.SetTurretAttackLevel(50);
        TopUpBoosts();
        Host.RunSeconds(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>Levels won since the start (each played again at the held level).</summary>
    public int LevelsWon { get; private set; }

    public void StepFrame()
    {
        Host.RunFrames(1);
        LeaveDialogs();
        if (UserData.GetSteedUpTime() < StaticData.steedUpMaxTime / 2 || UserData.GetAutomaticMode() < StaticData.autoModeMaxTime / 2) TopUpBoosts();
        turned = UserData.GetRecentLevel() != level;
        if (!turned) return;
        LevelsWon++;
        UserData.SetRecentLevel(level);
    }

    // The dialogs a win opens over the field (the victory gift, an unlock award) wait for the
    // player; he leaves them at once, and the next level starts as after any way out.
    private static void LeaveDialogs()
    {
        foreach (UI_Config.UIID id in Panels)
        {
            if (id is UI_Config.UIID.UI_Main or UI_Config.UIID.UI_Top or UI_Config.UIID.UI_Bottom or UI_Config.UIID.UI_None) continue;
            if (UIManager.GetUi(id) is { ActiveSelf: true }) UIManager.CloseUIByID(id);
        }
    }

    private static void TopUpBoosts()
    {
        UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        UserData.SetAutomaticMode(StaticData.autoModeMaxTime);
    }

    /// <summary>
    /// Fills every pool, and makes room in every list of the world, for twice what the warm-up
    /// needed at once, so that a crowd a little larger than any seen so far neither builds nor
    /// grows anything while the frames are measured.
    /// </summary>
    public void Prepare()
    {
        // What was built is what the warm-up needed at once; those out on the field now stay
        // out, so the idle ones make up the rest of twice that.
        foreach (Template template in ObjPool.instance.objTra_List) template.Reserve(template.BuiltCount + template.IdleCount);
        Host.World.ReserveRoom();
    }

    public void BeforeFrame()
    {
        wasPlaying = Controller.instance.isPlay;
        wasShowing = UIManager.Instance.curUIID;
    }

    public bool WasSteady() =>
        !turned && wasPlaying && Controller.instance.isPlay
        && wasShowing == UI_Config.UIID.UI_Main && UIManager.Instance.curUIID == UI_Config.UIID.UI_Main;
}
