/*
 * Feeds pointer presses, moves and releases into a UI scene and checks which widget gets which
 * event, and in what order. Pointer changes are queued with Press, MoveTo and Release and take
 * effect when the scene steps, so each is followed by a Step; the Drag and Tap helpers do the
 * whole gesture. A recorder component turns the events it receives into one string to compare.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class DragDispatchTests
{
    private static readonly Vector2 Center = new(360f, 640f);

    [Fact]
    public void ADragStartsPastTheThresholdAndEndsOnRelease()
    {
        var scene = new UiScene();
        var target = scene.AddImage("pad", Center, new Vector2(400f, 400f));
        var recorder = target.GameObject.AddComponent<DragRecorder>();

        scene.World.Pointer.Press(Center);
        scene.Step();
        // Five units stay below the drag threshold, so nothing but the press is reported.
        scene.World.Pointer.MoveTo(Center + new Vector2(5f, 0f));
        scene.Step();
        Assert.Equal("down", recorder.Events);

        scene.World.Pointer.MoveTo(Center + new Vector2(30f, 0f));
        scene.Step();
        scene.World.Pointer.MoveTo(Center + new Vector2(50f, 0f));
        scene.Step();
        scene.World.Pointer.Release(Center + new Vector2(50f, 0f));
        scene.Step();

        // The first drag delta is 30, measured from the press and not from the small move to 5, so
        // no distance is lost to the threshold. The next is 50 - 30 = 20. The release reports up
        // before end.
        Assert.Equal("down begin(30) drag(30) drag(20) up end(50)", recorder.Events);
    }

    [Fact]
    public void TheDragFollowsThePointerOffTheWidgetAndATapIsNoDrag()
    {
        var scene = new UiScene();
        var target = scene.AddImage("pad", Center, new Vector2(100f, 100f));
        var recorder = target.GameObject.AddComponent<DragRecorder>();

        // Two moves of 200 each leave the widget at once, as it reaches just 50 from its center.
        // The pressed widget keeps getting the events, and a gesture that became a drag gives no
        // click.
        scene.Drag(Center, Center + new Vector2(0f, 400f), moves: 2);
        Assert.Equal("down begin(200) drag(200) drag(200) up end(400)", recorder.Events);

        recorder.Clear();
        scene.Tap(Center);
        Assert.Equal("down up click", recorder.Events);
    }

    [Fact]
    public void ADragStartedOutsideEveryWidgetReachesNone()
    {
        var scene = new UiScene();
        var target = scene.AddImage("pad", Center, new Vector2(100f, 100f));
        var recorder = target.GameObject.AddComponent<DragRecorder>();

        // The press decides the receiver, so a pointer that enters the pad later in the drag does
        // not reach it.
        scene.Drag(new Vector2(100f, 100f), Center, moves: 3);

        Assert.Equal("", recorder.Events);
        Assert.False(scene.World.Ui.IsPressOnWidget);
    }

    [Fact]
    public void DraggingAScrollViewCancelsTheTapOfTheButtonPressed()
    {
        var scene = new UiScene();
        var view = scene.AddImage("view", Center, new Vector2(400f, 400f));
        view.GameObject.AddComponent<ScrollRect>();
        // The position is relative to the view's box, which places the button in the middle of the
        // 400 wide view, at Center.
        var button = scene.AddButton("button", new Vector2(200f, 200f), new Vector2(100f, 100f), view.Transform);
        int taps = 0;
        button.OnClick.AddListener(() => taps++);

        scene.Drag(Center, Center + new Vector2(0f, 60f), moves: 3);
        Assert.Equal(0, taps);
        Assert.False(button.IsPressed);

        // The cancelled tap must not leave the button stuck: a plain tap afterwards still counts.
        scene.Tap(Center);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void APressOnAWidgetStaysOnTheWidgetWhileHeld()
    {
        var scene = new UiScene();
        scene.AddImage("pad", Center, new Vector2(100f, 100f));

        scene.World.Pointer.Press(Center);
        scene.Step();
        scene.World.Pointer.MoveTo(new Vector2(50f, 50f));
        scene.Step();

        // The two flags differ on purpose: one follows the pointer's present position, the other
        // remembers where the press began, until the release has been processed.
        Assert.False(scene.World.Ui.IsPointerOverWidget);
        Assert.True(scene.World.Ui.IsPressOnWidget);
        scene.World.Pointer.Release(new Vector2(50f, 50f));
        scene.Step();
        scene.Step();
        Assert.False(scene.World.Ui.IsPressOnWidget);
    }

    /// <summary>
    /// Handles both click and drag events, so the string also shows which of the two a gesture
    /// turned into.
    /// </summary>
    private sealed class DragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        private readonly List<string> events = [];

        public string Events => string.Join(" ", events);

        public void Clear() => events.Clear();

        public void OnPointerDown(PointerEventData eventData) => events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
        public void OnBeginDrag(PointerEventData eventData) => events.Add($"begin({Offset(eventData)})");
        public void OnDrag(PointerEventData eventData) => events.Add($"drag({Length(eventData.Delta)})");
        public void OnEndDrag(PointerEventData eventData) => events.Add($"end({Offset(eventData)})");

        /// <summary>
        /// Begin and end report the distance from the press, while a drag reports the distance
        /// since the previous event.
        /// </summary>
        private static string Offset(PointerEventData e) => Length(e.Position - e.PressPosition);
        /// <summary>
        /// Rounded to whole units and formatted with the invariant culture, so the expected strings
        /// hold on any machine.
        /// </summary>
        private static string Length(Vector2 v) => v.Length().ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
