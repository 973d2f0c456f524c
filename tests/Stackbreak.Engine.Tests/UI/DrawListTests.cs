/*
 * Checks what the UI hands over for drawing and how this agrees with hit testing, tints, canvas
 * groups and click listeners. Widgets are built in a UiScene, and the tests read the collected
 * draw list, the images' effective state or counters raised by taps. The list runs from back to
 * front, so its last entry under a point is the one a raycast finds.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class DrawListTests
{
    private static readonly Vector2 Center = new(360f, 640f);

    /// <summary>
    /// Reduces the draw list to widget names, keeping its order, so a test can compare it with one
    /// literal list.
    /// </summary>
    private static List<string> DrawnNames(UiScene scene)
    {
        var items = new List<UiDrawItem>();
        scene.World.Ui.CollectDrawList(items);
        return items.ConvertAll(i => i.Graphic.Name);
    }

    [Fact]
    public void WidgetsAreDrawnInTreeOrderAndAHigherCanvasOverALowerOne()
    {
        var scene = new UiScene();
        var panel = scene.AddImage("panel", Center, new Vector2(300f, 300f));
        scene.AddImage("child", Center, new Vector2(100f, 100f), panel.Transform);
        scene.AddImage("sibling", Center, new Vector2(100f, 100f));
        var overlay = Canvas.Create("Overlay", sortOrder: 5);
        scene.AddImage("popup", Center, new Vector2(100f, 100f), overlay.Transform);
        var under = Canvas.Create("Under", sortOrder: -1);
        scene.AddImage("ground", Center, new Vector2(100f, 100f), under.Transform);

        // Canvases are sorted by SortOrder first, with the scene's own between -1 and 5. Within a
        // canvas a parent comes before its children, and a widget with its children before the
        // next sibling.
        Assert.Equal(["ground", "panel", "child", "sibling", "popup"], DrawnNames(scene));
        Assert.Equal("popup", scene.World.Ui.Raycast(Center)!.Name);

        // Changing the order at run time must affect both drawing and hit testing: popup drops to
        // the bottom and sibling becomes the topmost hit.
        overlay.SortOrder = -2;
        Assert.Equal(["popup", "ground", "panel", "child", "sibling"], DrawnNames(scene));
        Assert.Equal("sibling", scene.World.Ui.Raycast(Center)!.Name);
    }

    [Fact]
    public void ACanvasGroupFadesEverythingBelowItAndButtonTintsMultiplyIn()
    {
        var scene = new UiScene();
        var panel = scene.AddImage("panel", Center, new Vector2(300f, 300f));
        panel.Color = new Color(1f, 0.5f, 0.5f, 0.8f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var button = scene.AddButton("button", Center, new Vector2(100f, 100f), panel.Transform);
        button.Interactable = false;

        var items = new List<UiDrawItem>();
        scene.World.Ui.CollectDrawList(items);

        // The panel's own alpha times the group's: 0.8 × 0.5 = 0.4. Index 0 is the panel and index
        // 1 the button, as parents are drawn first.
        Assert.Equal(0.4f, items[0].Color.A, 4);
        // The button takes just the group's alpha from above. The panel's reddish color and its
        // 0.8 are not passed on to children.
        Assert.Equal(new Color(button.DisabledTint.R, button.DisabledTint.G, button.DisabledTint.B, 0.5f), items[1].Color);
    }

    [Fact]
    public void AGroupThatForbidsInteractionStopsItsButtonsButStillCatchesTheTap()
    {
        var scene = new UiScene();
        var below = scene.AddButton("below", Center, new Vector2(300f, 300f));
        // Added after the first button and of the same size, so it covers that button completely.
        var panel = scene.AddImage("panel", Center, new Vector2(300f, 300f));
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var button = scene.AddButton("button", Center, new Vector2(100f, 100f), panel.Transform);
        int belowTaps = 0, taps = 0;
        below.OnClick.AddListener(() => belowTaps++);
        button.OnClick.AddListener(() => taps++);

        scene.Tap(Center);

        // Neither counter moves: the inner button is blocked by the group, and the tap does not
        // fall through to the button behind the panel.
        Assert.Equal((0, 0), (belowTaps, taps));
    }

    [Fact]
    public void APressedButtonDarkensAndShowsItsPressedSprite()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, new Vector2(100f, 100f));
        var image = button.GetComponent<Image>()!;
        var normal = new Sprite("normal", 10f, 10f, []);
        var pressed = new Sprite("pressed", 10f, 10f, []);
        image.Sprite = normal;
        button.PressedSprite = pressed;

        scene.World.Pointer.Press(Center);
        // The pressed look appears once the step has processed the press, and it goes away again
        // in the step after the release.
        scene.Step();
        Assert.Same(pressed, image.ActiveSprite);
        Assert.Equal(button.PressedTint, image.DrawColor);

        scene.World.Pointer.Release(Center);
        scene.Step();
        Assert.Same(normal, image.ActiveSprite);
        Assert.Equal(Color.White, image.DrawColor);
    }

    [Fact]
    public void AListenerRemovedWhileTheClickIsRaisedStillRunsThisTimeButNotTheNext()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, new Vector2(100f, 100f));
        int second = 0;
        Action secondListener = () => second++;
        // The first listener removes the second while the click is being raised. The first tap
        // still reaches it, the second tap does not, so the count ends at 1.
        button.OnClick.AddListener(() => button.OnClick.RemoveListener(secondListener));
        button.OnClick.AddListener(secondListener);
        // Throws on both taps; the exception is logged instead of reaching the test through Tap.
        button.OnClick.AddListener(() => throw new InvalidOperationException("a faulty listener"));
        // Empties the shared log so that the line found below comes from these taps.
        Log.ClearRecent();

        scene.Tap(Center);
        scene.Tap(Center);

        Assert.Equal(1, second);
        Assert.Contains(Log.Lines, line => line.Contains("a faulty listener"));
    }
}
