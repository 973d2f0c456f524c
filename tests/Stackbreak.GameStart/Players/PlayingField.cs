using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game.Players;

/// <summary>
/// The grid and the buttons as a finger meets them, in a game started headless: cells found by
/// their screen points, drags and taps played through the pointer, and time passed the way it
/// passes for someone sitting at the game: with <paramref name="clockKeepsPace"/> the wall clock
/// moves with the frames, so the timed gifts come as they do on a desktop; without it the clock
/// stays where the test put it.
/// </summary>
public sealed partial class PlayingField(HeadlessHost host, bool clockKeepsPace)
{
    private int clockFrame = host.FrameCount;

    public HeadlessHost Host { get; } = host;

    public static Game Game => Game.instance;

    public static int CellCount => GameTra.instance.m_Turret_Tra.ChildCount;

    public static Compound_Item Cell(int id) => GameTra.instance.m_Turret_Tra.GetChild(id).GameObject.GetComponent<Compound_Item>()!;

    public static Vector2 CellPoint(int id) => ScreenOf(BattleLayout.CellCentre(id));

    public static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Seconds played since the game was started, frames of every action included.</summary>
    public double Seconds => Host.FrameCount * (double)Host.FrameTime;

    /// <summary>Plays on for this long, the wall clock keeping pace.</summary>
    public void Wait(double seconds)
    {
        Host.RunSeconds(seconds);
        CatchUpClock();
    }

    /// <summary>Drags from one cell to another and lets the moves and merges play out.</summary>
    public void Drag(int from, int to)
    {
        Host.Drag(CellPoint(from), CellPoint(to), 4);
        Settle();
    }

    /// <summary>Drags a turret onto the delete cell and confirms.</summary>
    public void Delete(int id)
    {
        Host.Drag(CellPoint(id), ScreenOf(BattleLayout.DeleteCell), 4);
        if (UIManager.Instance.curUIID == UI_Config.UIID.UI_PromptDelete) Host.TapWidget("m_OK_Btn_Obj");
        Settle();
    }

    /// <summary>
    /// Every storage cell taken and no two turrets alike: nothing can be bought or merged any
    /// more, so the lowest stored turret has to go. Returns that cell, or -1 while the grid can move.
    /// </summary>
    public static int StuckGridsLowest()
    {
        if (Game.m_NoHasTurretItem_List.Count > 0) return -1;
        int lowest = -1;
        for (int a = 0; a < CellCount; a++)
        {
            Compound_Item cell = Cell(a);
            if (cell.itemState != Compound_Item.CompoundState.Has) continue;
            for (int b = a + 1; b < CellCount; b++)
                if (Cell(b).itemState == Compound_Item.CompoundState.Has && Cell(b).level == cell.level) return -1;
            if (!cell.isAttack && (lowest < 0 || cell.level < Cell(lowest).level)) lowest = a;
        }
        return lowest;
    }

    public void TapCell(int id)
    {
        Host.Tap(CellPoint(id));
        CatchUpClock();
    }

    public void TapWidget(string name)
    {
        Host.TapWidget(name);
        CatchUpClock();
    }

    /// <summary>Long enough for every move (0.1 s) and merge (0.2 s) to finish, automatic merges included.</summary>
    public void Settle()
    {
        Host.RunSeconds(0.5);
        if (!Host.RunUntil(NoMergePlaying, 60)) throw new InvalidOperationException("a merge never ended");
        CatchUpClock();
    }

    /// <summary>The gold of the mode being played.</summary>
    public static ulong Gold() => Game.IsFestival ? UserData.GetGold_2() : UserData.GetGold();

    private static bool NoMergePlaying()
    {
        for (int id = 0; id < CellCount; id++)
            if (Cell(id).itemState == Compound_Item.CompoundState.ComAnim) return false;
        return true;
    }

    private void CatchUpClock()
    {
        int frames = Host.FrameCount - clockFrame;
        if (!clockKeepsPace || frames <= 0) return;
        Host.AdvanceClock(TimeSpan.FromSeconds(frames * (double)Host.FrameTime));
        clockFrame = Host.FrameCount;
    }
}
