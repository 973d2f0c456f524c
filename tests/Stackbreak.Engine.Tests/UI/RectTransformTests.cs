/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a screen
 * rectangle, through parents that move, scale, rotate or change size. The canvas is 720 × 1280
 * with its origin at the bottom left. Each test builds its own scene and changes properties one
 * after another, reading GetScreenRect straight after a change without a scene step. AssertRect
 * does the comparison for these rectangles.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class RectTransformTests
{
    // anchor min, anchor max, pivot, size delta, anchored position → expected screen rect
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 10f, 20f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -20f, 610f, 1210f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 200f, 80f, 0f, 0f, 0f, 1200f, 200f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 720f, 1280f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, -40f, 100f, 0f, 30f, 20f, 30f, 680f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -20f, -20f, 10f, 10f, 10f, 10f, 700f, 1260f)]
    public void AnchorsPivotAndSizeDeltaPlaceTheRectangleOnTheCanvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        // The size is the anchor span times the canvas plus the size delta, and the pivot sits at
        // the anchored position from its place in that span. For anchors 0..1 in x, pivot 0.5,
        // size -40 and position 0, the width is 720 - 40 = 680 and the left edge 360 - 340 = 20.
        var scene = new UiScene();
        var rect = RectTransform.Create("w", scene.Root);
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        rect.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new Rect(expectedX, expectedY, expectedWidth, expectedHeight), rect.GetScreenRect());
    }

    [Fact]
    public void ChildrenFollowTheirParentsRectangleScaleAndRotation()
    {
        var scene = new UiScene();
        var panel = RectTransform.Create("panel", scene.Root);
        panel.SizeDelta = new Vector2(400f, 200f);
        var child = RectTransform.Create("child", panel.Transform);
        // Both anchors and the pivot on the top-right corner keep the child's corner on the
        // panel's. The panel spans x 160..560 and y 540..740, so the child starts at (510, 690).
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(50f, 50f);

        AssertRect(new Rect(510f, 690f, 50f, 50f), child.GetScreenRect());

        panel.AnchoredPosition = new Vector2(0f, 100f);
        AssertRect(new Rect(510f, 790f, 50f, 50f), child.GetScreenRect());

        // The panel shrinks about its centre (360, 740) to 200 × 100, so its top-right corner is
        // (460, 790) and the child, now 25 wide, starts at (435, 765).
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new Rect(435f, 765f, 25f, 25f), child.GetScreenRect());

        // The scale goes back to one first, so that the next rectangle shows the rotation alone.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn anticlockwise about the panel's centre (360, 740) takes its top-right corner to the top-left.
        AssertRect(new Rect(260f, 890f, 50f, 50f), child.GetScreenRect());
    }

    [Fact]
    public void AStretchedChildFollowsItsParentsSizeChange()
    {
        var scene = new UiScene();
        var panel = RectTransform.Create("panel", scene.Root);
        panel.SizeDelta = new Vector2(400f, 200f);
        var fill = RectTransform.Create("fill", panel.Transform);
        // The margins are kept while the size follows: 400 - 10 - 30 = 360 wide now, and 600 - 40
        // = 560 once the panel has grown.
        fill.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        AssertRect(new Rect(170f, 560f, 360f, 140f), fill.GetScreenRect());

        panel.SizeDelta = new Vector2(600f, 400f);
        AssertRect(new Rect(70f, 460f, 560f, 340f), fill.GetScreenRect());
    }

    [Fact]
    public void TheAnchoredPositionIsTheTransformsLocalPosition()
    {
        var scene = new UiScene();
        var rect = RectTransform.Create("w", scene.Root);
        rect.Transform.LocalPosition = new Vector3(30f, -40f, 5f);
        Assert.Equal(new Vector2(30f, -40f), rect.AnchoredPosition);
        // Writing the two-dimensional position must leave the depth of 5 as it was.
        rect.AnchoredPosition = new Vector2(1f, 2f);
        Assert.Equal(new Vector3(1f, 2f, 5f), rect.Transform.LocalPosition);
    }

    [Fact]
    public void SetSizeKeepsTheAnchorsAndSolvesTheSizeDelta()
    {
        var scene = new UiScene();
        var rect = RectTransform.Create("w", scene.Root);
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The anchors span half the canvas width, 360, so a width of 300 needs a delta of 300 -
        // 360 = -60. In y they span nothing and the delta is the height itself.
        rect.SetSize(new Vector2(300f, 60f));
        Assert.Equal(new Vector2(-60f, 60f), rect.SizeDelta);
        Assert.Equal(300f, rect.Width, 3);
    }

    /// <summary>
    /// Compares to two decimals, since scaling and rotating leave small rounding errors that an
    /// exact comparison of Rect would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
