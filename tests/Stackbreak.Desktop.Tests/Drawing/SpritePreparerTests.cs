/*
 * Checks that SpritePreparer paints planned sprites ahead of need and hands each over once, for
 * the density it was painted at. Start takes the plan and the work goes on while the test waits,
 * so WaitFor must come before TryTake or the result would depend on timing.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing.Widgets;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class SpritePreparerTests
{
    private static readonly Sprite Dot = new("dot", 16f, 16f, [new Disc(new Vector2(0.5f), 0.4f, Color.Red)]);
    private static readonly Sprite Ring = new("ring", 24f, 12f, [new Disc(new Vector2(0.5f), 0.5f, Color.Blue)]);

    /// <summary>
    /// Waits at most about 500 * 10 ms = 5 s, so a preparer that gets stuck fails the test instead
    /// of hanging it.
    /// </summary>
    private static void WaitFor(SpritePreparer preparer)
    {
        for (int i = 0; i < 500 && preparer.Working; i++) Thread.Sleep(10);
        Assert.False(preparer.Working, "the preparer did not finish");
    }

    [Fact]
    public void ASpritePaintedAheadIsWhatPaintingItThenWouldGiveAndIsHandedOverOnce()
    {
        var preparer = new SpritePreparer();
        preparer.Start([(Dot, 2f), (Ring, 1.25f)]);
        WaitFor(preparer);

        Assert.True(preparer.TryTake(Dot, 2f, out var painted));
        var fresh = SpriteTextures.PaintPixels(Dot, 2f);
        Assert.Equal((fresh.Width, fresh.Height), (painted.Width, painted.Height));
        Assert.Equal(fresh.Pixels, painted.Pixels);
        // The first take removed the painting, so there is nothing left to hand over.
        Assert.False(preparer.TryTake(Dot, 2f, out _));
    }

    [Fact]
    public void ASpriteWantedAtAnotherDensityIsNotHandedOver()
    {
        var preparer = new SpritePreparer();
        preparer.Start([(Dot, 2f)]);
        WaitFor(preparer);

        Assert.False(preparer.TryTake(Dot, 2.5f, out _));
        // The failed request above must not use up the painting.
        Assert.True(preparer.TryTake(Dot, 2f, out _));
    }

    [Fact]
    public void OnlyPlannedSpritesAreComingAndNoneOnceTheWorkIsDone()
    {
        var preparer = new SpritePreparer();
        Assert.False(preparer.IsComing(Dot));

        preparer.Start([(Dot, 1f), (Dot, 3f)]);
        WaitFor(preparer);

        // Dot is painted but not yet taken. IsComing is already false, as it speaks of work still
        // to be done, not of results waiting.
        Assert.False(preparer.IsComing(Dot));
        Assert.False(preparer.IsComing(Ring));
        // Listed twice, it was painted once, at the first density.
        Assert.True(preparer.TryTake(Dot, 1f, out _));
    }
}
