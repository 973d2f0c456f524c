/*
 * Builds the loading layout on a stage and checks that its slider fills in proportion and cannot
 * be operated.
 */
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class LoadingBarTests
{
    [Fact]
    public void TheLoadingBarFillsToItsValueAndOnlyShowsIt()
    {
        var stage = new KitStage();
        Slider bar = LoadingLayout.Build(stage.Root).m_Loading_Slider;
        bar.MaxValue = 10f;
        bar.Value = 5f;

        Rect area = bar.FillRect!.ParentRect!.GetScreenRect();
        // 5 of 10 must fill half the parent's width, compared to two decimals.
        Assert.Equal(area.Width * 0.5f, bar.FillRect.GetScreenRect().Width, 2);
        Assert.False(bar.Interactable);
    }
}
