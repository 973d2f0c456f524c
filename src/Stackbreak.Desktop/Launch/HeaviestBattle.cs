using Stackbreak.Game;
using Controller = Stackbreak.Game.Game;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// Takes a game whose main screen is open to the heaviest battle a player meets for long:
/// level 100 (every wave holds the full 100 enemies), the five attack cells holding turrets of
/// levels 36 to 40 (the cannon, both beams and the fission kinds), all ten storage cells taken
/// (with pairs, so automatic merging finds work), the attack upgraded, speed-up and automatic
/// mode running. The headless battle benchmark plays the same battle.
/// </summary>
public static class HeaviestBattle
{
    public const int Level = 100;

    private static readonly int[] Cells = [36, 37, 38, 39, 40, 30, 30, 31, 32, 33, 33, 34, 35, 28, 29];

    public static void SetUp()
    {
        // The day's sign-in offer is closed as a player closes it.
        if (UIManager.Instance.curUIID == UI_Config.UIID.UI_SignIn) UIManager.CloseUIByID(UI_Config.UIID.UI_SignIn);
        int highest = Cells.Max();
        while (UserData.GetTurretCompoundLevel() < highest) UserData.SetTurretCompoundLevel();
        UserData.SetRecentLevel(Level);
        int cellCount = GameTra.instance.m_Turret_Tra.ChildCount;
        for (int id = 0; id < cellCount; id++) UserData.SetTurretCompound_Item(id, id < Cells.Length ? Cells[id] : 0);
        Controller.instance.OnGameMode(1);
        UserData.SetTurretAttackLevel(50);
        UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        UserData.SetAutomaticMode(StaticData.autoModeMaxTime);
    }

    /// <summary>Enemies and projectiles on the field now.</summary>
    public static (int Enemies, int Projectiles) OnField() =>
        (GameTra.instance.m_Enemy_Tra.ChildCount, GameTra.instance.m_Bullet_Tra.ChildCount);
}
