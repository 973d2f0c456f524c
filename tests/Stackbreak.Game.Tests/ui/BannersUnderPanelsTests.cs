/*
 * Ends a level while a dialog is open and compares places in the draw list to see which lies on
 * top. The theory opens and fills a dialog through Open, wins or fails the level, then checks the
 * result banner, the next level's banner and, after closing the dialog, the flight container.
 * DrawnAt gives an object's index in the draw list, where a larger index is drawn later and so
 * lies higher. The steps share one running game, so their order matters.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>The level banners and the prize flight of a won level never cover an open dialog.</summary>
[Collection("World")]
public sealed class BannersUnderPanelsTests
{
    public static TheoryData<UI_Config.UIID, bool> Dialogs => new()
    {
        // the dialog open when the level ends, and whether the level is won
        { UI_Config.UIID.UI_AddTime, true },
        { UI_Config.UIID.UI_AddTime, false },
        { UI_Config.UIID.UI_Gain, true },
        { UI_Config.UIID.UI_PromptFreeBuy, true },
        { UI_Config.UIID.UI_PromptFreeBuy, false },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_result_and_level_banners_show_under_an_open_dialog_and_the_prize_flies_once_it_closes(UI_Config.UIID dialog, bool won)
    {
        var game = GameWorld.Settled();
        Assert.True(game.Host.RunUntil(() => Game.instance.isPlay, 200), "no level was being played");
        GameObject panel = Open(dialog);
        game.RunSeconds(0.5);

        if (won) Game.instance.OnGame_Win();
        else Game.instance.OnGame_Fail();
        game.RunSeconds(0.2);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Result));
        Assert.True(DrawnAt(game, UI_Result.instance.GameObject) < DrawnAt(game, panel), "the result banner lies over the dialog");
        // Nothing may fly yet, won or lost. The check is repeated once the next level's banner
        // shows, so a prize released by the level change instead of the closing dialog is caught.
        Assert.Equal(0, Game.instance.m_Flight_Tra.ChildCount);

        GameObject levelBanner = UI_Main.instance.m_LevelPrompt_Obj;
        Assert.True(game.Host.RunUntil(() => levelBanner.ActiveInHierarchy, 200), "the next level's banner never showed");
        Assert.True(DrawnAt(game, levelBanner) < DrawnAt(game, panel), "the level banner lies over the dialog");
        Assert.Equal(0, Game.instance.m_Flight_Tra.ChildCount);

        UIManager.CloseUI(panel);
        game.RunFrames(2);
        // A lost level must leave the container empty even now.
        Assert.Equal(won, Game.instance.m_Flight_Tra.ChildCount > 0);
    }

    [Fact]
    public void With_no_dialog_open_the_result_banner_lies_over_the_main_screen_and_the_bars()
    {
        var game = GameWorld.Settled();
        Assert.True(game.Host.RunUntil(() => Game.instance.isPlay, 200), "no level was being played");
        Game.instance.OnGame_Win();
        game.RunFrames(2);

        int banner = DrawnAt(game, UI_Result.instance.GameObject);
        Assert.True(banner > DrawnAt(game, UI_Top.instance.GameObject));
        Assert.True(banner > DrawnAt(game, UI_Bottom.instance.GameObject));
        Assert.True(Game.instance.m_Flight_Tra.ChildCount > 0, "the prize did not fly");
    }

    private static GameObject Open(UI_Config.UIID dialog)
    {
        GameObject panel = UIManager.OpenUI(dialog, UI_Config.UIID.UI_None)!;
        // The panel is filled by its own Init after opening; an id without a case here comes back
        // opened but not filled.
        switch (dialog)
        {
            case UI_Config.UIID.UI_AddTime: panel.GetComponent<UI_AddTime>()!.Init(0); break;
            case UI_Config.UIID.UI_Gain: panel.GetComponent<UI_Gain>()!.Init(0, "10", 0, 0, true); break;
            case UI_Config.UIID.UI_PromptFreeBuy: panel.GetComponent<UI_PromptFreeBuy>()!.Init(1); break;
        }
        return panel;
    }

    // The place in the drawing order of the first widget drawn inside the object.
    private static int DrawnAt(GameWorld game, GameObject obj)
    {
        var drawn = new List<UiDrawItem>();
        game.Host.World.Ui.CollectDrawList(drawn);
        // Climbs from a drawn graphic through its parents, so a hit on a child counts for obj
        // itself. The first hit is the object's lowest layer: a banner starting at item 12 lies
        // under a dialog starting at item 30.
        for (int i = 0; i < drawn.Count; i++)
            for (Transform? t = drawn[i].Graphic.Transform; t is not null; t = t.Parent)
                if (t == obj.Transform) return i;
        throw new InvalidOperationException($"nothing of {obj.Name} is drawn");
    }
}
