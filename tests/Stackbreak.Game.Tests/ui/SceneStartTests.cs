/*
 * Follows a fresh start: after three frames the loading screen is up without the main one,
 * RunToMain brings the main screen and its bars, and 0.6 seconds later the sign-in panel is open
 * but not the offline one.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class SceneStartTests
{
    [Fact]
    public void A_fresh_start_loads_opens_the_main_screen_with_its_bars_and_offers_the_sign_in()
    {
        var game = GameWorld.Launched();
        game.RunFrames(3);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Main));
        game.RunToMain();
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Top));
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Bottom));
        game.RunSeconds(0.6);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_SignIn));
        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_OffLine));
    }
}
