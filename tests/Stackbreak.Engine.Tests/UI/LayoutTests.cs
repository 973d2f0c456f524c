/*
 * Checks where a vertical layout group puts its rows, and which heights come out of the rows,
 * their preferred sizes and a content size fitter. List builds a fresh scene for a test, which
 * then changes the group or its rows, runs the layout and compares screen rectangles. The layout
 * runs either in a scene step or by calling Arrange directly, after Fit where the list's own
 * height must change first. Screen y grows upwards, so each lower row has a smaller y.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

/// <summary>
/// xUnit does not run the test classes of one collection in parallel, so this class does not
/// overlap with others marked "World".
/// </summary>
[Collection("World")]
public sealed class LayoutTests
{
    // A 300 × 500 list centred on the screen: x 210..510, y 390..890.
    private static (UiScene Scene, VerticalLayoutGroup Group, RectTransform[] Rows) List(params float[] heights)
    {
        var scene = new UiScene();
        var list = RectTransform.Create("list", scene.Root);
        list.SizeDelta = new Vector2(300f, 500f);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        var rows = new RectTransform[heights.Length];
        for (int i = 0; i < heights.Length; i++)
        {
            rows[i] = RectTransform.Create($"row{i}", list.Transform);
            rows[i].SizeDelta = new Vector2(80f, heights[i]);
        }
        return (scene, group, rows);
    }

    /// <summary>
    /// The padding leaves 300 - 20 - 30 = 250 of the width. The first row's top is 890 - 40 = 850,
    /// so its y is 750; the next is 750 - 10 - 50 = 690.
    /// </summary>
    [Fact]
    public void RowsStackFromTheTopInsideThePaddingWithSpacing()
    {
        var (scene, group, rows) = List(100f, 50f, 70f);
        group.Spacing = 10f;
        group.Padding = new Padding(Left: 20f, Right: 30f, Top: 40f, Bottom: 0f);

        scene.Step();

        Assert.Equal(new Rect(230f, 750f, 250f, 100f), rows[0].GetScreenRect());
        Assert.Equal(new Rect(230f, 690f, 250f, 50f), rows[1].GetScreenRect());
        Assert.Equal(new Rect(230f, 610f, 250f, 70f), rows[2].GetScreenRect());
        Assert.Equal(40f + 100f + 50f + 70f + 2 * 10f, group.PreferredHeight);
    }

    /// <summary>
    /// With width control off the rows stay 80 wide. In the middle that gives x = 360 - 40 = 320,
    /// and the 200 high stack spans y 540..740, so its last row is at 540.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 210f, 690f)]
    [InlineData(Alignment.MiddleCenter, 320f, 540f)]
    [InlineData(Alignment.LowerRight, 430f, 390f)]
    public void TheStackSitsWhereTheChildAlignmentSays(Alignment alignment, float firstX, float lastY)
    {
        var (scene, group, rows) = List(100f, 100f);
        group.ChildControlWidth = false;
        group.ChildAlignment = alignment;

        group.Arrange();
        _ = scene;

        Assert.Equal(firstX, rows[0].GetScreenRect().X, 3);
        Assert.Equal(lastY, rows[1].GetScreenRect().Y, 3);
    }

    [Fact]
    public void HiddenAndIgnoredRowsTakeNoPlace()
    {
        var (scene, group, rows) = List(100f, 100f, 100f);
        rows[0].GameObject.SetActive(false);
        rows[1].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        rows[1].AnchoredPosition = new Vector2(7f, 7f);

        group.Arrange();
        _ = scene;

        // The third row moves up to the first place: 890 - 100 = 790.
        Assert.Equal(790f, rows[2].GetScreenRect().Y, 3);
        Assert.Equal(new Vector2(7f, 7f), rows[1].AnchoredPosition);
    }

    [Fact]
    public void AFitterGrowsTheContentToItsRowsKeepingTheTopEdge()
    {
        var (scene, group, rows) = List(100f, 50f);
        var list = group.RectTransform;
        // With the pivot on the top edge and the position at 640 + 250 = 890, a change of height
        // moves only the bottom edge.
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0f, 250f);
        group.Spacing = 10f;
        var fitter = list.GameObject.AddComponent<ContentSizeFitter>();

        scene.Step();
        Assert.Equal(160f, list.Height, 3);
        Assert.Equal(890f, list.GetScreenRect().YMax, 3);

        // The new row adds its 40 and one more spacing of 10, so 160 becomes 210 and its bottom
        // lies at 890 - 210 = 680.
        RectTransform.Create("row2", list.Transform).SizeDelta = new Vector2(80f, 40f);
        fitter.Fit();
        group.Arrange();
        Assert.Equal(210f, list.Height, 3);
        Assert.Equal(890f, list.GetScreenRect().YMax, 3);
        Assert.Equal(680f, list.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!.GetScreenRect().Y, 3);
        _ = rows;
    }

    [Fact]
    public void ControlledHeightsComeFromTheRowsPreferredSizes()
    {
        var (scene, group, rows) = List(10f, 10f);
        group.ChildControlHeight = true;
        rows[0].GameObject.AddComponent<LayoutElement>().PreferredHeight = 120f;
        var text = rows[1].GameObject.AddComponent<Text>();
        text.FontSize = 20f;
        text.Content = "one\ntwo";

        group.Arrange();
        _ = scene;

        Assert.Equal(120f, rows[0].Height, 3);
        // Two lines at font size 20 take 24 each, which is 1.2 times the size.
        Assert.Equal(48f, rows[1].Height, 3);
    }
}
