namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>
    /// Every merge ends here, the player's drop and the automatic mode alike: the turret taken
    /// from <paramref name="from"/> plays its merge into <paramref name="into"/>, and a turret of
    /// a level never made before raises the mode's highest level, opens the unlock award for it
    /// half a second later and refreshes the battle speed.
    /// </summary>
    public void OnMergeInto(Compound_Item from, Turret turret, Compound_Item into)
    {
        int made = into.level + 1;
        bool unlocks = into.level == HighestUnlockedLevel();
        from.OnEmptyTurret();
        into.OnCompoundAnim(turret);
        Sounds.Play(Sounds.Merge);
        if (!unlocks) return;
        RaiseHighestUnlockedLevel();
        Open_UnlockAward(made);
        OnInit_GameSpeed();
    }

    /// <summary>The highest turret level made so far in this mode.</summary>
    public int HighestUnlockedLevel() => IsFestival ? UserData.GetTurretCompoundLevel_2() : UserData.GetTurretCompoundLevel();

    private static void RaiseHighestUnlockedLevel()
    {
        if (IsFestival) UserData.SetTurretCompoundLevel_2();
        else UserData.SetTurretCompoundLevel();
    }
}
