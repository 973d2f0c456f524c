using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>The settled game with the battle held still, so that only the panels under test move gold, jewels and the grid.</summary>
internal static class ShopWorld
{
    public static GameWorld Quiet()
    {
        var game = GameWorld.Settled();
        CreateEnemy.instance.OnCreateState_Stop();
        GameStart.RemoveEnemies();
        game.RunSeconds(1.5);
        return game;
    }

    /// <summary>Uses up the loaded ad and lets no other load, so that no ad is ready.</summary>
    public static void NoAdReady(GameWorld game)
    {
        game.Ads.FailNextLoads(1000);
        while (GameAdvert.IsLookAD()) game.Ads.ShowRewardedAd(GameAdvert.instance.settings.RewardedAdUnitId);
        game.Ads.CloseAd();
        game.RunFrames(1);
        Assert.False(GameAdvert.IsLookAD());
    }

    /// <summary>Every free storage cell given a level-1 turret.</summary>
    public static void FillStorage()
    {
        while (Game.instance.m_NoHasTurretItem_List.Count > 0) Game.instance.m_NoHasTurretItem_List[0].IsCreateTurret(1);
    }

    /// <summary>Scrolls the list until the whole of <paramref name="widget"/> is in view, as a player would before tapping it.</summary>
    public static GameObject InView(ScrollRect scroll, GameObject widget)
    {
        Rect view = scroll.Viewport.GetScreenRect();
        for (float position = 1f; position >= -0.001f; position -= 0.01f)
        {
            scroll.VerticalNormalizedPosition = Math.Max(0f, position);
            Rect rect = widget.GetComponent<RectTransform>()!.GetScreenRect();
            if (rect.YMin >= view.YMin && rect.YMax <= view.YMax) return widget;
        }
        throw new InvalidOperationException($"{widget.Name} never comes into view");
    }
}
