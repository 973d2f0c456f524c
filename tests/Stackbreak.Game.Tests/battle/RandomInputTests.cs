/*
 * Plays 40 rounds of 100 random steps and checks after each round that nothing threw, the grid is
 * at rest and no gold was lost. A step is one action from HeadlessHostActions, a few frames,
 * perhaps an answer to the delete question, and the closing of any other panel. One Random runs
 * through all the helpers, so the seed fixes the input, and adding or dropping a single draw
 * changes everything after it.
 */
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle;

[Collection("World")]
public sealed class RandomInputTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void Thousands_of_random_presses_drags_and_releases_keep_the_grid_whole(int seed)
    {
        var random = new Random(seed);
        var battle = BattleDriver.Start(seed);
        Prefs.SetInt("TurretCompoundLevel", 8);
        Prefs.SetInt("recentlevel", 40);
        // Equal turrets, such as the 1s in cells 5 and 6, give random drags something to merge,
        // while 8, 40 and 10000 start without a partner.
        battle.SetGrid((0, 3), (2, 3), (5, 1), (6, 1), (7, 2), (8, 2), (9, 3), (10, 8), (12, 40), (13, 10000));
        UserData.SetAutomaticMode(3600f);
        ulong gold = UserData.GetGold();
        int held = 0;
        int deleteQuestions = 0;

        for (int round = 0; round < 40; round++)
        {
            for (int step = 0; step < 100; step++)
            {
                RandomStep(battle, random);
                if (BattleDriver.Game.clickTurretObj is not null) held++;
                if (UIManager.Instance.curUIID == UI_Config.UIID.UI_PromptDelete) deleteQuestions++;
            }
            // The order matters: the release may drop a turret on the delete cell, the frame lets
            // the question appear, and it is answered before the field settles. A turret still
            // held or a question left open would spoil the check at rest.
            battle.Host.Release();
            battle.Host.RunFrames(1);
            AnswerDeletePrompt(random);
            battle.Settle();

            BattleDriver.AssertNothingThrew();
            BattleDriver.AssertGridAtRest();
            ulong now = UserData.GetGold();
            Assert.True(now >= gold, $"gold went from {gold} to {now}");
            // Each round is measured against the one before, so a loss cannot hide behind gold
            // earned later.
            gold = now;
        }
        // These two limits show that the random input really reached the grid. They count steps,
        // not presses: a turret held through ten steps adds ten.
        Assert.True(held > 200, $"turrets were held in only {held} steps");
        Assert.True(deleteQuestions > 5, $"the delete question came up in only {deleteQuestions} steps");
    }

    private static void RandomStep(BattleDriver battle, Random random)
    {
        HeadlessHostActions(battle, random);
        battle.Host.RunFrames(random.Next(1, 4));
        // Answering only one time in four leaves the question open over several more steps, so
        // presses and mode changes also happen behind it.
        if (UIManager.Instance.curUIID == UI_Config.UIID.UI_PromptDelete && random.Next(4) == 0) AnswerDeletePrompt(random);
        CloseOtherPanels();
    }

    // A panel the play opens over the field (the unlock award of a new level) holds the field
    // until it is closed, so it is closed at once, as a player set on the grid closes it.
    private static void CloseOtherPanels()
    {
        UI_Config.UIID front = UIManager.FrontPanelOrMain();
        if (front is not (UI_Config.UIID.UI_Main or UI_Config.UIID.UI_PromptDelete)) UIManager.CloseUIByID(front);
    }

    private static void HeadlessHostActions(BattleDriver battle, Random random)
    {
        // The bounds add up to 30% presses, 30% moves, 25% releases, 3% mode changes, 5%
        // purchases, 2% gifts, 2% clock jumps and 3% plain waiting.
        int roll = random.Next(100);
        if (roll < 30) battle.Host.Press(RandomPoint(random));
        else if (roll < 60) battle.Host.MoveTo(RandomPoint(random));
        else if (roll < 85) battle.Host.Release();
        else if (roll < 88) BattleDriver.Game.OnGameMode(Game.IsFestival ? 1 : StaticData.festivalID);
        else if (roll < 93)
        {
            if (BattleDriver.Game.OnIsBuyTurret()) BattleDriver.Game.OnBuyTurret(random.Next(1, 6), 0);
        }
        else if (roll < 95) BattleDriver.Game.Add_AdvertGift_List("1/2/3");
        else if (roll < 97) battle.Host.AdvanceClock(TimeSpan.FromSeconds(31));
        else battle.Host.RunFrames(random.Next(5, 30));
    }

    // Mostly the cells and the delete cell, now and then anywhere on the screen.
    private static Vector2 RandomPoint(Random random)
    {
        // Of 20 picks, 0 to 14 are cell ids, shifted by up to 20 sideways and 15 up or down, 15
        // and 16 are the delete cell, and 17 to 19 are any point.
        int pick = random.Next(20);
        if (pick < 15) return BattleDriver.CellPoint(pick) + new Vector2(random.Next(-20, 21), random.Next(-15, 16));
        if (pick < 17) return BattleDriver.DeletePoint;
        return new Vector2(random.Next(0, 720), random.Next(0, 1280));
    }

    private static void AnswerDeletePrompt(Random random)
    {
        // Callers may ask at any time; without the question in front nothing happens and no random
        // number is drawn.
        if (UIManager.Instance.curUIID != UI_Config.UIID.UI_PromptDelete) return;
        if (random.Next(2) == 0) BattleDriver.Game.OnPromptDelete_OK();
        else BattleDriver.Game.OnPromptDelete_NO();
        // The answer goes straight to the game and not through a button of the panel, so the panel
        // is closed here.
        UIManager.CloseUIByID(UI_Config.UIID.UI_PromptDelete);
    }
}
