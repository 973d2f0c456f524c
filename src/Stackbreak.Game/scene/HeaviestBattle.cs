using Stackbreak.Engine;
using Stackbreak.Engine.Services;

namespace Stackbreak.Game;

/// <summary>
/// The heaviest battle a player meets for long, as both benchmarks play it (the window's
/// --bench-battle and the headless battle benchmark): level 100 (every wave holds the full 100
/// enemies), the five attack cells holding turrets of levels 36 to 40 (the cannon, both beams and
/// the fission kinds), all ten storage cells taken (with pairs, so automatic merging finds work),
/// the attack upgraded, speed-up and automatic mode running. It is held there: after each win the
/// level is set back, a dropped gift box is opened and the dialogs a win opens are left at once,
/// and the boosts are topped up, so the load stays the same however long the run.
/// </summary>
public static class HeaviestBattle
{
    public const int Level = 100;

    /// <summary>The upgraded attack of a player this far into the game.</summary>
    public const int AttackLevel = 50;

    /// <summary>The turret levels of the attack cells.</summary>
    public static readonly int[] Front = [36, 37, 38, 39, 40];

    /// <summary>The turret levels of the storage cells.</summary>
    public static readonly int[] Storage = [30, 30, 31, 32, 33, 33, 34, 35, 28, 29];

    private static readonly UI_Config.UIID[] Panels = Enum.GetValues<UI_Config.UIID>();

    /// <summary>Every cell's turret level, the attack cells first.</summary>
    public static int[] Cells => [.. Front, .. Storage];

    /// <summary>A fresh profile made one deep into the game: it went through the first-run guide long ago.</summary>
    public static void PrepareProfile(ISettingsStore profile) =>
        profile.SetInt(UserData.GuideStepKey, (int)FirstRunGuide.Step.Done);

    /// <summary>Takes a game whose main screen is open to this battle.</summary>
    public static void SetUp()
    {
        LeaveDialogs();
        int[] cells = Cells;
        int highest = cells.Max();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        UserData.SetRecentLevel(Level);
        int cellCount = GameTra.instance.m_Turret_Tra.ChildCount;
        for (int id = 0; id < cellCount; id++) UserData.SetTurretCompound_Item(id, id < cells.Length ? cells[id] : 0);
        Game.instance.OnGameMode(1);
        UserData.SetTurretAttackLevel(AttackLevel);
        TopUpBoosts();
    }

    /// <summary>
    /// Keeps a battle at <paramref name="level"/> (called after every frame); true when a level
    /// was won since the last call, and the next one set back to it.
    /// </summary>
    public static bool Hold(int level = Level)
    {
        OpenGiftBoxes();
        LeaveDialogs();
        if (UserData.GetSteedUpTime() < StaticData.steedUpMaxTime / 2 || UserData.GetAutomaticMode() < StaticData.autoModeMaxTime / 2) TopUpBoosts();
        if (UserData.GetRecentLevel() == level) return false;
        UserData.SetRecentLevel(level);
        return true;
    }

    /// <summary>Speed-up and automatic mode full again, as such a player keeps them.</summary>
    public static void TopUpBoosts()
    {
        UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        UserData.SetAutomaticMode(StaticData.autoModeMaxTime);
    }

    /// <summary>Enemies and projectiles on the field now.</summary>
    public static (int Enemies, int Projectiles) OnField() =>
        (GameTra.instance.m_Enemy_Tra.ChildCount, GameTra.instance.m_Bullet_Tra.ChildCount);

    // The dialogs over the field (the day's sign-in, the victory gift, an unlock award) wait for
    // the player; he leaves them at once, and the next level starts as after any way out.
    private static void LeaveDialogs()
    {
        foreach (UI_Config.UIID id in Panels)
        {
            if (id is UI_Config.UIID.UI_Main or UI_Config.UIID.UI_Top or UI_Config.UIID.UI_Bottom or UI_Config.UIID.UI_None) continue;
            if (UIManager.GetUi(id) is { ActiveSelf: true }) UIManager.CloseUIByID(id);
        }
    }

    // A won level may drop a gift box into the lane, which opens by itself only after ten idle
    // seconds; the player taps it at once.
    private static void OpenGiftBoxes()
    {
        Transform others = GameTra.instance.m_Other_Tra;
        for (int i = others.ChildCount - 1; i >= 0; i--)
            others.GetChild(i).GameObject.GetComponent<GameBox_Anim_2>()?.OnClick_OpenGift_Btn();
    }
}
