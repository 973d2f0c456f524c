/*
 * Checks which widget receives a tap when several overlap, and when the playing field counts as
 * free of widgets. Each test lays out buttons and images in a new scene, counts clicks through
 * OnClick listeners and sends pointer input, either with Tap or as a separate press and release
 * with a scene step after each. What is drawn last is hit first: later siblings lie over earlier
 * ones and children over their parent. A widget that is hit stops the tap for those below it,
 * whether or not it reacts.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class TapDispatchTests
{
    private static readonly Vector2 Center = new(360f, 640f);
    /// <summary>
    /// Centred on the screen, a button of this size covers x 260..460 and y 590..690.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void ATapReachesOnlyTheTopmostButton()
    {
        var scene = new UiScene();
        var lower = scene.AddButton("lower", Center, Size);
        var upper = scene.AddButton("upper", Center, Size);
        int lowerTaps = 0, upperTaps = 0;
        lower.OnClick.AddListener(() => lowerTaps++);
        upper.OnClick.AddListener(() => upperTaps++);

        scene.Tap(Center);

        Assert.Equal((0, 1), (lowerTaps, upperTaps));
    }

    [Fact]
    public void APlainImageOverAButtonBlocksTheTap()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        // The cover has no button of its own, yet it takes the hit because it was added later and
        // lies on top.
        scene.AddImage("cover", Center, new Vector2(720f, 1280f));
        int taps = 0;
        button.OnClick.AddListener(() => taps++);

        scene.Tap(Center);

        Assert.Equal(0, taps);
        Assert.True(scene.World.Ui.IsPointerOverWidget);
    }

    [Fact]
    public void ALaterSiblingOfTheParentCoversTheChildrenOfAnEarlierOne()
    {
        var scene = new UiScene();
        var panel = scene.AddImage("panel", Center, Size);
        // The position counts from the panel's bottom-left corner, so (100, 50) in a 200 × 100
        // panel is the panel's centre, right under the tap.
        var buttonInPanel = scene.AddButton("button", new Vector2(100f, 50f), new Vector2(50f, 50f), panel.Transform);
        var overlay = scene.AddButton("overlay", Center, Size);
        int buttonTaps = 0, overlayTaps = 0;
        buttonInPanel.OnClick.AddListener(() => buttonTaps++);
        overlay.OnClick.AddListener(() => overlayTaps++);

        scene.Tap(Center);
        Assert.Equal((0, 1), (buttonTaps, overlayTaps));

        // As first sibling the overlay lies below the panel and its button. The second tap then
        // reaches the button, and the overlay's count stays at 1.
        overlay.Transform.SetAsFirstSibling();
        scene.Tap(Center);
        Assert.Equal((1, 1), (buttonTaps, overlayTaps));
    }

    /// <summary>
    /// Each name needs its case in the switch of the test below. A name without one leaves the
    /// cover as it is, and the test fails because the cover takes the tap.
    /// </summary>
    public static TheoryData<string> WaysToHideTheCover => ["inactive", "image disabled", "not a raycast target", "transparent", "group lets through"];

    [Theory]
    [MemberData(nameof(WaysToHideTheCover))]
    public void AHiddenCoverLetsTheTapThrough(string how)
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        var cover = scene.AddImage("cover", Center, Size);
        switch (how)
        {
            case "inactive": cover.GameObject.SetActive(false); break;
            case "image disabled": cover.Enabled = false; break;
            case "not a raycast target": cover.RaycastTarget = false; break;
            case "transparent": cover.Alpha = 0f; break;
            case "group lets through": cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
        }
        int taps = 0;
        button.OnClick.AddListener(() => taps++);

        scene.Tap(Center);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void AnInactiveButtonIsNotTappedAndTheFieldIsFree()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        int taps = 0;
        button.OnClick.AddListener(() => taps++);
        button.GameObject.SetActive(false);

        scene.Tap(Center);

        Assert.Equal(0, taps);
        // With its only widget inactive, the scene must also report that nothing lies under the
        // pointer.
        Assert.False(scene.World.Ui.IsPointerOverWidget);
    }

    [Fact]
    public void ATapNeedsPressAndReleaseOnTheSameButton()
    {
        var scene = new UiScene();
        var left = scene.AddButton("left", new Vector2(200f, 640f), Size);
        var right = scene.AddButton("right", new Vector2(500f, 640f), Size);
        int leftTaps = 0, rightTaps = 0;
        left.OnClick.AddListener(() => leftTaps++);
        right.OnClick.AddListener(() => rightTaps++);

        // The step between press and release lets the press on the left button be handled before
        // the pointer has moved to the right one.
        scene.World.Pointer.Press(new Vector2(200f, 640f));
        scene.Step();
        scene.World.Pointer.Release(new Vector2(500f, 640f));
        scene.Step();

        Assert.Equal((0, 0), (leftTaps, rightTaps));
    }

    [Fact]
    public void ATapOnALabelInsideAButtonTapsTheButton()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        var label = RectTransform.Create("label", button.Transform);
        label.Stretch();
        // The label is made a raycast target so that it, and not the button under it, takes the
        // hit. The click must then go to the button it belongs to.
        label.GameObject.AddComponent<Text>().RaycastTarget = true;
        int taps = 0;
        button.OnClick.AddListener(() => taps++);

        scene.Tap(Center);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void ADisabledButtonIgnoresTheTapButStillBlocksWhatIsBelow()
    {
        var scene = new UiScene();
        var below = scene.AddButton("below", Center, Size);
        var button = scene.AddButton("button", Center, Size);
        int belowTaps = 0, taps = 0;
        below.OnClick.AddListener(() => belowTaps++);
        button.OnClick.AddListener(() => taps++);
        // Turning off Interactable stops the click but not the hit, unlike hiding the button, so
        // the button below gets nothing either.
        button.Interactable = false;

        scene.Tap(Center);

        Assert.Equal((0, 0), (belowTaps, taps));
    }

    [Fact]
    public void APressedButtonShrinksUntilReleased()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, Size);
        scene.World.Pointer.Press(Center);
        scene.Step();
        // The shrink shows in the screen rectangle while LocalScale stays at one, so the press
        // effect does not overwrite a scale that other code sets on the transform.
        Assert.Equal(Size.X * button.PressedScale, button.GetComponent<RectTransform>()!.GetScreenRect().Width, 2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        scene.World.Pointer.Release(Center);
        scene.Step();
        Assert.Equal(Size.X, button.GetComponent<RectTransform>()!.GetScreenRect().Width, 2);
    }

    [Fact]
    public void TheFieldIsFreeOutsideEveryWidget()
    {
        var scene = new UiScene();
        scene.AddButton("button", Center, Size);
        // Only the pointer's position matters here, without a press; the step brings
        // IsPointerOverWidget up to date.
        scene.World.Pointer.MoveTo(new Vector2(10f, 10f));
        scene.Step();
        Assert.False(scene.World.Ui.IsPointerOverWidget);

        scene.World.Pointer.MoveTo(Center);
        scene.Step();
        Assert.True(scene.World.Ui.IsPointerOverWidget);
    }

    [Fact]
    public void ARotatedButtonIsHitOnlyWhereItIsDrawn()
    {
        var scene = new UiScene();
        var button = scene.AddButton("button", Center, new Vector2(400f, 40f));
        // After the quarter turn the button covers x 340..380 and y 440..840. The first tap at x =
        // 510 lies only in the unrotated shape, the second at y = 790 only in the rotated one.
        button.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        int taps = 0;
        button.OnClick.AddListener(() => taps++);

        scene.Tap(Center + new Vector2(150f, 0f));
        Assert.Equal(0, taps);
        scene.Tap(Center + new Vector2(0f, 150f));
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// A scale of zero leaves no area to hit, so the tap falls through to the button below although
    /// the upper one is active and enabled.
    /// </summary>
    [Fact]
    public void AButtonScaledToNothingCatchesNoTap()
    {
        var scene = new UiScene();
        var below = scene.AddButton("below", Center, Size);
        var growing = scene.AddButton("growing", Center, Size);
        growing.Transform.LocalScale = Vector3.Zero;
        int belowTaps = 0, growingTaps = 0;
        below.OnClick.AddListener(() => belowTaps++);
        growing.OnClick.AddListener(() => growingTaps++);

        scene.Tap(Center);

        Assert.Equal((1, 0), (belowTaps, growingTaps));
    }
}
