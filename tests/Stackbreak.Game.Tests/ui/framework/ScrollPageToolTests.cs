/*
 * Checks how ScrollPageTool turns drags and page indices into scroll positions. Build lays out a
 * horizontal ScrollRect with equal pages and runs one frame, after which the tool has its page
 * positions; Swipe then plays a press, a drag and a release through the host. The page index and
 * target position change on release, while the view itself glides there over later frames.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ScrollPageToolTests
{
    private static readonly Vector2 Center = new(360f, 640f);

    private sealed record Pager(HeadlessHost Host, ScrollPageTool Tool, ScrollRect View);

    // A 400-wide view over pages of 400 each, the first at the view's left edge.
    private static Pager Build(int pages)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("Canvas");
        var view = RectTransform.Create("view", canvas.Transform);
        view.SizeDelta = new Vector2(400f, 400f);
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = RectTransform.Create("grid", view.Transform);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        // The content is as wide as all pages, so it can scroll by that width less one view. Five
        // pages make 2000 and scroll by 1600, which puts the second page at 400 / 1600 = 0.25.
        content.SizeDelta = new Vector2(400f * pages, 400f);
        for (int i = 0; i < pages; i++)
        {
            var page = RectTransform.Create($"page{i}", content.Transform);
            page.AnchorMin = page.AnchorMax = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0f, 0.5f);
            page.SizeDelta = new Vector2(400f, 400f);
            page.AnchoredPosition = new Vector2(400f * i, 0f);
        }
        scroll.Content = content;
        var tool = view.GameObject.AddComponent<ScrollPageTool>();
        // Assigned before the first frame runs, since the tests read the page positions straight
        // after it.
        tool.uUIGrid = content;
        host.RunFrames(1);
        return new Pager(host, tool, scroll);
    }

    // The drag begins once the pointer has moved the drag threshold; the swipe is measured from there.
    private static void Swipe(HeadlessHost host, float dx)
    {
        float threshold = host.World.Ui.DragThreshold;
        float sign = MathF.Sign(dx);
        host.Press(Center);
        host.RunFrames(1);
        // Moves by just the threshold first, in a frame of its own, so that the drag starts here.
        // For dx = -70 the pointer travels 70 plus the threshold, yet the swipe counts as 70.
        host.MoveTo(Center + new Vector2(sign * threshold, 0f));
        host.RunFrames(1);
        host.MoveTo(Center + new Vector2(sign * threshold + dx, 0f));
        host.RunFrames(1);
        host.Release();
        host.RunFrames(1);
    }

    /// <summary>
    /// Page i of n sits at i / (n - 1). A single page has no such quotient and gets position 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void PagesArePlacedEvenlyFromZeroToOne(int pages, float[] positions)
    {
        var pager = Build(pages);
        Assert.Equal(pages, pager.Tool.GetTotalPages());
        Assert.Equal(positions, pager.Tool.pageArray);
    }

    /// <summary>
    /// The limit is strict: 70 does not turn the page, 71 does. A swipe of 200 still turns one
    /// page, and a swipe to the right on the first page stays there.
    /// </summary>
    [Theory]
    [InlineData(-71f, 1)]
    [InlineData(-70f, 0)]
    [InlineData(-200f, 1)]
    [InlineData(71f, 0)]
    public void ASwipeOfMoreThan70UnitsTurnsThePage(float dx, int expectedPage)
    {
        var pager = Build(5);

        Swipe(pager.Host, dx);

        Assert.Equal(expectedPage, pager.Tool.GetCurrentPageIndex());
        Assert.Equal(pager.Tool.pageArray[expectedPage], pager.Tool.targetPagePosition);
    }

    [Fact]
    public void ASwipeRightFromTheSecondPageGoesBackAndTheLastPageStaysLast()
    {
        var pager = Build(3);
        Swipe(pager.Host, -100f);
        Swipe(pager.Host, 100f);
        Assert.Equal(0, pager.Tool.GetCurrentPageIndex());

        // Page 2 is the last of three, so the next swipe to the left has nowhere to go and the
        // target stays at 1.
        pager.Tool.SetCurrentPageIndex(2);
        Swipe(pager.Host, -100f);
        Assert.Equal(2, pager.Tool.GetCurrentPageIndex());
        Assert.Equal(1f, pager.Tool.targetPagePosition);
    }

    [Fact]
    public void TheViewGlidesToThePageAndBackAfterAShortSwipe()
    {
        var pager = Build(5);
        Swipe(pager.Host, -100f);
        pager.Host.RunSeconds(2);
        Assert.Equal(0.25f, pager.View.HorizontalNormalizedPosition, 2);

        Swipe(pager.Host, -40f);
        // The 40 units of drag moved the view by up to 40 / 1600 = 0.025. It must still be off the
        // page here, or the glide back would prove nothing.
        Assert.True(pager.View.HorizontalNormalizedPosition > 0.25f);
        pager.Host.RunSeconds(2);
        Assert.Equal(0.25f, pager.View.HorizontalNormalizedPosition, 2);
        Assert.Equal(1, pager.Tool.GetCurrentPageIndex());
    }

    [Fact]
    public void AnIndexOutsideThePagesIsTakenToTheNearestPage()
    {
        var pager = Build(3);
        // Neither call throws: with three pages 9 becomes 2, and -1 becomes 0.
        pager.Tool.SetCurrentPageIndex(9);
        Assert.Equal(2, pager.Tool.GetCurrentPageIndex());
        pager.Tool.SetCurrentPageIndex(-1);
        Assert.Equal(0, pager.Tool.GetCurrentPageIndex());
    }
}
