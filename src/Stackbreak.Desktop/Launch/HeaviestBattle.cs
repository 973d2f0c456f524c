using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// Takes a game whose main screen is open to the heaviest battle a player meets for long:
/// level 100 (every wave holds the full 100 enemies), the five attack cells holding turrets of
/// levels 36 to 40 (the cannon, both beams and the fission kinds), all ten storage cells taken
/// (with pairs, so automatic merging finds work), the attack upgraded, speed-up and automatic
/// mode running, held there: after each win the level is set back, the dialogs the win opens are
/// left at once and the boosts are topped up, so the load stays the same however long the run.
/// The headless battle benchmark plays the same battle, held the same way.
/// </summary>
public static class HeaviestBattle
{
    public const int Level = 100;

    private static readonly UI_Config.UIID[] Ids = Enum.GetValues<UI_Config.UIID>();

    private static readonly int[] Cells = [36, 37, 38, 39, 40, 30, 30, 31, 32, 33, 33, 34, 35, 28, 29];

    /// <summary>The fresh profile is one deep into the game: it went through the first-run guide long ago.</summary>
    public static void PrepareProfile(ISettingsStore profile) =>
        profile.SetInt(UserData.GuideStepKey, (int)FirstRunGuide.Step.Done);

    public static void SetUp()
    {
        LeaveDialogs();
        int highest = Cells.Max();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        UserData.SetRecentLevel(Level);
        int cellCount = GameTra.instance.m_Turret_Tra.ChildCount;
        for (int id = 0; id < cellCount; id++) UserData.SetTurretCompound_Item(id, id < Cells.Length ? Cells[id] : 0);
        Controller.instance.OnGameMode(1);
        UserData.SetTurretAttackLevel(50);
        TopUpBoosts();
    }

    /// <summary>Keeps the battle where <see cref="SetUp"/> put it; called after every frame.</summary>
    public static void Hold()
    {
        OpenGiftBoxes();
        LeaveDialogs();
        if (UserData.GetSteedUpTime() < StaticData.steedUpMaxTime / 2 || UserData.GetAutomaticMode() < StaticData.autoModeMaxTime / 2) TopUpBoosts();
        if (UserData.GetRecentLevel() != Level) UserData.SetRecentLevel(Level);
    }

    // The dialogs over the field (the day's sign-in, the victory gift, an unlock award) wait for
    // the player; he leaves them at once, and the next level starts as after any way out.
    private static void LeaveDialogs()
    {
        foreach (UI_Config.UIID id in Ids)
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

    private static void TopUpBoosts()
    {
        UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        UserData.SetAutomaticMode(StaticData.autoModeMaxTime);
    }

    /// <summary>Enemies and projectiles on the field now.</summary>
    public static (int Enemies, int Projectiles) OnField() =>
        (GameTra.instance.m_Enemy_Tra.ChildCount, GameTra.instance.m_Bullet_Tra.ChildCount);
}
