/*
 * Starts the game as far as its loading screen and checks that the version text there matches the
 * project version and lies inside the lower right corner of the screen.
 */
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class LoadingVersionTests
{
    [Fact]
    public void The_loading_screen_shows_the_project_version_in_its_lower_right_corner()
    {
        var game = GameWorld.Launched();
        game.RunFrames(3);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Loading));

        Text version = game.Find("UI_Loading/m_Version_Text").GetComponent<Text>()!;

        Assert.Equal("v" + ProjectVersion.Read(), version.Content);
        Assert.True(version.GameObject.ActiveInHierarchy);
        Rect corner = version.RectTransform.GetScreenRect();
        Assert.True(corner.XMax <= Engine.Screen.Width && corner.XMin >= Engine.Screen.Width * 0.6f, $"the version sits at x {corner.XMin} to {corner.XMax}");
        // Screen y runs upward from the bottom edge, so the corner is the lowest 8 percent of the
        // height.
        Assert.True(corner.YMin >= 0f && corner.YMax <= Engine.Screen.Height * 0.08f, $"the version sits at y {corner.YMin} to {corner.YMax}");
    }
}
