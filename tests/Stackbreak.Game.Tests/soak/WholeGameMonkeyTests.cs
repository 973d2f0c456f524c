using Stackbreak.Engine;
using Xunit.Abstractions;

namespace Stackbreak.Game.Tests.Soak;

[Collection("World")]
public sealed class WholeGameMonkeyTests(ITestOutputHelper output)
{
    // Frames of 1/60 s as on the desktop, and of 1/30 s as on a slow machine.
    [Theory]
    [InlineData(5, false, 60)]
    [InlineData(23, false, 30)]
    [InlineData(61, true, 60)]
    public void Thousands_of_random_player_actions_write_no_error_and_keep_the_game_whole(int seed, bool hoarded, int framesPerSecond)
    {
        using LogCapture log = Log.Capture();
        var monkey = new WholeGameMonkey(seed, 1f / framesPerSecond);
        if (hoarded) monkey.HoardGold();

        monkey.Play(4000, log);
        output.WriteLine(monkey.Summary);
        monkey.QuitAndComeBack(log);

        // The run reached what it set out to shake.
        Assert.True(monkey.ButtonsTapped > 400, $"only {monkey.ButtonsTapped} buttons were tapped");
        Assert.True(monkey.AdsRewarded >= 2 && monkey.AdsClosed > 0, $"only {monkey.AdsRewarded} ads paid and {monkey.AdsClosed} were closed early");
        Assert.True(monkey.ModeSwitches > 3, $"the mode was switched only {monkey.ModeSwitches} times");
        Assert.True(monkey.RestChecks >= 60, $"the grid was checked at rest only {monkey.RestChecks} times");
        Assert.True(monkey.MostIconsInFlight > 0, "no award icon ever flew");
        Assert.True(monkey.PanelsSeen.Count >= 5, "the current panel was only ever " + string.Join(", ", monkey.PanelsSeen));
    }

    // A new player under the first-run guide: the beginner flag is up exactly while the guide
    // runs, and once it has ended the day's panels have had their turn.
    [Theory]
    [InlineData(41)]
    [InlineData(43)]
    public void Random_play_from_a_fresh_profile_under_the_guide_keeps_the_game_whole(int seed)
    {
        using LogCapture log = Log.Capture();
        var monkey = new WholeGameMonkey(seed, firstRunGuide: true);
        Assert.True(FirstRunGuide.instance.IsRunning);

        monkey.Play(1500, log);
        output.WriteLine(monkey.Summary + ", guide at " + FirstRunGuide.instance.step);

        Assert.Equal(FirstRunGuide.instance.IsRunning, Game.instance.isNewbie);
        if (!FirstRunGuide.instance.IsRunning) Assert.NotEqual(0, UI_Main.instance.order);
        Assert.True(monkey.ButtonsTapped > 100, $"only {monkey.ButtonsTapped} buttons were tapped");
    }
}
