namespace Stackbreak.Game.Tests;

/// <summary>The gold counter counts up to a gain instead of jumping, drops at once to a spend, and rewrites its text only when what it shows changes.</summary>
[Collection("World")]
public sealed class GoldCounterTests
{
    private static UI_Bottom Bar => UI_Bottom.instance;

    private static string Shown => Bar.m_GoldNum_Text.Content;

    // The battle stopped, so that only the test changes the gold.
    private static GameWorld Quiet(ulong gold)
    {
        var game = GameWorld.Settled();
        CreateEnemy.instance.OnCreateState_Stop();
        GameStart.RemoveEnemies();
        game.RunSeconds(2);
        UserData.SetGold(gold);
        game.RunSeconds(1);
        Assert.Equal(UI_Config.OnNumConversions(gold, 2), Shown);
        return game;
    }

    [Theory]
    [InlineData(100UL, 900UL)]
    [InlineData(10_000UL, 45UL)]
    [InlineData(5_000UL, 1_440_000UL)]
    public void A_gain_counts_up_through_the_amounts_between_and_ends_on_the_new_gold(ulong before, ulong gain)
    {
        var game = Quiet(before);
        Bar.AddGold(gain, "Game");
        game.RunSeconds(0.12);
        Assert.Equal(before + gain, UserData.GetGold());

        var seen = new List<double>();
        for (int frame = 0; frame < 40 && Bar.shownGold < before + gain; frame++)
        {
            seen.Add(Bar.shownGold);
            Assert.Equal(UI_Config.OnNumConversions((ulong)Bar.shownGold, 2), Shown);
            game.RunFrames(1);
        }

        Assert.Contains(seen, amount => amount > before && amount < before + gain);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"the counter went down from {seen[i - 1]} to {seen[i]}");
        Assert.InRange(seen.Count * game.Host.FrameTime, 0.3, Bar.countUpTime + 0.05);
        Assert.Equal(UI_Config.OnNumConversions(before + gain, 2), Shown);
    }

    [Fact]
    public void A_spend_shows_at_once_even_while_a_gain_is_counted()
    {
        var game = Quiet(1_000UL);
        UserData.SetGold(9_000UL);
        game.RunFrames(3);
        Assert.True(Bar.shownGold < 9_000d);

        UserData.SetGold(500UL);
        game.RunFrames(1);

        Assert.Equal(500d, Bar.shownGold);
        Assert.Equal("500", Shown);
    }

    [Fact]
    public void At_rest_the_counter_keeps_its_text()
    {
        var game = Quiet(123_400UL);
        string text = Shown;
        game.RunSeconds(1);
        Assert.Same(text, Shown);

        // A gain too small for the short form to show changes nothing on the counter.
        Bar.AddGold(5, "Game");
        game.RunSeconds(1);
        Assert.Equal(123_405UL, UserData.GetGold());
        Assert.Same(text, Shown);
    }
}
