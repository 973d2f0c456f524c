/*
 * Checks scroll views and sliders, both through their properties and through simulated pointer
 * input. Pages builds a horizontal view without inertia, so that the content stays where a drag
 * leaves it; the inertia test turns it back on, and the vertical test builds its own view from a
 * layout group and a fitter. Scroll positions are read from the content's anchored position and
 * from the normalised position, which must agree. The slider tests set a value directly or by a
 * tap and watch the fill and the change event.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class ScrollAndSliderTests
{
    /// <summary>
    /// The middle of the 720 × 1280 screen. A 400 × 400 view placed here spans x 160..560 and y
    /// 440..840.
    /// </summary>
    private static readonly Vector2 Center = new(360f, 640f);

    // A 400 × 400 view over content 1200 wide and 400 high, its left edge on the view's.
    private static (UiScene Scene, ScrollRect View, RectTransform Content) Pages()
    {
        var scene = new UiScene();
        var viewImage = scene.AddImage("view", Center, new Vector2(400f, 400f));
        var view = viewImage.GameObject.AddComponent<ScrollRect>();
        view.Vertical = false;
        view.Inertia = false;
        var content = RectTransform.Create("content", viewImage.Transform);
        // Anchor and pivot both lie on the left edge, so an anchored x of 0 means the content's
        // left edge is on the view's, and scrolling right makes x negative.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(1200f, 400f);
        view.Content = content;
        return (scene, view, content);
    }

    /// <summary>
    /// The content can travel 1200 - 400 = 800 units, so a position of 0.25 puts it at x = -0.25 ×
    /// 800 = -200.
    /// </summary>
    [Fact]
    public void TheNormalisedPositionRunsFromTheLeftEdgeToTheRightEdge()
    {
        var (_, view, content) = Pages();
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 4);

        view.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, content.AnchoredPosition.X, 3);

        view.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-200f, content.AnchoredPosition.X, 3);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingMovesTheContentOnItsAxisAndStopsAtItsEdges()
    {
        var (scene, view, content) = Pages();

        // The vertical 90 of the drag must be dropped, since the view scrolls only in x.
        scene.Drag(Center, Center + new Vector2(-300f, 90f), moves: 3);
        Assert.Equal(new Vector2(-300f, 0f), content.AnchoredPosition);
        Assert.False(view.IsDragging);

        // From -300 this drag would lead to -1200, but the right edges meet at -800.
        scene.Drag(Center, Center + new Vector2(-900f, 0f), moves: 3);
        Assert.Equal(-800f, content.AnchoredPosition.X, 3);
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 4);

        scene.Drag(Center, Center + new Vector2(2000f, 0f), moves: 2);
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void TheViewClipsItsContentAndCatchesThePointerOnlyInside()
    {
        var (scene, _, content) = Pages();
        var farButton = scene.AddButton("far", new Vector2(1000f, 200f), new Vector2(100f, 100f), content.Transform);
        // With the anchors at the content's bottom-left corner, the button's centre is at 160 +
        // 1000 = 1160 and 440 + 200 = 640.
        farButton.GetComponent<RectTransform>()!.AnchorMin = Vector2.Zero;
        int taps = 0;
        farButton.OnClick.AddListener(() => taps++);

        // The button lies at x ≈ 1160 on the screen, right of the view (and of the screen).
        var items = new List<UiDrawItem>();
        scene.World.Ui.CollectDrawList(items);
        var drawn = items.Find(i => i.Graphic.Name == "far");
        // A button wholly outside the view is still in the draw list; it is the clip, equal to the
        // view's rectangle, that keeps it from showing.
        Assert.Equal(new Rect(160f, 440f, 400f, 400f), drawn.Clip);
        Assert.Null(scene.World.Ui.Raycast(new Vector2(1160f, 640f)));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void ReleasedWithSpeedTheContentGlidesOnAndSlowsDown()
    {
        var (scene, view, content) = Pages();
        view.Inertia = true;

        scene.Drag(Center, Center + new Vector2(-120f, 0f), moves: 4);
        float released = content.AnchoredPosition.X;
        scene.Step(3);
        float later = content.AnchoredPosition.X;
        // The content was dragged to the left, so gliding on means a smaller x.
        Assert.True(later < released);
        Assert.True(view.Velocity.X < 0f);

        scene.Step(600);
        // The comparison is exact, so the velocity has to end at zero and not at a tiny remainder.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    // A list of rows in a vertical view: the content grows with its rows and hangs from the view's top.
    [Fact]
    public void AVerticalListStartsAtItsFirstRowAndScrollsWhenItsRowsOverflow()
    {
        var scene = new UiScene();
        var view = scene.AddImage("list", Center, new Vector2(560f, 400f)).GameObject.AddComponent<ScrollRect>();
        view.Horizontal = false;
        var content = RectTransform.Create("content", view.Transform);
        // The content takes the view's full width and hangs from its top edge, so the fitter's
        // growth goes downwards and the first row stays in sight.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        layout.Padding = Padding.All(10f);
        content.GameObject.AddComponent<ContentSizeFitter>();
        view.Content = content;
        for (int i = 0; i < 6; i++) RectTransform.Create($"row{i}", content.Transform).SetAnchoredSize(new Vector2(0.5f), new Vector2(100f, 100f));

        // The step must come before the asserts, because the fitter and the layout group do their
        // work in it.
        scene.Step();

        // Padding above and below, six rows and the five gaps between them make 670, which leaves
        // 670 - 400 = 270 to scroll.
        Assert.Equal(20f + 6 * 100f + 5 * 10f, content.Height, 2);
        Rect viewRect = view.Viewport.GetScreenRect();
        Rect first = content.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(viewRect.YMax - 10f, first.YMax, 2);
        // The vertical position counts from the bottom: 1 is the top of the list. Dragging up
        // therefore lowers it.
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        scene.Drag(viewRect.Center, viewRect.Center + new Vector2(0f, 200f), moves: 4);
        Assert.True(view.VerticalNormalizedPosition < 1f);
    }

    /// <summary>
    /// The last column counts change events. Setting -1 clamps to 0, which the slider already
    /// holds, so none is raised. With equal limits the fraction is 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, false, 2.5f, 0.25f, 1)]
    [InlineData(0f, 10f, 12f, false, 10f, 1f, 1)]
    [InlineData(0f, 10f, 2.6f, true, 3f, 0.3f, 1)]
    [InlineData(0f, 10f, -1f, false, 0f, 0f, 0)]
    [InlineData(5f, 5f, 7f, false, 5f, 0f, 0)]
    public void ASliderClampsItsValueAndMovesItsFill(float min, float max, float set, bool whole, float expected, float fraction, int changes)
    {
        var scene = new UiScene();
        var bar = RectTransform.Create("bar", scene.Root);
        var slider = bar.GameObject.AddComponent<Slider>();
        var fill = RectTransform.Create("fill", bar.Transform);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Type = ImageType.Filled;
        slider.FillRect = fill;
        slider.FillImage = fillImage;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        int raised = 0;
        // Listening starts after the limits are set, so that only the assignment of Value below is
        // counted.
        slider.OnValueChanged.AddListener(() => raised++);

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(fraction, fill.AnchorMax.X, 4);
        Assert.Equal(fraction, fillImage.FillAmount, 4);
        Assert.Equal(changes, raised);
    }

    [Fact]
    public void PressingAnInteractableSliderSetsItsValueWhereThePointerIs()
    {
        var scene = new UiScene();
        var bar = scene.AddImage("bar", Center, new Vector2(400f, 40f));
        var slider = bar.GameObject.AddComponent<Slider>();

        // The bar starts at x = 160 and is 400 wide, so the pointer is at (260 - 160) / 400 = 0.25
        // of the default range 0..1.
        scene.Tap(new Vector2(260f, 640f));
        Assert.Equal(0.25f, slider.Value, 3);

        slider.Interactable = false;
        // On an interactable slider this point would give 0.75.
        scene.Tap(new Vector2(460f, 640f));
        Assert.Equal(0.25f, slider.Value, 3);
    }
}
