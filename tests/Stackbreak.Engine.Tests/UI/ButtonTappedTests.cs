/*
 * Checks when the world-level ButtonTapped event is raised in relation to a button's own click
 * handlers. Each test builds its own UiScene, subscribes to the event, taps once and looks at what
 * was heard.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class ButtonTappedTests
{
    private static readonly Vector2 Center = new(360f, 640f);
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void TheWorldHearsOfATapAfterTheButtonsOwnHandlers()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        var heard = new List<string>();
        button.OnClick.AddListener(() => heard.Add("handler"));
        scene.World.Ui.ButtonTapped += tapped => heard.Add("world:" + tapped.Name);

        scene.Tap(Center);

        // The world event carries the tapped button and comes after its listeners, so subscribers
        // see whatever those listeners changed.
        Assert.Equal(["handler", "world:button"], heard);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    public void NoTapIsHeardFromADisabledButtonOrBesideIt(bool disabled, bool beside, int expected)
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        button.Interactable = !disabled;
        int heard = 0;
        scene.World.Ui.ButtonTapped += _ => heard++;

        // The button is 100 high, so a point 300 away from its center misses it. The last row,
        // enabled and hit, proves that the event can fire here at all.
        scene.Tap(beside ? Center + new Vector2(0f, 300f) : Center);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AHandlerThatHidesItsOwnButtonStillLetsTheWorldHearTheTap()
    {
        var scene = new UiScene();
        var button = scene.AddButton("close", Center, Size);
        // The button is already inactive when the world event is due; the tap must be reported all
        // the same.
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        int heard = 0;
        scene.World.Ui.ButtonTapped += _ => heard++;

        scene.Tap(Center);

        Assert.Equal(1, heard);
    }
}
