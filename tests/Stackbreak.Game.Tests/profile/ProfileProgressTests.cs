/*
 * Checks how UserData stores and reads back merge levels, recent levels, grid slots, entry flags,
 * the rating countdown and the sound switches, in normal play and in the festival. xUnit builds
 * the class anew for each test, so each one starts with its own HubWorld, which supplies the mode
 * and the store. The constructor then points two static ProfileLinks callbacks at one list, which
 * lets a test assert which link was called and in what order.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ProfileProgressTests
{
    private readonly HubWorld world = new();
    private readonly List<string> reported = [];

    public ProfileProgressTests()
    {
        ProfileLinks.compoundTurretLevel = level => reported.Add("merge " + level);
        ProfileLinks.festivalLevelWin = level => reported.Add("festival " + level);
    }

    [Fact]
    public void Each_new_merge_level_is_reported_then_stored()
    {
        // Each counter starts at 1 and every call reports the raised value. The _2 counter is
        // separate, so its first call reports 2 again.
        UserData.SetTurretCompoundLevel();
        UserData.SetTurretCompoundLevel();
        UserData.SetTurretCompoundLevel_2();

        Assert.Equal(3, UserData.GetTurretCompoundLevel());
        Assert.Equal(2, UserData.GetTurretCompoundLevel_2());
        Assert.Equal(["merge 2", "merge 3", "merge 2"], reported);
    }

    [Fact]
    public void The_level_follows_the_mode_being_played()
    {
        UserData.SetRecentLevel(4);
        world.Mode = StaticData.festivalID;
        UserData.SetRecentLevel(9);

        Assert.Equal(9, UserData.GetRecentLevel());
        Assert.Equal(9, UserData.GetModeAndLevel());
        // Back in mode 1 the 4 stored before the festival returns, while GetModeAndLevel keeps the
        // 9 that was set last.
        world.Mode = 1;
        Assert.Equal(4, UserData.GetRecentLevel());
        Assert.Equal(9, UserData.GetModeAndLevel());
        Assert.Equal(["festival 9"], reported);
    }

    [Fact]
    public void The_grid_of_each_mode_keeps_its_own_slots()
    {
        UserData.SetTurretCompound_Item(3, 7);
        UserData.SetTurretCompound_Item_2(3, 2);

        Assert.Equal(7, world.Store.GetInt("TurretCompound_Item_3"));
        Assert.Equal(2, world.Store.GetInt("TurretCompound_Item_2_3"));
        Assert.Equal(0, UserData.GetTurretCompound_Item(4));
    }

    [Fact]
    public void The_festival_first_entry_leaves_the_normal_flag_unset()
    {
        world.Mode = StaticData.festivalID;
        UserData.SetFirstLoginGame();

        Assert.Equal(0, UserData.GetFirstLoginGame());
        Assert.Equal(1, UserData.GetFirstLoginGame_2());

        world.Mode = 1;
        UserData.SetFirstLoginGame();
        Assert.Equal(1, UserData.GetFirstLoginGame());
    }

    [Fact]
    public void The_rating_prompt_is_due_on_the_third_occasion_and_then_reloads_at_random()
    {
        // False is the answer that means the prompt is due. The third call gives it and leaves a
        // new countdown.
        Assert.Equal([true, true, false], new[] { UserData.IsRate(), UserData.IsRate(), UserData.IsRate() });
        Assert.InRange(UserData.GetRateOdds(), 30, 99);

        UserData.SetIsRate(1);
        int countdown = UserData.GetRateOdds();
        Assert.True(UserData.IsRate());
        Assert.Equal(countdown, UserData.GetRateOdds());
    }

    [Fact]
    public void Sound_and_vibration_switch_off_and_on()
    {
        UserData.CloseSound();
        UserData.CloseShake();
        Assert.False(UserData.IsOpenSound());
        Assert.False(UserData.IsOpenShake());

        UserData.OpenSound();
        Assert.True(UserData.IsOpenSound());
        // Only sound was reopened, so the key still holds what CloseShake wrote: 1 means off.
        Assert.Equal(1, world.Store.GetInt("Shake"));
    }
}
