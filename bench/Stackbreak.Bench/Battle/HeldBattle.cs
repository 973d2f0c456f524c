using Stackbreak.Bench.Harness;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Bench.Battle;

/// <summary>
/// The whole game in the heaviest battle (<see cref="HeaviestBattle"/>) held at one level:
/// started the way the game tests start it (<see cref="GameStart.InBattle"/>) and kept there by
/// <see cref="HeaviestBattle.Hold"/> after every frame, as the window's benchmark keeps it. A
/// frame is steady when the fight runs on the main screen from its start to its end: no level
/// ends or begins in it and no panel opens or closes.
/// </summary>
public sealed class HeldBattle : IFrameWatch
{
    private readonly int level;
    private bool wasPlaying;
    private UI_Config.UIID wasShowing;
    private bool turned;

    public HeldBattle(int level, int seed)
    {
        this.level = level;
        Host = new GameStart { Seed = seed }.InBattle(level, HeaviestBattle.Cells);
        UserData.SetTurretAttackLevel(HeaviestBattle.AttackLevel);
        HeaviestBattle.TopUpBoosts();
        Host.RunSeconds(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>Levels won since the start (each played again at the held level).</summary>
    public int LevelsWon { get; private set; }

    public void StepFrame()
    {
        Host.RunFrames(1);
        turned = HeaviestBattle.Hold(level);
        if (turned) LevelsWon++;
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
